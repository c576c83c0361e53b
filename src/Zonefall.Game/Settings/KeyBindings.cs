using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Settings;

/// <summary>
/// Which keys do what in a match: each action has two slots for keyboard keys or mouse buttons and one for a
/// gamepad button. A key does one thing: binding a key that another slot holds is refused with a message, and so
/// are the window's own keys. Every change is stored at once under "settings.key.ACTION.SLOT".
/// </summary>
public sealed class KeyBindings
{
    public const int KeySlots = 2;
    public const int GamepadSlot = 2;
    public const int SlotCount = 3;
    public const string KeyPrefix = GameSettings.Prefix + "key.";

    /// <summary>Kept by the window: the frame-time overlay, full screen and screenshots.</summary>
    public static readonly Key[] Reserved = { Key.F3, Key.F11, Key.F12 };

    private static readonly int ActionCount = Enum.GetValues<GameAction>().Length;

    private static readonly Key[] Defaults =
    {
        Key.A, Key.Left, Key.GamepadDpadLeft,
        Key.D, Key.Right, Key.GamepadDpadRight,
        Key.W, Key.Space, Key.GamepadA,
        Key.S, Key.Down, Key.GamepadB,
        Key.MouseLeft, Key.K, Key.None,
        Key.E, Key.None, Key.GamepadY,
        Key.R, Key.None, Key.GamepadX,
        Key.H, Key.None, Key.GamepadDpadUp,
        Key.Digit1, Key.None, Key.GamepadLeftBumper,
        Key.Digit2, Key.None, Key.GamepadRightBumper,
        Key.M, Key.None, Key.GamepadBack,
        Key.F, Key.None, Key.GamepadDpadDown,
        Key.Escape, Key.P, Key.GamepadStart,
    };

    private readonly IPreferenceStore store;
    private readonly Key[] keys = new Key[Defaults.Length];

    public KeyBindings(IPreferenceStore store)
    {
        this.store = store;
        for (var i = 0; i < keys.Length; i++)
        {
            // a stored number, a reserved key or one of the wrong kind for its slot reads as the default
            var storeKey = StoreKey((GameAction)(i / SlotCount), i % SlotCount);
            var key = Defaults[i];
            StoredValue.LoadName(store, storeKey, ref key);
            if (!Fits(key, i % SlotCount) || Array.IndexOf(Reserved, key) >= 0)
            {
                StoredValue.Reject(storeKey, key + " cannot go in this slot", Defaults[i].ToString());
                key = Defaults[i];
            }
            keys[i] = key;
        }
    }

    /// <summary>The preference key a slot is stored under.</summary>
    public static string StoreKey(GameAction action, int slot) => $"{KeyPrefix}{action}.{slot}";

    public static Key Default(GameAction action, int slot) => Defaults[Index(action, slot)];

    public static bool IsGamepadKey(Key key) => key >= Key.GamepadA;

    public Key Get(GameAction action, int slot) => keys[Index(action, slot)];

    /// <summary>Counts the changes, so what shows the keys can tell cheaply when to read them again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Puts a key in a slot, or empties it with <see cref="Key.None"/>. Refused, with the reason, for a key another
    /// slot holds, a key the window keeps, or a key of the wrong kind for the slot.
    /// </summary>
    public bool TryBind(GameAction action, int slot, Key key, out string message)
    {
        var index = Index(action, slot);
        if (key != Key.None)
        {
            if (Array.IndexOf(Reserved, key) >= 0)
            {
                message = $"{KeyNames.Of(key)} is kept by the game window.";
                return false;
            }
            if (!Fits(key, slot))
            {
                message = slot == GamepadSlot ? "This column takes gamepad buttons." : "This column takes keys and mouse buttons.";
                return false;
            }
            var holder = Array.IndexOf(keys, key);
            if (holder >= 0 && holder != index)
            {
                message = $"{KeyNames.Of(key)} is already used for {KeyNames.Of((GameAction)(holder / SlotCount))}.";
                return false;
            }
        }
        keys[index] = key;
        Version++;
        store.SetString(StoreKey(action, slot), key.ToString());
        message = key == Key.None
            ? $"{KeyNames.Of(action)}: slot cleared."
            : $"{KeyNames.Of(action)} is now {KeyNames.Of(key)}.";
        return true;
    }

    /// <summary>Every slot back to its default; the stored bindings are removed.</summary>
    public void ResetToDefaults()
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = Defaults[i];
            Version++;
            store.DeleteKey(StoreKey((GameAction)(i / SlotCount), i % SlotCount));
        }
    }

    /// <summary>A key of the action is held down.</summary>
    public bool IsHeld(InputState input, GameAction action) => HeldKey(input, action) != Key.None;

    /// <summary>The first of the action's keys held down, or <see cref="Key.None"/>.</summary>
    public Key HeldKey(InputState input, GameAction action)
    {
        var first = (int)action * SlotCount;
        for (var i = first; i < first + SlotCount; i++)
            if (keys[i] != Key.None && input.GetKey(keys[i]))
                return keys[i];
        return Key.None;
    }

    /// <summary>A key of the action went down this frame.</summary>
    public bool WasPressed(InputState input, GameAction action)
    {
        var first = (int)action * SlotCount;
        for (var i = first; i < first + SlotCount; i++)
            if (keys[i] != Key.None && input.GetKeyDown(keys[i]))
                return true;
        return false;
    }

    /// <summary>Esc, the pad's B or a pause key went down this frame: what closes the window on top.</summary>
    public bool WasBackPressed(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.GamepadB) || WasPressed(input, GameAction.Pause);

    private static bool Fits(Key key, int slot) => key == Key.None || IsGamepadKey(key) == (slot == GamepadSlot);

    private static int Index(GameAction action, int slot)
    {
        if ((uint)action >= (uint)ActionCount || (uint)slot >= SlotCount)
            throw new ArgumentOutOfRangeException(nameof(slot), $"There is no slot {slot} of {action}.");
        return (int)action * SlotCount + slot;
    }
}
