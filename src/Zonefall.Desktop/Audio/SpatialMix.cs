using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// How a sound from a place in the world is heard from the camera: full while it is on screen, fading to silence
/// one screen width beyond the screen's edge, and panned towards its side.
/// </summary>
/// <param name="Gain">0 (out of hearing) to 1.</param>
/// <param name="Pan">−1 (left) to 1 (right).</param>
internal readonly record struct SpatialMix(float Gain, float Pan)
{
    /// <summary>A sound heard everywhere alike.</summary>
    public static readonly SpatialMix Centre = new(1f, 0f);

    /// <summary>Half-views beyond the screen's edge over which a sound fades out.</summary>
    private const float FadeDistance = 2f;

    /// <summary>How far towards one speaker a sound at the screen's edge is panned; never fully.</summary>
    private const float PanSpread = 0.7f;

    /// <param name="halfView">Half the camera view's width and height in world units.</param>
    public static SpatialMix From(Vector2 source, Vector2 camera, Vector2 halfView)
    {
        var offset = (source - camera) / halfView;
        var beyondScreen = Vector2.Max(Vector2.Abs(offset) - Vector2.One, Vector2.Zero).Length();
        var gain = GameMath.Clamp01(1f - beyondScreen / FadeDistance);
        return new SpatialMix(gain, GameMath.Clamp(offset.X, -1f, 1f) * PanSpread);
    }
}
