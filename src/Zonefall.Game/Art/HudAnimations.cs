using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Art;

/// <summary>
/// Animations of the fighter's screen: the red flash of a wound ("damage") and the pick-up pop-up drifting up and
/// fading.
/// </summary>
public static class HudAnimations
{
    public const string Idle = "Idle";
    public const string DamageState = "damage";
    public const float FlashAlpha = 0.42f;
    public const float FlashSeconds = 0.35f;
    public const float PopUpRise = 90f;
    public const float PopUpSeconds = 1.6f;

    /// <summary>A full-screen image flashes red and clears.</summary>
    public static readonly AnimatorController DamageFlash = new AnimatorController("Damage flash")
        .State(Idle, new AnimationClip("clear", 1f, loop: true, static (animator, _) => Alpha(animator, 0f)))
        .State(DamageState, new AnimationClip("flash", FlashSeconds, loop: false,
            static (animator, t) => Alpha(animator, FlashAlpha * (1f - t / FlashSeconds))), Idle);

    /// <summary>The pop-up's picture and text rise and fade; the object goes when its timer ends.</summary>
    public static readonly AnimatorController PopUp = new AnimatorController("Pick-up pop-up")
        .State("Rise", new AnimationClip("rise", PopUpSeconds, loop: false, static (animator, t) => Rise(animator, t / PopUpSeconds)));

    private static void Alpha(Animator animator, float alpha)
    {
        if (animator.GetComponent<Image>() is { } image && image.Color.A != alpha)
            image.Color = image.Color.WithAlpha(alpha);
    }

    private static void Rise(Animator animator, float share)
    {
        var transform = animator.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            var local = child.LocalPosition;
            child.LocalPosition = new Vector3(local.X, PopUpRise * share, local.Z);
        }
        if (animator.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = share < 0.6f ? 1f : 1f - (share - 0.6f) / 0.4f;
    }
}
