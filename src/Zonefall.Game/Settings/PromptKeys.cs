using Zonefall.Engine.Input;

namespace Zonefall.Game.Settings;

/// <summary>
/// What a prompt names for an action: the action's gamepad button while the gamepad is the device in use, else its
/// first keyboard key or mouse button. The gamepad's sticks and right trigger move and fire without a binding, so
/// they are named where no button is bound.
/// </summary>
public static class PromptKeys
{
    public const string GamepadFire = "RT";
    public const string GamepadMove = "L STICK";

    public static bool IsGamepad(InputDevice device) => device == InputDevice.Gamepad;

    /// <summary>The key a prompt shows for the action; <see cref="Key.None"/> when no slot of that device holds one.</summary>
    public static Key For(KeyBindings bindings, GameAction action, bool gamepad)
    {
        if (gamepad)
            return bindings.Get(action, KeyBindings.GamepadSlot);
        var first = bindings.Get(action, 0);
        return first != Key.None ? first : bindings.Get(action, 1);
    }

    /// <summary>The short name on a key cap: a gamepad button by its mark alone ("A", "LB", "D-DOWN").</summary>
    public static string Name(GameAction action, Key key, bool gamepad)
    {
        if (key != Key.None)
            return KeyBindings.IsGamepadKey(key) ? Short(key) : KeyNames.Of(key);
        if (!gamepad)
            return KeyNames.Unbound;
        return action switch
        {
            GameAction.Fire => GamepadFire,
            GameAction.MoveLeft or GameAction.MoveRight => GamepadMove,
            _ => KeyNames.Unbound,
        };
    }

    /// <summary>The name in a sentence: mouse buttons spelt out, the rest as on the controls screen.</summary>
    public static string Spoken(GameAction action, Key key, bool gamepad) => key switch
    {
        Key.MouseLeft => "left mouse button",
        Key.MouseRight => "right mouse button",
        Key.MouseMiddle => "middle mouse button",
        Key.None => Name(action, key, gamepad),
        _ => KeyNames.Of(key),
    };

    private static string Short(Key key) => key switch
    {
        Key.GamepadLeftBumper => "LB",
        Key.GamepadRightBumper => "RB",
        Key.GamepadBack => "BACK",
        Key.GamepadStart => "START",
        Key.GamepadDpadUp => "D-UP",
        Key.GamepadDpadDown => "D-DOWN",
        Key.GamepadDpadLeft => "D-LEFT",
        Key.GamepadDpadRight => "D-RIGHT",
        Key.GamepadLeftStick => "LS",
        Key.GamepadRightStick => "RS",
        _ => key.ToString()["Gamepad".Length..],
    };
}
