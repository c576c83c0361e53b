/*
 * Moves the fighter with the fixture's stick values and button calls, ticks fixed frames of a
 * sixtieth of a second, and checks facing, speed, crouching, jumping, stepping over obstacles and
 * the end of a round. Input set through Move or Aim stays in force until it is set again, so tests
 * release it themselves. Jump heights are measured by Apexes, which samples the position after
 * every tick.
 */
using System.Numerics;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Fighters;

public class MovementTests
{
    /// <summary>
    /// A held aim wins over the motion only if it points somewhere: with aim 0 in the last row the
    /// fighter faces the way it moves. Backwards means that aim and motion have opposite signs.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f, false, false)]
    [InlineData(-1f, false, 0f, true, false)]
    [InlineData(1f, true, -1f, true, true)]
    [InlineData(-1f, true, 1f, false, true)]
    [InlineData(1f, true, 1f, false, false)]
    [InlineData(-1f, true, 0f, true, false)]
    public void FacingFollowsTheAimElseTheMotionAndAimingAgainstItWalksBackwards(float move, bool aimHeld, float aim, bool facesLeft, bool backwards)
    {
        using var fixture = new FighterFixture();
        fixture.Move(move);
        fixture.Aim(aimHeld, aim);
        fixture.Frames(30);

        Assert.Equal(facesLeft, fixture.Player.FacesLeft);
        // The scale is +1 facing left, so it is the right-facing figure that is mirrored.
        Assert.Equal(facesLeft ? 1f : -1f, fixture.PlayerObject.Transform.LocalScale.X);
        Assert.Equal(backwards, fixture.Player.isWalkBack);
        Assert.Equal(backwards, fixture.Player.anim!.GetBool(FighterClips.IsBack));
        // walking backwards is slower from the frame after it is seen
        Assert.Equal(backwards ? PlayerController.BackwardsSpeed : PlayerController.RunSpeed, MathF.Abs(fixture.Body.Velocity.X), 1);
        // the name tag reads left to right either way
        Assert.Equal(facesLeft ? 0.05f : -0.05f, fixture.Player.CanvasTransform!.LocalScale.X, 4);
    }

    [Fact]
    public void FacingStaysWhenNothingDecidesAndALetGoStickLeavesTheSpeedToFriction()
    {
        using var fixture = new FighterFixture();
        fixture.Move(-1f);
        fixture.Frames(20);
        fixture.Move(0f);
        fixture.Frames(1);
        // One frame after release most of the speed must remain, since only friction slows the
        // body; a second later it must be gone.
        Assert.True(fixture.Body.Velocity.X < -2f, "the fighter stopped at once");
        fixture.Seconds(1f);
        Assert.Equal(0f, fixture.Body.Velocity.X, 3);
        Assert.True(fixture.Player.FacesLeft);
    }

    [Fact]
    public void CrouchingAtAStandstillShrinksTheCapsuleAndMovingStandsUp()
    {
        using var fixture = new FighterFixture();
        var capsule = fixture.Player.MainCollider!;
        fixture.Player.SitButton();
        fixture.Frames(2);
        Assert.True(fixture.Player.isSit);
        // Crouching lowers the top and leaves the feet almost in place: the bottom is at -0.59 -
        // 0.885 = -1.475 against -0.12 - 1.38 = -1.5 standing, while the top drops from 1.26 to
        // 0.295.
        Assert.Equal(new Vector2(0.5f, 1.77f), capsule.Size);
        Assert.Equal(new Vector2(0f, -0.59f), capsule.Offset);
        Assert.True(fixture.Player.anim!.GetBool(FighterClips.IsSit));

        fixture.Move(1f);
        fixture.Frames(10);
        Assert.False(fixture.Player.isSit);
        Assert.Equal(new Vector2(0.5f, 2.76f), capsule.Size);
        Assert.Equal(new Vector2(0f, -0.12f), capsule.Offset);

        // while moving at 0.5 or more the button does nothing
        fixture.Player.SitButton();
        Assert.False(fixture.Player.isSit);
    }

