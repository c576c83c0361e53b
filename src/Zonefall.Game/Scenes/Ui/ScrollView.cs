using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Scrolls a tall content rectangle up and down inside the rectangle of its own object, which masks it: by
/// dragging anywhere on it, or with the mouse wheel while the pointer is over it. The content is anchored at the
/// top and never scrolls past its ends.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    public const float WheelStep = 90f;

    /// <summary>How far a held arrow key or d-pad direction scrolls each second, in canvas units.</summary>
    public const float KeySpeed = 900f;

    public RectTransform? Content;

    /// <summary>Up and Down (the arrow keys, the pad's d-pad) scroll it too: for a window whose only control is its back button.</summary>
    public bool ScrollsWithKeys;

    private RectTransform? viewport;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float Offset { get; private set; }

    public void OnDrag(PointerEventData eventData)
    {
        var scale = Content?.Canvas?.ScaleFactor ?? 1f;
        ScrollBy(eventData.Delta.Y / scale);
    }

    /// <summary>Moves the content down by a distance in canvas units, back towards its top; negative scrolls on down.</summary>
    public void ScrollBy(float distance)
    {
        if (Content is null || viewport is null)
            return;
        var room = MathF.Max(0f, Content.Rect.Height - viewport.Rect.Height);
        Offset = Math.Clamp(Offset - distance, 0f, room);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Offset);
    }

    protected override void Awake() => viewport = GetComponent<RectTransform>();

    protected override void Update()
    {
        var input = GameHost.Current.Input;
        if (ScrollsWithKeys)
        {
            var up = input.GetKey(Key.Up) || input.GetKey(Key.GamepadDpadUp);
            if (up != (input.GetKey(Key.Down) || input.GetKey(Key.GamepadDpadDown)))
                ScrollBy((up ? 1f : -1f) * KeySpeed * Time.UnscaledDeltaTime);
        }
        if (input.ScrollDelta == 0f || viewport is null || !viewport.ContainsScreenPoint(input.MousePosition))
            return;
        ScrollBy(input.ScrollDelta * WheelStep);
    }
}
