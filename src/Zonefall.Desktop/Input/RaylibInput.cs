using System.Numerics;
using Raylib_cs;
using Zonefall.Engine.Input;
using GamepadAxis = Zonefall.Engine.Input.GamepadAxis;

namespace Zonefall.Desktop.Input;

/// <summary>
/// Copies what the window saw since the last frame into the game's input: keys, mouse buttons, the left button as
/// pointer 0 (a touch screen drives the same pointer), typed characters, the wheel and the first gamepad, its sticks
/// as they lean (the game applies the player's dead zone). Losing focus lets go of everything and tells the game,
/// which pauses a match.
/// </summary>
internal sealed class RaylibInput
{
    private const int PointerId = 0;
    private const int Gamepad = 0;

    private bool pointerDown;
    private Vector2 pointerAt;
    private bool focused = true;

    /// <summary>Reads this frame's input; pixelScale converts window coordinates to drawing-area pixels.</summary>
    public void Read(InputState input, Vector2 pixelScale)
    {
        if (Focus(input, focused, Raylib.IsWindowFocused()))
            pointerDown = false;
        focused = input.HasFocus;

        foreach (var (key, source) in KeyMap.Keyboard)
            input.SetKey(key, Raylib.IsKeyDown(source));
        foreach (var (key, button) in KeyMap.Mouse)
            input.SetKey(key, Raylib.IsMouseButtonDown(button));

        var mouse = Raylib.GetMousePosition() * pixelScale;
        input.MousePosition = mouse;
        input.ScrollDelta = Raylib.GetMouseWheelMove();
        ReadPointer(input, mouse);
        ReadTyped(input);
        ReadGamepad(input);
    }

    /// <summary>Tells the game whether the window has the focus; true when it just lost it and everything was let go.</summary>
    internal static bool Focus(InputState input, bool wasFocused, bool focused)
    {
        input.HasFocus = focused;
        if (!wasFocused || focused)
            return false;
        input.ReleaseAll();
        return true;
    }

    private void ReadPointer(InputState input, Vector2 mouse)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !pointerDown)
            input.QueuePointer(new PointerEvent(PointerPhase.Down, PointerId, mouse));
        else if (down && mouse != pointerAt)
            input.QueuePointer(new PointerEvent(PointerPhase.Move, PointerId, mouse));
        else if (!down && pointerDown)
            input.QueuePointer(new PointerEvent(PointerPhase.Up, PointerId, mouse));
        pointerDown = down;
        pointerAt = mouse;
    }

    private static void ReadTyped(InputState input)
    {
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint < 0x10000)
            {
                input.QueueTyped((char)codepoint);
                continue;
            }
            var offset = codepoint - 0x10000;
            input.QueueTyped((char)(0xD800 + (offset >> 10)));
            input.QueueTyped((char)(0xDC00 + (offset & 0x3FF)));
        }
    }

    private static void ReadGamepad(InputState input)
    {
        var available = Raylib.IsGamepadAvailable(Gamepad);
        foreach (var (key, button) in KeyMap.Gamepad)
            input.SetKey(key, available && Raylib.IsGamepadButtonDown(Gamepad, button));
        foreach (var (axis, source) in KeyMap.Axes)
            input.SetAxis(axis, available ? AxisValue(axis, Raylib.GetGamepadAxisMovement(Gamepad, source)) : 0f);
    }

    /// <summary>Sticks read up as positive, like the world; triggers read 0 released to 1 fully pressed.</summary>
    private static float AxisValue(GamepadAxis axis, float raw) => axis switch
    {
        GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger => Math.Clamp((raw + 1f) / 2f, 0f, 1f),
        GamepadAxis.LeftY or GamepadAxis.RightY => -raw,
        _ => raw,
    };
}
