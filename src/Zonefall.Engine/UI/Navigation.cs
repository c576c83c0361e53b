using Zonefall.Engine.Input;

namespace Zonefall.Engine.UI;

/// <summary>
/// The keyboard and gamepad focus over the controls (buttons and input fields): the arrow keys, the pad's d-pad or
/// left stick move it to the nearest control in that direction, Tab and Shift+Tab step through the controls in
/// reading order, and Enter or the pad's A press the focused one (a field starts editing). Held keys repeat. Only
/// controls the pointer could press take part: interactable, shown, and not covered at their centre by another
/// graphic that takes the pointer, so a dialog's dimmed screen shuts out the window beneath it.
/// <para>
/// The focus shows from the first navigation key until a pointer goes down. While it shows, a focused control that
/// goes away or is covered hands the focus on: back to the control that had it before, if that can be pressed again
/// (closing a dialog returns to the button that opened it), else to the default control of what is now on top: the
/// first one marked <see cref="Button.FocusFirst"/>, else the first in reading order. Space presses as Enter does. A focused object with an
/// <see cref="IAdjustHandler"/> takes Left and Right itself. Nothing happens while a field is being edited, and a
/// scene load clears the focus and enables the navigation again.
/// </para>
/// </summary>
public sealed class Navigation
{
    /// <summary>How far the left stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>Seconds a direction is held before it repeats.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>Seconds between repeats of a held direction.</summary>
    public const float RepeatInterval = 0.12f;

    /// <summary>Controls whose centres lie within this many pixels of height read as one row.</summary>
    private const float RowHeight = 24f;

    /// <summary>How many controls that lost the focus to a dialog are remembered, to get it back.</summary>
    private const int RememberedControls = 16;

    private readonly EventSystem events;
    private readonly List<GameObject> controls = new();
    private readonly List<Rect> areas = new();
    private readonly List<int> order = new();
    private readonly List<GameObject> earlier = new();
    private NavigationMove held;
    private float heldFor;

    internal Navigation(EventSystem events) => this.events = events;

    /// <summary>When false the navigation keys do nothing and the focus stays as it is (a match in play).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object of the focused button or field, or null.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>A key pressed a control this frame; the game does not take that key for itself too.</summary>
    public bool SubmittedThisFrame { get; private set; }

    /// <summary>True from the first navigation key until a pointer goes down.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Focuses a control (or nothing) and shows the focus when there is one.</summary>
    public void Focus(GameObject? control)
    {
        Focused = control;
        IsShown |= control is not null;
    }

    /// <summary>Moves the focus one step; focuses the default control when nothing is focused. False when it stays.</summary>
    public bool Move(NavigationMove move)
    {
        Collect();
        var from = Focused is null ? -1 : controls.IndexOf(Focused);
        if (from < 0)
            return FocusDefault();
        var to = move switch
        {
            NavigationMove.Next => Step(from, 1),
            NavigationMove.Previous => Step(from, -1),
            NavigationMove.None => -1,
            _ => Nearest(from, move),
        };
        if (to < 0)
            return false;
        Focused = controls[to];
        return true;
    }

    /// <summary>The control could be pressed by the pointer now: interactable, shown, and on top at its centre.</summary>
    public bool CanReach(GameObject control) => IsReachable(control);

    /// <summary>
    /// Presses a button for a key the game gives it (Esc on a window's back button) when the pointer could press it
    /// now; a key presses one control a frame. False when nothing was pressed.
    /// </summary>
    public bool PressForKey(Button button)
    {
        if (SubmittedThisFrame || !IsReachable(button.GameObject))
            return false;
        SubmittedThisFrame = true;
        button.OnClick.Invoke();
        events.InvalidateElements();
        return true;
    }

    /// <summary>Presses the focused button, or starts editing the focused field. False when nothing reacts.</summary>
    public bool Submit()
    {
        if (Focused is null || !IsInteractable(Focused))
            return false;
        SubmittedThisFrame = true;
        if (Focused.GetComponent<Button>() is { } button)
            button.Press();
        else
            Focused.GetComponent<InputField>()?.Focus();
        events.InvalidateElements();
        return true;
    }

    /// <summary>A pointer went down: the player uses the pointer now, so the focus goes.</summary>
    internal void PointerPressed()
    {
        IsShown = false;
        Focused = null;
    }

    internal void Reset()
    {
        Focused = null;
        earlier.Clear();
        Enabled = true;
        held = NavigationMove.None;
    }

