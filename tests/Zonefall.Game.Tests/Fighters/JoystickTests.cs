/*
 * Drives the on-screen sticks with queued pointer events and checks what reaches the player: a
 * direction of -1, 0 or 1 and a flag saying whether the stick is held. Touch turns a wanted
 * deflection into a screen point and ticks one frame, so the stick's own reading is tested as
 * well.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Fighters;

public class JoystickTests
{
    /// <summary>
    /// A deflection longer than 1 is scaled back to length 1 before rounding, so the other axis
    /// matters: (0.55, 1) has length 1.14 and leaves 0.48, which reads 0, while (0.6, 0.9) leaves
    /// 0.55 and reads 1. Exactly 0.5 reads 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(-0.5f, 0f, 0f)]
    [InlineData(0.51f, 0f, 1f)]
    [InlineData(-0.9f, 0f, -1f)]
    [InlineData(0.6f, 0.9f, 1f)]
    [InlineData(0.55f, 1f, 0f)]
    [InlineData(-0.7f, -0.9f, -1f)]
    public void ATouchReadsAsMinusOneZeroOrOneAfterTheLengthClamp(float x, float z, float expected)
    {
        using var fixture = new FighterFixture(touchControls: true);
        var stick = Stick(fixture);
        Touch(fixture, stick, PointerPhase.Down, x, z);

        Assert.True(fixture.Player.isMobileInput);
        Assert.Equal(new Vector2(expected, 0f), fixture.Player.InputMobileVectorMove);
        var length = MathF.Sqrt(x * x + z * z);
        Assert.Equal(length > 1f ? x / length : x, stick.inputVector.X, 3);
        var knob = stick.joystickImg!.RectTransform!.AnchoredPosition;
        Assert.Equal(stick.inputVector.X * stick.bgImage!.RectTransform!.Rect.Width / 2.5f, knob.X, 2);
        Assert.Equal(0f, knob.Y);
    }

    [Fact]
    public void DraggingFollowsTheTouchAndReleasingStopsReadingButKeepsTheValue()
    {
        using var fixture = new FighterFixture(touchControls: true);
        var stick = Stick(fixture);
        Touch(fixture, stick, PointerPhase.Down, 0.1f, 0f);
        Assert.Equal(0f, fixture.Player.InputMobileVectorMove.X);
        Touch(fixture, stick, PointerPhase.Move, 0.9f, 0f);
        Assert.Equal(1f, fixture.Player.InputMobileVectorMove.X);
        fixture.Frames(20);
        Assert.True(fixture.Body.Velocity.X > 4f);

        Touch(fixture, stick, PointerPhase.Up, 0.9f, 0f);
        Assert.False(fixture.Player.isMobileInput);
        // The old value stays after release, so readers must look at isMobileInput first.
        Assert.Equal(1f, fixture.Player.InputMobileVectorMove.X);
        Assert.Equal(Vector3.Zero, stick.inputVector);
        Assert.Equal(Vector2.Zero, stick.joystickImg!.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void TheAttackStickSetsTheAttackValueAndTheFireSignal()
    {
        using var fixture = new FighterFixture(touchControls: true);
        var stick = fixture.PlayerObject.GetComponent<PlayerInput>()!.AttackStick!;
        Touch(fixture, stick, PointerPhase.Down, -0.8f, 0f);
        Assert.True(fixture.Player.isAttackMobile);
        Assert.False(fixture.Player.isMobileInput);
        Assert.Equal(new Vector2(-1f, 0f), fixture.Player.InputMobileVectorAttack);
        Touch(fixture, stick, PointerPhase.Up, -0.8f, 0f);
        Assert.False(fixture.Player.isAttackMobile);
    }

    private static VirtualJoystick Stick(FighterFixture fixture) => fixture.PlayerObject.GetComponent<PlayerInput>()!.MoveStick!;

    /// <summary>Touches the stick where it reads a deflection (x, z) before rounding and clamping.</summary>
    private static void Touch(FighterFixture fixture, VirtualJoystick stick, PointerPhase phase, float x, float z)
    {
        var rect = stick.bgImage!.RectTransform!;
        var size = rect.Rect.Size;
        // Inverts the stick's reading of 2 * local / size - 0.25: a deflection of 0.5 is placed at
        // 0.375 of the width.
        var local = new Vector2((x + 0.25f) / 2f * size.X, (z + 0.25f) / 2f * size.Y);
        var screen = Vector2.Transform(local, rect.LocalToScreen);
        // Down, Move and Up share pointer id 1, so successive calls form one touch; the event is
        // handled in the tick that follows.
        fixture.Host.Input.QueuePointer(new PointerEvent(phase, 1, screen));
        fixture.Frames(1);
    }
}
