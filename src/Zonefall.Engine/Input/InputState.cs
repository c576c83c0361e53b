using System.Numerics;

namespace Zonefall.Engine.Input;

/// <summary>
/// What the player is doing with keyboard, mouse, touch and gamepad, as the window reported it before this frame.
/// "Pressed" and "released" last for the one frame in which the change was reported.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    /// <summary>How far a stick or trigger must lean to make the gamepad the device in use.</summary>
    private const float DeviceAxisThreshold = 0.5f;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly float[] axes = new float[AxisCount];
    private readonly List<PointerEvent> pointerEvents = new();
    private readonly List<char> typed = new();

    /// <summary>Where the mouse is, in window pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame; positive is away from the player.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Pointer events reported for this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;

    /// <summary>
    /// Whether the window has the keyboard; the window sets it each frame and, when it goes, lets go of everything
    /// with <see cref="ReleaseAll"/>. The game pauses a match while it is false.
    /// </summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>
    /// The device of the latest press: a key, a mouse button or a pointer that went down, a gamepad button, or a
    /// gamepad stick or trigger leaning past half way. Pointers other than the mouse's are touches.
    /// </summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if (held[index] == down)
            return;
        held[index] = down;
        if (down)
        {
            pressed[index] = true;
            LastDevice = DeviceOf(key);
        }
        else
            released[index] = true;
    }

    /// <summary>The key is held down.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => pressed[(int)key];

    /// <summary>The key came up this frame.</summary>
    public bool GetKeyUp(Key key) => released[(int)key];

    public void SetAxis(GamepadAxis axis, float value)
    {
        if (MathF.Abs(value) >= DeviceAxisThreshold && MathF.Abs(axes[(int)axis]) < DeviceAxisThreshold)
            LastDevice = InputDevice.Gamepad;
        axes[(int)axis] = value;
    }

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public void QueuePointer(PointerEvent pointerEvent)
    {
        pointerEvents.Add(pointerEvent);
        if (pointerEvent.Phase == PointerPhase.Down)
            LastDevice = pointerEvent.PointerId == UI.EventSystem.MousePointerId ? InputDevice.Mouse : InputDevice.Touch;
    }

    public void QueueTyped(char character) => typed.Add(character);

    /// <summary>Lets go of everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < KeyCount; i++)
            SetKey((Key)i, false);
        Array.Clear(axes);
        PointersReleased = true;
    }

    /// <summary>Set by <see cref="ReleaseAll"/>: every pointer held on the screen must be treated as lifted.</summary>
    public bool PointersReleased { get; private set; }

    private static InputDevice DeviceOf(Key key) => key switch
    {
        >= Key.GamepadA => InputDevice.Gamepad,
        >= Key.MouseLeft => InputDevice.Mouse,
        _ => InputDevice.Keyboard,
    };

    /// <summary>Number of keys, mouse buttons and gamepad buttons a state holds.</summary>
    public int KeyStates => KeyCount;

    /// <summary>Number of sticks and triggers a state holds.</summary>
    public int AxisStates => AxisCount;

    /// <summary>A key's held, pressed and released flags as the bits 1, 2 and 4.</summary>
    internal int KeyBits(int key) => (held[key] ? 1 : 0) | (pressed[key] ? 2 : 0) | (released[key] ? 4 : 0);

    /// <summary>Whether every key, button and their changes this frame stand as in another state (compared whole, at once).</summary>
    internal bool SameKeysAs(InputState other) =>
        held.AsSpan().SequenceEqual(other.held) && pressed.AsSpan().SequenceEqual(other.pressed) && released.AsSpan().SequenceEqual(other.released);

    /// <summary>A recorded frame starts from the frame before: its events, wheel and typing are its own.</summary>
    internal void BeginReplayedFrame()
    {
        pointerEvents.Clear();
        typed.Clear();
        ScrollDelta = 0f;
    }

    internal void SetReplayedKey(int key, bool down, bool wentDown, bool cameUp)
    {
        held[key] = down;
        pressed[key] = wentDown;
        released[key] = cameUp;
    }

    internal void SetReplayedAxis(int axis, float value) => axes[axis] = value;

    internal void AddReplayedPointer(PointerEvent pointerEvent) => pointerEvents.Add(pointerEvent);

    internal void SetReplayedFlags(bool hasFocus, bool pointersReleased, InputDevice lastDevice)
    {
        HasFocus = hasFocus;
        PointersReleased = pointersReleased;
        LastDevice = lastDevice;
    }

    /// <summary>Takes over everything another state holds, this frame's changes included.</summary>
    public void CopyFrom(InputState source)
    {
        Array.Copy(source.held, held, KeyCount);
        Array.Copy(source.pressed, pressed, KeyCount);
        Array.Copy(source.released, released, KeyCount);
        Array.Copy(source.axes, axes, AxisCount);
        pointerEvents.Clear();
        if (source.pointerEvents.Count > 0)
            pointerEvents.AddRange(source.pointerEvents);
        typed.Clear();
        if (source.typed.Count > 0)
            typed.AddRange(source.typed);
        MousePosition = source.MousePosition;
        ScrollDelta = source.ScrollDelta;
        HasFocus = source.HasFocus;
        LastDevice = source.LastDevice;
        PointersReleased = source.PointersReleased;
    }

    /// <summary>Forgets this frame's changes; the held state stays. The host calls it at the end of every frame.</summary>
    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        pointerEvents.Clear();
        typed.Clear();
        ScrollDelta = 0f;
        PointersReleased = false;
    }
}
