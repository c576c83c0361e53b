namespace Zonefall.Engine.Rendering;

/// <summary>Remembers a host's main camera for its active scene, so looking it up each frame costs nothing.</summary>
internal sealed class MainCameraCache
{
    private readonly List<Camera> cameras = new();
    private Scene? scene;
    private Camera? camera;

    public static MainCameraCache Of(GameHost host) => host.Get(static () => new MainCameraCache());

    public Camera? Find(Scene active)
    {
        if (scene == active && camera is not null && camera.IsActiveAndEnabled)
            return camera;
        scene = active;
        camera = Search(active);
        cameras.Clear();
        return camera;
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
