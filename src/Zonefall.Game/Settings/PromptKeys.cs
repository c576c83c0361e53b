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

    /// <summary>The short name on a key cap.</summary>
    public static string Name(GameAction action, Key key, bool gamepad)
    {
        if (key != Key.None)
            return KeyNames.Of(key);
        if (!gamepad)
            return KeyNames.Unbound;
        return action switch
        {
            GameAction.Fire => GamepadFire,
            GameAction.MoveLeft or GameAction.MoveRight => GamepadMove,
            _ => KeyNames.Unbound,
        };
    }

    /// <summary>The name in a sentence: mouse buttons spelt out, the rest as on a key cap.</summary>
    public static string Spoken(GameAction action, Key key, bool gamepad) => key switch
    {
        Key.MouseLeft => "left mouse button",
        Key.MouseRight => "right mouse button",
        Key.MouseMiddle => "middle mouse button",
        _ => Name(action, key, gamepad),
    };
}
