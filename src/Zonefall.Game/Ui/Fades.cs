using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Ui;

/// <summary>
/// Animations of a full-window fade panel: "Close" darkens the screen, "Open" clears it, each in half a second of
/// real time unless told otherwise, so a fade also runs while the game is paused.
/// </summary>
public static class Fades
{
    public const float Duration = 0.5f;

    public static Animator AddFade(Image panel, float duration = Duration)
    {
        var animator = panel.GameObject.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.Controller = new AnimatorController("fade")
            .State("Idle", new AnimationClip("idle", 1f, loop: true, (a, _) => SetAlpha(a, 0f)))
            .State("Close", new AnimationClip("close", duration, loop: false, (a, t) => SetAlpha(a, t / duration)))
            .State("Open", new AnimationClip("open", duration, loop: false, (a, t) => SetAlpha(a, 1f - t / duration)), next: "Idle");
        return animator;
    }

    private static void SetAlpha(Animator animator, float alpha)
    {
        if (animator.GetComponent<Image>() is Image image)
            image.Color = image.Color with { A = alpha };
    }
}
