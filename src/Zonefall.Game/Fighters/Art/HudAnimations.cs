using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Animations of the fighter's screen: the red flash of a wound ("damage") and the pick-up pop-up growing in and
/// fading.
/// </summary>
public static class HudAnimations
{
    public const string Idle = "Idle";
    public const string DamageState = "damage";
    public const float FlashAlpha = 0.42f;
    public const float FlashSeconds = 0.35f;
    public const float PopUpSeconds = 1.6f;

    /// <summary>A full-screen image flashes red and clears.</summary>
    public static readonly AnimatorController DamageFlash = new AnimatorController("Damage flash")
        .State(Idle, new AnimationClip("clear", 1f, loop: true, static (animator, _) => Alpha(animator, 0f)))
        .State(DamageState, new AnimationClip("flash", FlashSeconds, loop: false,
            static (animator, t) => Alpha(animator, FlashAlpha * (1f - t / FlashSeconds))), Idle);

    /// <summary>The pop-up grows in and fades away; the object goes when its timer ends.</summary>
    public static readonly AnimatorController PopUp = new AnimatorController("Pick-up pop-up")
        .State("Pop", new AnimationClip("pop", PopUpSeconds, loop: false, static (animator, t) => Pop(animator, t / PopUpSeconds)));

    private static void Alpha(Animator animator, float alpha)
    {
        if (animator.GetComponent<Image>() is { } image && image.Color.A != alpha)
            image.Color = image.Color.WithAlpha(alpha);
    }

    private static void Pop(Animator animator, float share)
    {
        var grow = 0.6f + 0.4f * GameMath.Clamp01(share * 6f);
        var scale = new Vector3(grow, grow, 1f);
        if (animator.Transform.LocalScale != scale)
            animator.Transform.LocalScale = scale;
        if (animator.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = share < 0.6f ? 1f : 1f - (share - 0.6f) / 0.4f;
    }
}
