using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Match;

/// <summary>
/// The camera's "Shake" state: a short jolt of the camera's own object about its resting place under the follower,
/// decaying over a fifth of a second; at rest ("Idle") the camera sits on its follower.
/// </summary>
public static class CameraShake
{
    public const string Idle = "Idle";
    public const string Shake = "Shake";
    public const float Seconds = 0.18f;
    public const float Amplitude = 0.12f;

    public static readonly AnimatorController Controller = new AnimatorController("Camera")
        .State(Idle, new AnimationClip("camera still", 1f, loop: true, static (animator, _) => Offset(animator, Vector2.Zero)))
        .State(Shake, new AnimationClip("camera shake", Seconds, loop: false, static (animator, t) => Offset(animator, Jolt(t))), Idle);

    /// <summary>Gives a camera the shake states, unless its object already animates.</summary>
    public static void Install(Camera camera)
    {
        if (camera.GetComponent<Animator>() is not null)
            return;
        camera.GameObject.AddComponent<Animator>().Controller = Controller;
    }

    /// <summary>Shakes the camera, if it can and the player has not turned screen shake off.</summary>
    public static void Play(Camera? camera)
    {
        if (!GameSettings.Current.ScreenShake)
            return;
        if (camera?.GetComponent<Animator>() is { Controller: { } controller } animator && controller.HasState(Shake))
            animator.Play(Shake);
    }

    private static Vector2 Jolt(float t)
    {
        var fade = 1f - t / Seconds;
        return Amplitude * fade * new Vector2(MathF.Sin(t * 95f), MathF.Cos(t * 70f));
    }

    private static void Offset(Animator animator, Vector2 offset)
    {
        var transform = animator.Transform;
        var local = transform.LocalPosition;
        if (local.X != offset.X || local.Y != offset.Y)
            transform.LocalPosition = new Vector3(offset, local.Z);
    }
}
