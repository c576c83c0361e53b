/*
 * Each LateUpdate compares the control navigation reports as focused with the one the frame was
 * last placed on, and calls Place only when they differ; between changes just the colour pulses.
 * One Image is reused, moved from control to control and parked, hidden, under this object when
 * nothing is focused. Since it lives inside other objects, it can be destroyed with them, so that
 * is checked before the comparison.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Ui;

/// <summary>
/// Shows the keyboard and gamepad focus: a glowing rounded frame laid around the focused control, as its last child,
/// so it moves, scales, fades and hides with the control's window. Every canvas the game builds has one; the frame
/// is made the first time a focus shows.
/// </summary>
public sealed class FocusFrame : Behaviour
{
    public const float Margin = 10f;
    public const float Thickness = 7f;
    public const float PulsePeriod = 1.1f;

    private Image? frame;
    private GameObject? shownOn;

    protected override void LateUpdate()
    {
        var navigation = GameHost.Current.Ui.Navigation;
        var target = navigation.Enabled && navigation.IsShown ? navigation.Focused : null;
        if (frame is { GameObject.IsDestroyed: true })
        {
            // Clearing both fields makes a remaining target count as new, so Place builds another
            // frame.
            frame = null;
            shownOn = null;
        }
        if (target != shownOn)
            Place(target);
        if (frame is not null && shownOn is not null)
        {
            // The sine is mapped to 0..1, giving an alpha between 0.65 and 1.
            var pulse = 0.5f + 0.5f * MathF.Sin(GameHost.Current.Time.UnscaledElapsed * MathF.Tau / PulsePeriod);
            frame.Color = UiArt.Accent.WithAlpha(0.65f + 0.35f * pulse);
        }
    }

    private void Place(GameObject? target)
    {
        shownOn = target;
        if (target?.GetComponent<RectTransform>() is not { } rect)
        {
            if (frame is not null)
            {
                frame.Transform.SetParent(Transform, keepWorld: false);
                frame.GameObject.SetActive(false);
            }
            // A target without a RectTransform is not remembered, so it is tried again next frame.
            shownOn = null;
            return;
        }
        frame ??= Create();
        var frameRect = frame.GetComponent<RectTransform>()!;
        frame.Transform.SetParent(rect.Transform, keepWorld: false);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.Transform.LocalScale = Vector3.One;
        frameRect.AnchorMin = Vector2.Zero;
        frameRect.AnchorMax = Vector2.One;
        frameRect.AnchoredPosition = Vector2.Zero;
        // With the anchors at the control's corners this is added to its size: 10 units beyond
        // each edge.
        frameRect.SizeDelta = new Vector2(2f * Margin, 2f * Margin);
        var size = rect.Rect.Size;
        var round = MathF.Abs(size.X - size.Y) < 1f;
        // An 80×80 control gets radius 40 + 10 = 50, a circle; a 200×80 one gets 34 + 10 = 44.
        var radius = (round ? size.Y / 2f : MathF.Min(size.Y / 2f, 34f)) + Margin;
        frame.Sprite = UiArt.RoundedOutline(size.X + 2f * Margin, size.Y + 2f * Margin, radius, Thickness);
        frame.Transform.SetAsLastSibling();
        frame.GameObject.SetActive(true);
    }

    private Image Create()
    {
        var image = UiFactory.Stretch(Transform, "Focus frame").GameObject.AddComponent<Image>();
        // The frame lies over the control, so it must let presses through.
        image.RaycastTarget = false;
        image.Color = UiArt.Accent;
        return image;
    }
}
