using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>
/// The orthographic side-view camera. It looks along the view axis from its object's world position (its rotation
/// and scale are not used): the view is <see cref="OrthographicSize"/> × 2 world units high and
/// <see cref="Aspect"/> times that wide, world y pointing up and screen y pointing down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be above 0.");
            orthographicSize = value;
        }
    }

    /// <summary>The colour the view is cleared with before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex(0x87B5E0);

    /// <summary>Width over height of the screen the camera draws on.</summary>
    public float Aspect => (float)ScreenWidth / ScreenHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * orthographicSize);

    /// <summary>
    /// The first enabled camera tagged <see cref="MainCameraTag"/> in the active scene, else its first enabled
    /// camera, else null. The answer is kept until the scene changes or that camera stops running.
    /// </summary>
    public static Camera? Main => MainCameraCache.Of(GameHost.Current).Find(GameHost.Current.Scenes.ActiveScene);

    /// <summary>The matrix from world units (y up) to screen pixels (y down, origin at the top left).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var center = Transform.Position2D;
            var scale = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-center)
                * Matrix3x2.CreateScale(scale, -scale)
                * Matrix3x2.CreateTranslation(ScreenWidth / 2f, ScreenHeight / 2f);
        }
    }

    /// <summary>The world point under a screen position given in pixels from the top left.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screenPixels)
    {
        var center = Transform.Position2D;
        var scale = PixelsPerUnit;
        return new Vector2(
            center.X + (screenPixels.X - ScreenWidth / 2f) / scale,
            center.Y - (screenPixels.Y - ScreenHeight / 2f) / scale);
    }

    /// <summary>The screen position in pixels from the top left where a world point appears.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var center = Transform.Position2D;
        var scale = PixelsPerUnit;
        return new Vector2(
            ScreenWidth / 2f + (world.X - center.X) * scale,
            ScreenHeight / 2f - (world.Y - center.Y) * scale);
    }

    private int ScreenWidth => Math.Max(1, GameObject.Host.ScreenWidth);

    private int ScreenHeight => Math.Max(1, GameObject.Host.ScreenHeight);

    /// <summary>The host's memory of its main camera is made with the scene's first camera, not at the first look-up in play.</summary>
    protected override void Awake() => MainCameraCache.Of(GameObject.Host);

    /// <summary>A camera that is gone is not remembered, nor is the scene it was in.</summary>
    protected override void OnDestroy() => MainCameraCache.Of(GameObject.Host).Forget(this);
}