    [Fact]
    public void JumpWorksOnlyOnTheGroundAndTheBodyPassesUpOntoAPlatform()
    {
        using var fixture = new FighterFixture();
        // 2.2 is below the height of a jump, so the fighter can come down on the platform from
        // above.
        var platformTop = FighterFixture.FloorTop + 2.2f;
        fixture.Floor(new Vector2(3.5f, platformTop - 0.25f), new Vector2(4f, 0.5f));
        fixture.Frames(2);
        fixture.Move(1f);
        fixture.Player.Jump();
        fixture.Frames(10);
        Assert.False(fixture.Player.isGround);
        Assert.True(fixture.Player.MainCollider!.IsTrigger, "airborne, the body must pass through platforms");
        var rising = fixture.Body.Velocity.Y;
        fixture.Player.Jump();
        fixture.Frames(3);
        // Had the second press pushed the body, its upward speed would not have dropped below the
        // earlier reading.
        Assert.True(fixture.Body.Velocity.Y < rising, "a jump in the air pushed the body");

        // The stick is held a little longer to carry the fighter over the platform, which spans x
        // = 1.5 to 5.5, and released so that it comes down there.
        fixture.Seconds(0.4f);
        fixture.Move(0f);
        fixture.Seconds(1.5f);
        Assert.True(fixture.Player.isGround);
        Assert.False(fixture.Player.MainCollider.IsTrigger);
        // The object's origin rides 1.5 above whatever it stands on, the same distance as from
        // origin to capsule bottom.
        Assert.Equal(platformTop + 1.5f, fixture.PlayerObject.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(1)] // one press
    [InlineData(3)] // pressed again before the next physics step: the presses do not stack
    public void TheJumpReachesTheHeightTheLevelsAreBuiltFor(int presses)
    {
        using var fixture = new FighterFixture();
        var start = fixture.PlayerObject.Transform.Position.Y;
        for (var i = 0; i < presses; i++)
            fixture.Player.Jump();
        var top = start;
        // 90 frames are 1.5 seconds, and the highest sample is kept, so the exact frame of the
        // peak does not matter.
        for (var i = 0; i < 90; i++)
        {
            fixture.Frames(1);
            top = MathF.Max(top, fixture.PlayerObject.Transform.Position.Y);
        }
        Assert.InRange(top - start, 2.6f, 3.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void JumpPressedAgainAndAgainGivesOneJumpHeightPerLanding(int everyFrames)
    {
        using var fixture = new FighterFixture();
        var apexes = Apexes(fixture, 3f, frame => frame % everyFrames == 0);
        Assert.True(apexes.Count >= 2, "the fighter jumped " + apexes.Count + " times in three seconds");
        // A press that added to a jump under way would lift a peak above 3.1, and a jump robbed of
        // some of its push would stay below 2.7.
        Assert.All(apexes, height => Assert.InRange(height, 2.7f, 3.1f));
    }

    [Fact]
    public void AJumpPressedOnTheFrameOfLandingIsAWholeJump()
    {
        using var fixture = new FighterFixture();
        var wasGround = true;
        // The press is decided before each tick from the state the last one left: on the ground
        // now but not a frame ago means just landed. No landing precedes the first jump, so
        // firstPress starts the series.
        var apexes = Apexes(fixture, 2.5f, _ =>
        {
            var landed = fixture.Player.isGround && !wasGround;
            wasGround = fixture.Player.isGround;
            return landed;
        }, firstPress: true);
        Assert.Equal(2, apexes.Count);
        Assert.All(apexes, height => Assert.InRange(height, 2.7f, 3.1f));
    }

    /// <summary>Heights above the floor of each top of the flight, pressing jump on the frames chosen.</summary>
    private static List<float> Apexes(FighterFixture fixture, float seconds, Func<int, bool> press, bool firstPress = false)
    {
        var standing = fixture.PlayerObject.Transform.Position.Y;
        var apexes = new List<float>();
        var previous = standing;
        var rising = false;
        if (firstPress)
            fixture.Player.Jump();
        for (var frame = 0; frame < seconds / FighterFixture.Frame; frame++)
        {
            if (press(frame))
                fixture.Player.Jump();
            fixture.Frames(1);
            var y = fixture.PlayerObject.Transform.Position.Y;
            // A peak is known one frame late, when the height first falls, so the previous sample
            // is recorded: 2.80, 2.85, 2.84 gives 2.85. A flight still rising when time runs out
            // is not counted.
            if (rising && y < previous)
                apexes.Add(previous - standing);
            rising = y > previous;
            previous = y;
        }
        return apexes;
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, true)]
    [InlineData(0.85f, true)]
    [InlineData(1.2f, false)]
    [InlineData(2f, false)]
    public void WalkingStepsOverWhatIsLowAndStopsAtWaistHighCover(float height, bool over)
    {
        using var fixture = new FighterFixture();
        // The box is centred at half its height so that it rests on the floor, and covers x = 2.5
        // to 3.5.
        fixture.Floor(new Vector2(3f, FighterFixture.FloorTop + height / 2f), new Vector2(1f, height));
        fixture.Move(1f);
        fixture.Seconds(2.5f);
        var x = fixture.PlayerObject.Transform.Position.X;
        Assert.Equal(over, x > 4f);
        // Stopped by the near face at 2.5, the capsule's half width of 0.25 puts the centre near
        // 2.25.
        if (!over)
            Assert.InRange(x, 2f, 2.5f);
        Assert.True(fixture.Player.isGround);
    }

    [Fact]
    public void ARoundThatEndsInMidAirLeavesTheFighterStandingOnTheFloor()
    {
        using var fixture = new FighterFixture();
        var standing = fixture.PlayerObject.Transform.Position.Y;
        fixture.Player.Jump();
        fixture.Frames(10);
        Assert.True(fixture.Player.MainCollider!.IsTrigger);
        // The round ends while the collider is still a trigger, so it must turn solid again
        // without any input or the body would fall past the floor.
        fixture.Manager.isPlayerDead = true;
        fixture.Seconds(2f);
        Assert.False(fixture.Player.MainCollider.IsTrigger);
        Assert.True(fixture.PlayerObject.Transform.Position.Y > standing - 0.5f, "the fighter sank through the floor");
    }

    [Fact]
    public void AfterTheMatchReportsThePlayerDeadInputHasNoEffect()
    {
        using var fixture = new FighterFixture();
        fixture.Manager.isPlayerDead = true;
        fixture.Move(1f);
        fixture.Aim(true, -1f);
        fixture.Frames(30);
        // The stick is held for all 30 frames, so a speed of exactly zero shows that the input was
        // ignored, not slowed by friction.
        Assert.Equal(0f, fixture.Body.Velocity.X);
        Assert.Equal(0f, fixture.PlayerObject.Transform.Position.X, 3);
        Assert.False(fixture.Player.isWalkBack);
    }
}
