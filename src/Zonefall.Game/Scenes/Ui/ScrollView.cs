using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Scrolls a tall content rectangle up and down inside the rectangle of its own object, which masks it: by
/// dragging anywhere on it, with the mouse wheel while the pointer is over it, and, while nothing covers it, with
/// the Up and Down arrows, Page Up and Page Down and the d-pad. A focused control inside the content is scrolled
/// into view. The content is anchored at the top and never scrolls past its ends.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    public const float WheelStep = 90f;
    public const float KeyStep = 90f;

    public RectTransform? Content;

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
        if (viewport is null)
            return;
        var host = GameHost.Current;
        var input = host.Input;
        if (input.ScrollDelta != 0f && viewport.ContainsScreenPoint(input.MousePosition))
            ScrollBy(input.ScrollDelta * WheelStep);
        if (host.Ui.FocusedField is not null)
            return;
        if (host.Ui.Navigation.Focused is { } focused && IsInContent(focused.Transform))
        {
            Reveal(focused);
            return;
        }
        var keys = KeyScroll(input);
        if (keys != 0f && IsOnTop(host))
            ScrollBy(keys);
    }

    /// <summary>Up a step or a page (positive), or down (negative), for the keys that went down this frame.</summary>
    private float KeyScroll(Engine.Input.InputState input)
    {
        var page = viewport!.Rect.Height - KeyStep;
        var distance = 0f;
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.GamepadDpadUp))
            distance += KeyStep;
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.GamepadDpadDown))
            distance -= KeyStep;
        if (input.GetKeyDown(Key.PageUp))
            distance += page;
        if (input.GetKeyDown(Key.PageDown))
            distance -= page;
        return distance;
    }

    /// <summary>The list's window is the one on top: its middle takes the pointer.</summary>
    private bool IsOnTop(GameHost host)
    {
        var hit = host.Ui.Raycast(host.Scenes.ActiveScene, viewport!.ScreenRect.Center);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t == Transform)
                return true;
        return false;
    }

    private bool IsInContent(Transform control)
    {
        for (var t = control.Parent; t is not null; t = t.Parent)
            if (t == Content?.Transform)
                return true;
        return false;
    }

    /// <summary>Scrolls just enough for the control to show whole inside the viewport.</summary>
    private void Reveal(GameObject control)
    {
        if (control.GetComponent<RectTransform>() is not { } rect || Content?.Canvas is not { } canvas)
            return;
        var shown = viewport!.ScreenRect;
        var at = rect.ScreenRect;
        var scale = canvas.ScaleFactor;
        if (at.Y < shown.Y)
            ScrollBy((shown.Y - at.Y) / scale);
        else if (at.YMax > shown.YMax)
            ScrollBy(-(at.YMax - shown.YMax) / scale);
    }
}