    /// <summary>Applies this frame's navigation keys; called by the event system when no field is being edited.</summary>
    internal void Process(InputState input, float deltaSeconds)
    {
        SubmittedThisFrame = false;
        if (!Enabled)
        {
            held = NavigationMove.None;
            return;
        }
        if (Focused is not null && !IsReachable(Focused))
        {
            Remember(Focused);
            Focused = null;
        }
        if (IsShown && Focused is null && !FocusEarlier())
            FocusDefault();

        var move = Read(input, deltaSeconds);
        var submit = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.GamepadA);
        if (move == NavigationMove.None && !submit)
            return;
        if (Focused is null)
        {
            // the first key only shows where the focus is, unless it lands on a button that answers it at once
            IsShown = true;
            if (FocusDefault() && submit && Focused!.GetComponent<Button>() is { PressedByFirstKey: true })
                Submit();
            return;
        }
        if (move is NavigationMove.Left or NavigationMove.Right && Focused.GetComponent<IAdjustHandler>() is { } adjust)
        {
            adjust.OnAdjust(move == NavigationMove.Left ? -1 : 1);
            events.InvalidateElements();
        }
        else if (move != NavigationMove.None)
            Move(move);
        if (submit)
            Submit();
    }

    /// <summary>The move asked for this frame: a key that went down, a stick newly leaning, or a held one repeating.</summary>
    private NavigationMove Read(InputState input, float deltaSeconds)
    {
        var pressed = Pressed(input);
        if (pressed != NavigationMove.None)
        {
            held = pressed;
            heldFor = 0f;
            return pressed;
        }
        var now = Held(input);
        if (now != held)
        {
            held = now;
            heldFor = 0f;
            return now;
        }
        if (now == NavigationMove.None)
            return now;
        heldFor += deltaSeconds;
        if (heldFor < RepeatDelay)
            return NavigationMove.None;
        heldFor -= RepeatInterval;
        return now;
    }

    private static NavigationMove Pressed(InputState input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.GamepadDpadUp))
            return NavigationMove.Up;
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.GamepadDpadDown))
            return NavigationMove.Down;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.GamepadDpadLeft))
            return NavigationMove.Left;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.GamepadDpadRight))
            return NavigationMove.Right;
        if (input.GetKeyDown(Key.Tab))
            return Shifted(input) ? NavigationMove.Previous : NavigationMove.Next;
        return NavigationMove.None;
    }

    private static NavigationMove Held(InputState input)
    {
        var x = input.GetAxis(GamepadAxis.LeftX);
        var y = input.GetAxis(GamepadAxis.LeftY);
        if (input.GetKey(Key.Up) || input.GetKey(Key.GamepadDpadUp) || y >= StickThreshold)
            return NavigationMove.Up;
        if (input.GetKey(Key.Down) || input.GetKey(Key.GamepadDpadDown) || y <= -StickThreshold)
            return NavigationMove.Down;
        if (input.GetKey(Key.Left) || input.GetKey(Key.GamepadDpadLeft) || x <= -StickThreshold)
            return NavigationMove.Left;
        if (input.GetKey(Key.Right) || input.GetKey(Key.GamepadDpadRight) || x >= StickThreshold)
            return NavigationMove.Right;
        if (input.GetKey(Key.Tab))
            return Shifted(input) ? NavigationMove.Previous : NavigationMove.Next;
        return NavigationMove.None;
    }

    private static bool Shifted(InputState input) => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);

    private void Remember(GameObject control)
    {
        earlier.Remove(control);
        if (earlier.Count == RememberedControls)
            earlier.RemoveAt(0);
        earlier.Add(control);
    }

    /// <summary>Gives the focus back to the latest control that lost it and can be pressed again, forgetting those after it.</summary>
    private bool FocusEarlier()
    {
        for (var i = earlier.Count - 1; i >= 0; i--)
        {
            var control = earlier[i];
            if (control.IsDestroyed || !IsReachable(control))
                continue;
            earlier.RemoveRange(i, earlier.Count - i);
            Focused = control;
            return true;
        }
        return false;
    }

    private bool FocusDefault()
    {
        Collect();
        Focused = null;
        for (var i = 0; i < controls.Count && Focused is null; i++)
            if (controls[i].GetComponent<Button>() is { FocusFirst: true })
                Focused = controls[i];
        if (Focused is null && controls.Count > 0)
        {
            SortReadingOrder();
            Focused = controls[order[0]];
        }
        return Focused is not null;
    }

    /// <summary>
    /// The controls the pointer could press now, with their window rectangles: each shown graphic stands for the
    /// control it belongs to, so a control whose own graphic is switched off (an unselected card's frame) still counts
    /// through the pictures on it.
    /// </summary>
    private void Collect()
    {
        controls.Clear();
        areas.Clear();
        var elements = events.CurrentElements();
        for (var i = 0; i < elements.Count; i++)
        {
            var control = ControlOf(elements[i].GameObject);
            if (control is null || controls.Contains(control) || !IsReachable(control))
                continue;
            controls.Add(control);
            areas.Add(control.GetComponent<RectTransform>()!.ScreenRect);
        }
    }

    /// <summary>The button or input field a graphic's object belongs to: the object itself or the nearest above it.</summary>
    private static GameObject? ControlOf(GameObject graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var gameObject = t.GameObject;
            if (gameObject.GetComponent<Button>() is not null || gameObject.GetComponent<InputField>() is not null)
                return gameObject;
            if (gameObject.GetComponent<Canvas>() is not null)
                return null;
        }
        return null;
    }

    private bool IsReachable(GameObject control) =>
        IsInteractable(control) && control.GetComponent<RectTransform>() is { } rect
        && events.HandlerAt(rect.ScreenRect.Center) == control;

    private static bool IsInteractable(GameObject control)
    {
        if (control.GetComponent<Button>() is { } button)
            return button.IsInteractable();
        return control.GetComponent<InputField>() is { Interactable: true, IsActiveAndEnabled: true } field
            && CanvasGroup.AllowsInteraction(field.GameObject);
    }

    /// <summary>
    /// The control nearest in a direction among those whose centres lie that way: the gap between the edges along
    /// the direction, plus twice any gap across it, so a control in line wins over a nearer one off to the side.
    /// </summary>
    private int Nearest(int from, NavigationMove move)
    {
        var origin = areas[from];
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < areas.Count; i++)
        {
            if (i == from)
                continue;
            var area = areas[i];
            var horizontal = move is NavigationMove.Left or NavigationMove.Right;
            var along = horizontal ? area.Center.X - origin.Center.X : area.Center.Y - origin.Center.Y;
            if (move is NavigationMove.Left or NavigationMove.Up)
                along = -along;
            if (along <= 1f)
                continue;
            var gap = horizontal ? Gap(area.X, area.XMax, origin.X, origin.XMax) : Gap(area.Y, area.YMax, origin.Y, origin.YMax);
            var across = horizontal ? Gap(area.Y, area.YMax, origin.Y, origin.YMax) : Gap(area.X, area.XMax, origin.X, origin.XMax);
            var score = gap + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static float Gap(float min, float max, float otherMin, float otherMax) =>
        MathF.Max(0f, MathF.Max(min - otherMax, otherMin - max));

    /// <summary>The control before or after one in reading order, round at the ends.</summary>
    private int Step(int from, int direction)
    {
        SortReadingOrder();
        var at = order.IndexOf(from);
        return order[(at + direction + order.Count) % order.Count];
    }

    /// <summary>
    /// Fills <see cref="order"/> with the control indices in reading order: rows from the top, each row from the left.
    /// A row is the controls whose centres lie within the height of its topmost control (or a few pixels of its
    /// centre), so tiles of different heights side by side read as one row.
    /// </summary>
    private void SortReadingOrder()
    {
        order.Clear();
        for (var i = 0; i < controls.Count; i++)
        {
            var at = order.Count;
            while (at > 0 && areas[i].Center.Y < areas[order[at - 1]].Center.Y)
                at--;
            order.Insert(at, i);
        }
        var rowStart = 0;
        while (rowStart < order.Count)
        {
            var top = areas[order[rowStart]];
            var reach = MathF.Max(top.YMax, top.Center.Y + RowHeight);
            var rowEnd = rowStart + 1;
            while (rowEnd < order.Count && areas[order[rowEnd]].Center.Y <= reach)
                rowEnd++;
            for (var i = rowStart + 1; i < rowEnd; i++)
            {
                var index = order[i];
                var at = i;
                while (at > rowStart && areas[index].Center.X < areas[order[at - 1]].Center.X)
                {
                    order[at] = order[at - 1];
                    at--;
                }
                order[at] = index;
            }
            rowStart = rowEnd;
        }
    }
}
