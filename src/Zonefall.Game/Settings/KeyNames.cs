/*
 * Turns keys and actions into the short capital text that players read, for instance in the
 * messages of KeyBindings.TryBind. Key names are worked out once, when the class is first used,
 * and then looked up by the key's number. Action captions are worked out on each call.
 */
using Zonefall.Engine.Input;

namespace Zonefall.Game.Settings;

/// <summary>How keys, mouse buttons and gamepad buttons are written on the controls screen.</summary>
public static class KeyNames
{
    /// <summary>Shown for a slot without a key.</summary>
    public const string Unbound = "-";

    private static readonly string[] Names = Build();

    /// <summary>
    /// Reads the ready table, so a call builds no string; a value outside the Key enum throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static string Of(Key key) => Names[(int)key];

    private static string[] Build()
    {
        // The table has one entry per key and is indexed by the key's value, so Key must number
        // its members from 0 without gaps; a gap would push the highest value past the end.
        var keys = Enum.GetValues<Key>();
        var names = new string[keys.Length];
        foreach (var key in keys)
            names[(int)key] = Name(key);
        return names;
    }

    /// <summary>
    /// Digits are counted from Digit0, so Digit7 gives '0' + 7, "7", and not "DIGIT7". Keys without
    /// an arm of their own fall to the last one, as Space does to "SPACE".
    /// </summary>
    private static string Name(Key key) => key switch
    {
        Key.None => Unbound,
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Escape => "ESC",
        Key.Delete => "DEL",
        Key.PageUp => "PG UP",
        Key.PageDown => "PG DN",
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        Key.MouseLeft => "MOUSE L",
        Key.MouseRight => "MOUSE R",
        Key.MouseMiddle => "MOUSE M",
        Key.GamepadA => "PAD A",
        Key.GamepadB => "PAD B",
        Key.GamepadX => "PAD X",
        Key.GamepadY => "PAD Y",
        Key.GamepadLeftBumper => "PAD LB",
        Key.GamepadRightBumper => "PAD RB",
        Key.GamepadBack => "PAD BACK",
        Key.GamepadStart => "PAD START",
        Key.GamepadDpadUp => "D-PAD UP",
        Key.GamepadDpadDown => "D-PAD DOWN",
        Key.GamepadDpadLeft => "D-PAD LEFT",
        Key.GamepadDpadRight => "D-PAD RIGHT",
        Key.GamepadLeftStick => "L STICK",
        Key.GamepadRightStick => "R STICK",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>The caption of an action on the controls screen.</summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.MoveLeft => "MOVE LEFT",
        GameAction.MoveRight => "MOVE RIGHT",
        GameAction.PickUp => "PICK UP",
        GameAction.FirstWeapon => "WEAPON 1",
        GameAction.SecondWeapon => "WEAPON 2",
        _ => action.ToString().ToUpperInvariant(),
    };
}
