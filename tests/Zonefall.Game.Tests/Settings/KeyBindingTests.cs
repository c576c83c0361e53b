/*
 * Checks how key bindings are changed, refused, stored and reset, and that the fighter obeys them
 * while the scene runs. Tests of play use a FighterFixture and hold or tap keys across frames;
 * tests of the rules need only a bare host with an in-memory store, where they can see what was
 * written. Slots 0 and 1 of an action take keys and mouse buttons, slot 2 takes gamepad buttons.
 */
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Fighters;

namespace Zonefall.Game.Tests.Settings;

public class KeyBindingTests
{
    [Fact]
    public void ARebindingIsUsedByTheFighterFromTheNextFrame()
    {
        using var fixture = new FighterFixture();
        var bindings = GameSettings.Current.Bindings;
        Assert.True(bindings.TryBind(GameAction.Jump, 0, Key.J, out var message));
        Assert.Equal("JUMP is now J.", message);
        Assert.True(bindings.TryBind(GameAction.MoveRight, 1, Key.L, out _));

        // The old key goes first, while the fighter stands on the ground, so a jump from it would
        // show as isGround turning false.
        Tap(fixture, Key.W);
        fixture.Frames(5);
        Assert.True(fixture.Player.isGround, "the old key still jumps");
        Tap(fixture, Key.J);
        fixture.Frames(5);
        Assert.False(fixture.Player.isGround);

        // Gives the jump time to end before sideways movement is measured.
        fixture.Seconds(2f);
        fixture.Host.Input.SetKey(Key.L, true);
        fixture.Frames(20);
        Assert.True(fixture.Body.Velocity.X > 1f);
        fixture.Host.Input.SetKey(Key.L, false);
        fixture.Host.Input.SetKey(Key.Right, true);
        fixture.Frames(2);
        Assert.False(fixture.Player.isMobileInput, "the old key still moves");
    }

    [Fact]
    public void AFireKeyFiresTheWayTheFighterFacesAndTheStickDeadZoneIsThePlayers()
    {
        using var fixture = new FighterFixture();
        var settings = GameSettings.Current;
        WeaponTests.Equip(fixture, Zonefall.Game.Fighters.WeaponPrefabs.Pistol);
        Assert.True(settings.Bindings.TryBind(GameAction.Fire, 1, Key.K, out _));
        fixture.Host.Input.SetKey(Key.K, true);
        fixture.Frames(2);
        Assert.True(fixture.Player.isAttackMobile);
        fixture.Host.Input.SetKey(Key.K, false);
        fixture.Frames(2);
        Assert.False(fixture.Player.isAttackMobile);

        // The stick stays at 0.3 for the rest of the test. It is ignored at first and moves the
        // fighter once the dead zone drops to 0.2, so the new value must apply without a reload.
        fixture.Host.Input.SetAxis(GamepadAxis.LeftX, 0.3f);
        fixture.Frames(2);
        Assert.False(fixture.Player.isMobileInput);
        settings.SetStickDeadZone(0.2f);
        fixture.Frames(2);
        Assert.True(fixture.Player.isMobileInput);
    }

    /// <summary>
    /// The rows cover a key held by another action, one held by the same action's other slot (SPACE
    /// for JUMP), keys reserved for the window, and keys of the wrong device for the column.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Jump, 0, Key.E, "E is already used for PICK UP.")]
    [InlineData(GameAction.Jump, 0, Key.Space, "SPACE is already used for JUMP.")]
    [InlineData(GameAction.Reload, 1, Key.MouseLeft, "MOUSE L is already used for FIRE.")]
    [InlineData(GameAction.Map, 2, Key.GamepadStart, "PAD START is already used for PAUSE.")]
    [InlineData(GameAction.Jump, 0, Key.F12, "F12 is kept by the game window.")]
    [InlineData(GameAction.Pause, 1, Key.F3, "F3 is kept by the game window.")]
    [InlineData(GameAction.Jump, 2, Key.J, "This column takes gamepad buttons.")]
    [InlineData(GameAction.Jump, 1, Key.GamepadX, "This column takes keys and mouse buttons.")]
    public void AConflictingBindingIsRefusedWithAMessageAndChangesNothing(GameAction action, int slot, Key key, string expected)
    {
        var store = new MemoryPreferenceStore();
        using var host = new Zonefall.Engine.GameHost(new Zonefall.Engine.HostServices { Preferences = store });
        var bindings = GameSettings.Current.Bindings;
        var before = bindings.Get(action, slot);

        Assert.False(bindings.TryBind(action, slot, key, out var message));

        Assert.Equal(expected, message);
        Assert.Equal(before, bindings.Get(action, slot));
        // Defaults are not written to the store, so a refused binding must leave no entry at all.
        Assert.False(store.HasKey(KeyBindings.StoreKey(action, slot)));
    }

    [Fact]
    public void ASlotCanBeEmptiedAndResetPutsEveryDefaultBackAndForgetsTheStoredOnes()
    {
        var store = new MemoryPreferenceStore();
        using var host = new Zonefall.Engine.GameHost(new Zonefall.Engine.HostServices { Preferences = store });
        var bindings = GameSettings.Current.Bindings;
        // Key.None empties the slot instead of binding a key, and succeeds with a message of its
        // own.
        Assert.True(bindings.TryBind(GameAction.PickUp, 0, Key.None, out var cleared));
        Assert.Equal("PICK UP: slot cleared.", cleared);
        // the freed key may now go elsewhere
        Assert.True(bindings.TryBind(GameAction.Jump, 0, Key.E, out _));
        Assert.Equal("E", store.GetString("settings.key.Jump.0"));

        // E has moved from PICK UP to JUMP by now, so the reset must restore both slots, and it
        // removes the stored entries rather than overwriting them with defaults.
        bindings.ResetToDefaults();

        Assert.Equal((Key.W, Key.E), (bindings.Get(GameAction.Jump, 0), bindings.Get(GameAction.PickUp, 0)));
        Assert.False(store.HasKey("settings.key.Jump.0"));
        Assert.False(store.HasKey("settings.key.PickUp.0"));
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, so both changes are seen. Callers add
    /// frames of their own when the effect takes longer, as a jump does.
    /// </summary>
    internal static void Tap(FighterFixture fixture, Key key)
    {
        fixture.Host.Input.SetKey(key, true);
        fixture.Frames(1);
        fixture.Host.Input.SetKey(key, false);
        fixture.Frames(1);
    }
}
