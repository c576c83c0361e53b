using System.Numerics;
using Zonefall.Engine.Input;

namespace Zonefall.Engine.UI;

/// <summary>
/// Hands each frame's pointer events and typing to the UI of the active scene, first thing in the frame. A pointer
/// goes to the topmost graphic under it that takes the pointer (the last drawn: canvases by sort order, then the
/// hierarchy in order), skipping inactive objects, graphics that do not take the pointer, parts cut off by masks and
/// groups that let the pointer through. From that graphic's object the event climbs to the first object with a pointer
/// handler; that object is told of the down, then of every drag and of the up, wherever the pointer goes, and of a
/// click when the up lands on it again. Each pointer id is followed on its own, so two thumbs can hold two joysticks.
/// After the pointers, the focused input field takes the typing, or else the keyboard and gamepad
/// <see cref="Navigation"/> takes its keys.
/// </summary>
public sealed class EventSystem
{
    /// <summary>The id the window gives the mouse; other ids are touches, which stop hovering when they end.</summary>
    public const int MousePointerId = 0;

    /// <summary>More canvases than a scene shows at once.</summary>
    private const int CanvasesAhead = 8;

    private readonly List<Canvas> canvases = new(CanvasesAhead);
    private readonly List<UiElement> elements = new();
    private readonly List<PointerState> pointers = new();
    private bool elementsCurrent;

    public EventSystem()
    {
        Navigation = new Navigation(this);
    }

    /// <summary>The keyboard and gamepad focus over the buttons.</summary>
    public Navigation Navigation { get; }

    /// <summary>How text is measured for wrapping and alignment; the window sets the one of its font.</summary>
    public ITextMeasure TextMeasure { get; set; } = new HeadlessTextMeasure();

    /// <summary>The clip a button plays when the player presses it, by pointer or by the focus; empty for none.</summary>
    public string ClickSound { get; set; } = "";

    /// <summary>The input field being edited, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The text after which the renderer draws a caret this frame, if any.</summary>
    internal Text? CaretText => FocusedField is { CaretVisible: true } focused ? focused.TextComponent : null;

    /// <summary>
    /// True when the pointer is on the UI: while held, when it went down on a graphic that takes the pointer; otherwise
    /// when its last position lies on one. The game uses it to tell a click on the world from a click on the UI.
    /// </summary>
    public bool IsPointerOverUi(int pointerId)
    {
        var pointer = Find(pointerId);
        return pointer is not null && (pointer.Held ? pointer.PressedOverUi : pointer.OverUi);
    }

    /// <summary>True while the pointer is down.</summary>
    public bool IsPointerHeld(int pointerId) => Find(pointerId)?.Held ?? false;

    /// <summary>The object of the topmost graphic at a window position that takes the pointer, or null.</summary>
    public GameObject? Raycast(Scene scene, Vector2 screen)
    {
        Canvas.CollectActive(scene, canvases);
        elementsCurrent = false;
        return Raycast(screen);
    }

