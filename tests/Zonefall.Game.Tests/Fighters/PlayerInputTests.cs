/*
 * Drives the fighter through simulated keys, gamepad axes, mouse and touch events, then checks the
 * state that results on the player. Each test builds its own FighterFixture, writes to the host's
 * input object and steps frames; nothing reaches the fighter until a frame runs, so assertions
 * follow a Frames or Seconds call. Tap, Press and Release wrap the common down and up sequences,
 * and WeaponTests.Equip supplies a pistol where one is needed.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Scenes.Fighters;

namespace Zonefall.Game.Tests.Fighters;

public class PlayerInputTests
{
    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.GamepadDpadLeft, -1f)]
    public void MovementKeysHoldTheMovementStickUntilReleased(Key key, float direction)
    {
        using var fixture = new FighterFixture();
        var input = fixture.Host.Input;
        input.SetKey(key, true);
        fixture.Frames(20);
        Assert.True(fixture.Player.isMobileInput);
        // Precision 0 compares both values rounded to whole numbers, so after 20 frames the body
        // only has to be close to 4.5, not exactly there.
        Assert.Equal(direction * 4.5f, fixture.Body.Velocity.X, 0);
        Assert.Equal(direction < 0f, fixture.Player.FacesLeft);
        input.SetKey(key, false);
        fixture.Frames(1);
        Assert.False(fixture.Player.isMobileInput);
    }

    [Fact]
    public void TheGamepadSticksMoveAimAndFire()
    {
        using var fixture = new FighterFixture();
        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        var input = fixture.Host.Input;
        input.SetAxis(GamepadAxis.LeftX, 0.8f);
        input.SetAxis(GamepadAxis.RightX, -0.9f);
        fixture.Frames(20);
        Assert.True(fixture.Body.Velocity.X > 1.5f);
        Assert.True(fixture.Player.FacesLeft);
        // Moving right at 0.8 while aiming left at -0.9 makes the fighter face the aim, so he
        // walks backwards.
        Assert.True(fixture.Player.isWalkBack);
        // One round is gone although the aim was held for 20 frames, as the pistol fires once per
        // press.
        Assert.Equal(pistol.MaxAmmoCase - 1, pistol.AmmoCaseCount);

        // The left stick stays slightly tilted: 0.2 must not count as movement, whereas 0.8 above
        // did.
        input.SetAxis(GamepadAxis.LeftX, 0.2f);
        input.SetAxis(GamepadAxis.RightX, 0f);
        fixture.Frames(2);
        Assert.False(fixture.Player.isMobileInput);
        Assert.False(fixture.Player.isAttackMobile);
        // let go of the aim while sliding right: the fighter turns to face his motion, and the trigger fires that way
        fixture.Seconds(1f);
        Assert.False(fixture.Player.FacesLeft);
        input.SetAxis(GamepadAxis.RightTrigger, 1f);
        fixture.Frames(2);
        Assert.True(fixture.Player.isAttackMobile);
        Assert.Equal(new Vector2(1f, 0f), fixture.Player.InputMobileVectorAttack);
    }

    [Fact]
    public void TheLeftMouseOverTheWorldFiresTowardsThePointerButNotOverTheControls()
    {
        using var fixture = new FighterFixture(touchControls: true);
        var input = fixture.Host.Input;
        var camera = Camera.Main!;
        var rightOfPlayer = camera.WorldToScreenPoint(new Vector2(3f, 1f));
        Press(fixture, rightOfPlayer);
        fixture.Frames(3);
        Assert.True(fixture.Player.isAttackMobile);
        // The expected attack vector is a unit vector to the right, not the raw offset to the
        // pointer.
        Assert.Equal(new Vector2(1f, 0f), fixture.Player.InputMobileVectorAttack);
        Assert.False(fixture.Player.FacesLeft);
        Release(fixture, rightOfPlayer);
        Assert.False(fixture.Player.isAttackMobile);

        var jump = fixture.PlayerObject.GetComponent<Zonefall.Game.Fighters.PlayerInput>()!.JumpButton!;
        // Transforming the local zero point gives the screen position of the button's own origin,
        // so the click follows the layout.
        var onJump = Vector2.Transform(Vector2.Zero, jump.GetComponent<Zonefall.Engine.UI.RectTransform>()!.LocalToScreen);
        Press(fixture, onJump);
        fixture.Frames(3);
        // Press also sets the mouse key, so this shows that the same click does not fire when it
        // lands on a control.
        Assert.False(fixture.Player.isAttackMobile);
        Release(fixture, onJump);
        Assert.False(fixture.Player.isGround, "a click on the jump button jumps");
    }

    [Fact]
    public void ButtonKeysPressOnlyShownButtons()
    {
        using var fixture = new FighterFixture();
        var input = fixture.Host.Input;
        fixture.Player.Health = 50f;
        Tap(fixture, Key.H);
        Assert.False(fixture.Player.isHealth, "H healed without a kit (the heal button is hidden)");
        fixture.Player.KitCount = 1;
        // The kit count changes outside the frame loop; a frame has to pass before the heal button
        // is shown and H can press it.
        fixture.Frames(1);
        Tap(fixture, Key.H);
        Assert.True(fixture.Player.isHealth);

        Tap(fixture, Key.S);
        Assert.True(fixture.Player.isSit);
        Tap(fixture, Key.GamepadB);
        Assert.False(fixture.Player.isSit);

        var pistol = WeaponTests.Equip(fixture, WeaponPrefabs.Pistol);
        pistol.AmmoCaseCount = 4;
        // With rounds missing from the magazine, this frame lets the reload button appear before R
        // is tapped.
        fixture.Frames(1);
        Tap(fixture, Key.R);
        Assert.True(pistol.isReload);
        Tap(fixture, Key.Digit2);
        Assert.Null(fixture.Player.CurrentWeapon);
        Tap(fixture, Key.Digit1);
        Assert.Same(pistol.GameObject, fixture.Player.CurrentWeapon);
        // One scroll step of -1 from the pistol's slot leads to slot 1, the one Digit2 found
        // empty.
        input.ScrollDelta = -1f;
        fixture.Frames(1);
        Assert.Equal(1, fixture.Player.targetWeaponNumber);

        Tap(fixture, Key.Space);
        fixture.Frames(5);
        Assert.False(fixture.Player.isGround);
    }

    [Fact]
    public void LosingFocusLetsGoOfEverythingHeld()
    {
        using var fixture = new FighterFixture(touchControls: true);
        var input = fixture.Host.Input;
        var stick = fixture.PlayerObject.GetComponent<Zonefall.Game.Fighters.PlayerInput>()!.AttackStick!;
        var onStick = Vector2.Transform(Vector2.Zero, stick.bgImage!.RectTransform!.LocalToScreen);
        // Pointer 3 goes down and no Up event is ever queued for it, so only ReleaseAll can end
        // the aim.
        input.QueuePointer(new PointerEvent(PointerPhase.Down, 3, onStick));
        input.SetKey(Key.D, true);
        fixture.Frames(10);
        Assert.True(fixture.Player.isMobileInput && fixture.Player.isAttackMobile);

        input.ReleaseAll();
        fixture.Frames(1);
        Assert.False(fixture.Player.isMobileInput);
        Assert.False(fixture.Player.isAttackMobile);
    }

    /// <summary>
    /// Runs a frame after each change, so the press is seen before it is undone and the next tap of
    /// the same key starts from released.
    /// </summary>
    private static void Tap(FighterFixture fixture, Key key)
    {
        fixture.Host.Input.SetKey(key, true);
        fixture.Frames(1);
        fixture.Host.Input.SetKey(key, false);
        fixture.Frames(1);
    }

    /// <summary>
    /// Sets the mouse key and queues pointer 0 at the same spot, so world fire and screen controls
    /// both get the click. It runs no frame; the caller must.
    /// </summary>
    private static void Press(FighterFixture fixture, Vector2 screen)
    {
        var input = fixture.Host.Input;
        input.MousePosition = screen;
        input.SetKey(Key.MouseLeft, true);
        input.QueuePointer(new PointerEvent(PointerPhase.Down, 0, screen));
    }

    /// <summary>
    /// Ends what Press began, with the same pointer id 0, and runs two frames so callers can assert
    /// at once.
    /// </summary>
    private static void Release(FighterFixture fixture, Vector2 screen)
    {
        var input = fixture.Host.Input;
        input.SetKey(Key.MouseLeft, false);
        input.QueuePointer(new PointerEvent(PointerPhase.Up, 0, screen));
        fixture.Frames(2);
    }
}
