using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;

namespace Zonefall.Game.Navigation;

/// <summary>
/// The warning looks of zone closing, each an animator whose one looping state reads the bool "isClosed": a map
/// cell blinks red while chosen for closing, the wave timer pulses red over a red panel and sounds the alarm as a
/// warning starts and as its zones close, and the tint over the match screen waits, clear, for the fatigue of a
/// closed zone.
/// </summary>
public static class WarningLooks
{
    public const float BlinkPeriod = 0.8f;
    public const float PulsePeriod = 1f;
    public const float PulseGrowth = 0.12f;

    private static readonly Color Warning = UiArt.Danger;

    /// <summary>Gives the timer its warning look and readies the tint; both belong to the match screen.</summary>
    public static void Build(GameManager manager)
    {
        if (manager.UiTimer is Text timer)
            AddTimerLook(timer);
        if (manager.BluePanel is Image tint)
        {
            tint.Color = tint.Color with { A = 0f };
            tint.GameObject.SetActive(true);
        }
    }

    /// <summary>A map cell that blinks between its own colour and red while "isClosed" is set.</summary>
    public static Animator AddCellLook(Image square)
    {
        var own = square.Color;
        var animator = square.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("map cell")
            .State("Idle", new AnimationClip("blink", BlinkPeriod, loop: true, (a, t) =>
            {
                var blink = a.GetBool(GameManager.ClosedParameter) ? Wave(t, BlinkPeriod) : 0f;
                square.Color = Color.Lerp(own, Warning, blink);
            }));
        // the parameter is there from the start, so the first warning adds no entry to the animator's table
        animator.SetBool(GameManager.ClosedParameter, false);
        return animator;
    }

    private static void AddTimerLook(Text timer)
    {
        var normal = timer.Color;
        var panel = timer.Transform.Parent?.GameObject.GetComponent<Image>();
        var panelNormal = panel?.Color ?? Color.Clear;
        // the next wave's warning follows a closing by a frame: each sound has its own source
        var warningSound = timer.GameObject.AddComponent<AudioSource>();
        warningSound.Clip = SoundClips.ZoneWarning;
        var closingSound = timer.GameObject.AddComponent<AudioSource>();
        closingSound.Clip = SoundClips.ZoneClosing;
        var sounding = false;
        var animator = timer.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("wave timer")
            .State("Idle", new AnimationClip("pulse", PulsePeriod, loop: true, (a, t) =>
            {
                var on = a.GetBool(GameManager.ClosedParameter);
                if (on != sounding)
                {
                    sounding = on;
                    (on ? warningSound : closingSound).Play();
                }
                var pulse = on ? Wave(t, PulsePeriod) : 0f;
                timer.Color = on ? Color.Lerp(Color.White, Warning.Lighter(0.3f), pulse) : normal;
                var scale = 1f + PulseGrowth * pulse;
                timer.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
                if (panel is not null)
                    panel.Color = on ? Color.Lerp(Warning.Darker(0.35f), Warning, pulse).WithAlpha(0.9f) : panelNormal;
            }));
        animator.SetBool(GameManager.ClosedParameter, false);
    }

    /// <summary>0 → 1 → 0 over one period.</summary>
    private static float Wave(float time, float period) => 0.5f - 0.5f * MathF.Cos(time / period * MathF.Tau);
}