    internal void Process(Scene scene, InputState input, float unscaledDeltaSeconds)
    {
        Canvas.CollectActive(scene, canvases);
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].CommitLayout();
        // the last frame's elements may belong to a scene that has ended since
        elements.Clear();
        elementsCurrent = false;
        ForgetLostObjects();

        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var pointerEvent = events[i];
            switch (pointerEvent.Phase)
            {
                case PointerPhase.Down:
                    Down(pointerEvent.PointerId, pointerEvent.Position);
                    break;
                case PointerPhase.Move:
                    Move(pointerEvent.PointerId, pointerEvent.Position);
                    break;
                default:
                    Up(pointerEvent.PointerId, pointerEvent.Position);
                    break;
            }
        }
        if (input.PointersReleased)
            LiftAll();
        // the Enter that ends an edit must not also press the focused button, nor the one that starts it end it
        var typing = FocusedField is not null;
        FocusedField?.Type(input);
        if (!typing)
            Navigation.Process(input, unscaledDeltaSeconds);
    }

    /// <summary>This frame's graphics of the active canvases, in draw order.</summary>
    internal IReadOnlyList<UiElement> CurrentElements()
    {
        CollectElements();
        return elements;
    }

    /// <summary>The object that would take a pointer going down at a window position, or null.</summary>
    internal GameObject? HandlerAt(Vector2 screen) => HandlerObject(Raycast(screen));

    /// <summary>Something under the canvases changed; the next hit test lays them out again.</summary>
    internal void InvalidateElements() => elementsCurrent = false;

    private void Down(int pointerId, Vector2 position)
    {
        var pointer = FindOrAdd(pointerId);
        if (pointer.Held)
            Lift(pointer);
        Navigation.PointerPressed();
        var data = pointer.Data;
        data.Delta = Vector2.Zero;
        data.Position = position;
        data.PressPosition = position;
        var hit = Raycast(position);
        var target = HandlerObject(hit);
        pointer.OverUi = hit is not null;
        pointer.PressedOverUi = pointer.OverUi;
        pointer.Held = true;
        Hover(pointer, target);
        if (FocusedField is { } focused && focused.GameObject != target)
            focused.EndEdit();
        data.PressObject = target;
        if (target is not null)
            Deliver(target, PointerCall.Down, data);
    }

    private void Move(int pointerId, Vector2 position)
    {
        var pointer = FindOrAdd(pointerId);
        var data = pointer.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = Raycast(position);
        pointer.OverUi = hit is not null;
        Hover(pointer, HandlerObject(hit));
        if (pointer.Held && data.PressObject is { } pressed && data.Delta != Vector2.Zero)
            Deliver(pressed, PointerCall.Drag, data);
    }

    private void Up(int pointerId, Vector2 position)
    {
        var pointer = Find(pointerId);
        if (pointer is null || !pointer.Held)
        {
            Move(pointerId, position);
            return;
        }
        var data = pointer.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = Raycast(position);
        var target = HandlerObject(hit);
        pointer.OverUi = hit is not null;
        var pressed = data.PressObject;
        Release(pointer);
        if (pressed is not null)
        {
            Deliver(pressed, PointerCall.Up, data);
            if (pressed == target)
                Deliver(pressed, PointerCall.Click, data);
        }
        Hover(pointer, pointerId == MousePointerId ? target : null);
    }

    /// <summary>Lets go of every held pointer without a click, as when the window loses focus.</summary>
    private void LiftAll()
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (!pointer.Held)
                continue;
            Lift(pointer);
            if (pointer.PointerId != MousePointerId)
                Hover(pointer, null);
        }
    }

    private void Lift(PointerState pointer)
    {
        var pressed = pointer.Data.PressObject;
        Release(pointer);
        if (pressed is not null)
            Deliver(pressed, PointerCall.Up, pointer.Data);
    }

    private static void Release(PointerState pointer)
    {
        pointer.Held = false;
        pointer.Data.PressObject = null;
    }

    private void Hover(PointerState pointer, GameObject? target)
    {
        var old = pointer.Hovered;
        if (old == target)
            return;
        pointer.Hovered = target;
        if (old is not null)
            Deliver(old, PointerCall.Exit, pointer.Data);
        if (target is not null)
            Deliver(target, PointerCall.Enter, pointer.Data);
    }

    /// <summary>Drops hovered objects that went away; their handlers reset themselves when disabled.</summary>
    private void ForgetLostObjects()
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Hovered is { ActiveInHierarchy: false })
                pointers[i].Hovered = null;
    }

    private GameObject? Raycast(Vector2 screen)
    {
        CollectElements();
        for (var i = elements.Count - 1; i >= 0; i--)
            if (elements[i].Hits(screen))
                return elements[i].GameObject;
        return null;
    }

    private void CollectElements()
    {
        if (elementsCurrent)
            return;
        elements.Clear();
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].CollectElements(elements);
        elementsCurrent = true;
    }

    /// <summary>The hit object or the nearest one above it, up to its canvas, with a live pointer handler.</summary>
    private static GameObject? HandlerObject(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled && components[i] is IPointerDownHandler or IPointerUpHandler
                        or IPointerClickHandler or IDragHandler or IPointerEnterHandler or IPointerExitHandler)
                    return t.GameObject;
            if (t.GameObject.GetComponent<Canvas>() is not null)
                return null;
        }
        return null;
    }

    /// <summary>Tells every live handler of the kind on the object; what they change is seen by the next hit test.</summary>
    private void Deliver(GameObject target, PointerCall call, PointerEventData data)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            switch (call)
            {
                case PointerCall.Down when component is IPointerDownHandler handler:
                    handler.OnPointerDown(data);
                    break;
                case PointerCall.Drag when component is IDragHandler handler:
                    handler.OnDrag(data);
                    break;
                case PointerCall.Up when component is IPointerUpHandler handler:
                    handler.OnPointerUp(data);
                    break;
                case PointerCall.Click when component is IPointerClickHandler handler:
                    handler.OnPointerClick(data);
                    break;
                case PointerCall.Enter when component is IPointerEnterHandler handler:
                    handler.OnPointerEnter(data);
                    break;
                case PointerCall.Exit when component is IPointerExitHandler handler:
                    handler.OnPointerExit(data);
                    break;
            }
        }
        elementsCurrent = false;
    }

    private PointerState? Find(int pointerId)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].PointerId == pointerId)
                return pointers[i];
        return null;
    }

    private PointerState FindOrAdd(int pointerId)
    {
        var pointer = Find(pointerId);
        if (pointer is null)
        {
            pointer = new PointerState(pointerId);
            pointers.Add(pointer);
        }
        return pointer;
    }

    private enum PointerCall
    {
        Down,
        Drag,
        Up,
        Click,
        Enter,
        Exit,
    }
}
