namespace Zonefall.Engine.Rendering;

/// <summary>Remembers a host's main camera for its active scene, so looking it up each frame costs nothing.</summary>
internal sealed class MainCameraCache
{
    /// <summary>More cameras than a scene has.</summary>
    private const int CamerasAhead = 4;

    private readonly List<Camera> cameras = new(CamerasAhead);
    private Scene? scene;
    private Camera? camera;

    public static MainCameraCache Of(GameHost host) => host.Get(static () => new MainCameraCache());

    public Camera? Find(Scene active)
    {
        if (scene == active && camera is not null && camera.IsActiveAndEnabled)
            return camera;
        camera = Search(active);
        // a scene is remembered only with its camera, so one without a camera is not held after it ends
        scene = camera is null ? null : active;
        cameras.Clear();
        return camera;
    }

    /// <summary>Forgets the camera, if it is the one kept, so a scene that has ended is not held.</summary>
    public void Forget(Camera gone)
    {
        if (camera != gone)
            return;
        camera = null;
        scene = null;
    }

    private Camera? Search(Scene active)
    {
        active.FindObjectsOfType(cameras);
        Camera? first = null;
        foreach (var candidate in cameras)
        {
            if (!candidate.IsActiveAndEnabled)
                continue;
            if (candidate.GameObject.Tag == Camera.MainCameraTag)
                return candidate;
            first ??= candidate;
        }
        return first;
    }
}
