/*
 * Pairs the game's keys and axes with their Raylib sources, in tables built once when the class is
 * first used. RaylibInput walks them every frame, asks Raylib for the state of each source and
 * stores it under the game's key or axis. A game key listed twice would be set twice in a frame,
 * so keep one row for each.
 */
using Raylib_cs;
using Zonefall.Engine.Input;
using GamepadAxis = Zonefall.Engine.Input.GamepadAxis;

namespace Zonefall.Desktop.Input;

/// <summary>Which keyboard key, mouse button or gamepad button of the window stands for each of the game's keys.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Keyboard)[] Keyboard = BuildKeyboard();

    /// <summary>
    /// RaylibInput reads the left button a second time, straight from Raylib, to drive pointer 0;
    /// changing its row here leaves the pointer as it was.
    /// </summary>
    public static readonly (Key Key, MouseButton Button)[] Mouse =
    {
        (Key.MouseLeft, MouseButton.Left),
        (Key.MouseRight, MouseButton.Right),
        (Key.MouseMiddle, MouseButton.Middle),
    };

    /// <summary>Gamepad buttons by position, as on a common controller: A at the bottom of the right face.</summary>
    public static readonly (Key Key, GamepadButton Button)[] Gamepad =
    {
        (Key.GamepadA, GamepadButton.RightFaceDown),
        (Key.GamepadB, GamepadButton.RightFaceRight),
        (Key.GamepadX, GamepadButton.RightFaceLeft),
        (Key.GamepadY, GamepadButton.RightFaceUp),
        (Key.GamepadLeftBumper, GamepadButton.LeftTrigger1),
        (Key.GamepadRightBumper, GamepadButton.RightTrigger1),
        (Key.GamepadBack, GamepadButton.MiddleLeft),
        (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadDpadUp, GamepadButton.LeftFaceUp),
        (Key.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadDpadLeft, GamepadButton.LeftFaceLeft),
        (Key.GamepadDpadRight, GamepadButton.LeftFaceRight),
        (Key.GamepadLeftStick, GamepadButton.LeftThumb),
        (Key.GamepadRightStick, GamepadButton.RightThumb),
    };

    /// <summary>
    /// The pairs carry no scaling. RaylibInput picks that by the game's axis: it negates the Y axes
    /// and maps triggers from -1..1 to 0..1, so a raw 0 becomes 0.5.
    /// </summary>
    public static readonly (GamepadAxis Axis, Raylib_cs.GamepadAxis Source)[] Axes =
    {
        (GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX),
        (GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY),
        (GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX),
        (GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY),
        (GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    };

    private static (Key, KeyboardKey)[] BuildKeyboard()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding i to both enums needs each to number its letters in order without gaps: i = 2
        // pairs C with C. A member inserted between them would shift the later pairs without a
        // compile error.
        for (var i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        // The same rule holds from zero up to nine; the keypad's digits have Raylib codes of their
        // own and get no pair.
        for (var i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        // i stops at 11, which gives F12.
        for (var i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These are paired by name, so the order of either enum does not matter here. Left and
        // right modifiers stay separate keys.
        map.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return map.ToArray();
    }
}
