using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// The animations of a window that shows and hides itself: "Open" pops it in whenever it is shown, "Close" shrinks
/// and fades it within <see cref="CloseSeconds"/>, "Click" gives it a short bounce. The window's root fades
/// through a canvas group and scales about the middle of the screen.
/// </summary>
public static class WindowMotion
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.3f;
    public const float ClickSeconds = 0.3f;

    public static Animator Add(GameObject root)
    {
        var group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        var transform = root.Transform;
        var animator = root.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.Controller = new AnimatorController(root.Name)
            .State("Idle", new AnimationClip("idle", 1f, loop: true, (_, _) => Pose(group, transform, 1f, 1f)))
            .State("Open", new AnimationClip("open", OpenSeconds, loop: false, (_, t) =>
            {
                var k = Ease(t / OpenSeconds);
                Pose(group, transform, k, 0.85f + 0.15f * k);
            }), next: "Idle")
            .State("Close", new AnimationClip("close", CloseSeconds, loop: false, (_, t) =>
            {
                var k = t / CloseSeconds;
                Pose(group, transform, 1f - k, 1f - 0.15f * k);
            }))
            .State("Click", new AnimationClip("click", ClickSeconds, loop: false, (_, t) =>
                Pose(group, transform, 1f, 1f + 0.06f * MathF.Sin(MathF.PI * t / ClickSeconds))), next: "Idle");
        root.AddComponent<ReplayOnEnable>().State = "Open";
        return animator;
    }

    /// <summary>Eases out: fast at first, settling at the end.</summary>
    public static float Ease(float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - k) * (1f - k);
    }

    private static void Pose(CanvasGroup group, Transform transform, float alpha, float scale)
    {
        group.Alpha = alpha;
        transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
