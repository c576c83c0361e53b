/*
 * Checks the fighter's animation both as data, by looking states up in the controller by name, and
 * as motion, by ticking a fixture and measuring where bones end up. The pose test puts one fighter
 * through crouch, jump and aim in turn, so each stage runs long enough for the last pose to go
 * before the next is measured.
 */
using System.Numerics;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Fighters;

public class FighterClipsTests
{
    [Theory]
    [InlineData("Hit", true)]
    [InlineData("Hit weapon", true)]
    [InlineData("pistol Shoot", true)]
    [InlineData("pistol Shoot run", true)]
    [InlineData("avtomat Shoot", true)]
    [InlineData("avtomat Shoot run", true)]
    [InlineData("Reload", false)]
    [InlineData("Damage", false)]
    [InlineData("pistol", false)]
    [InlineData("avtomat", false)]
    [InlineData("Move", false)]
    public void EveryStateIsThereAndStrikesAndShotsRunTheShotProcedure(string state, bool strikes)
    {
        var found = FighterClips.Controller.Find(state);
        Assert.NotNull(found);
        Assert.Equal(strikes, found.Clip.Events.Any(e => e.Operation == FighterClips.ShootEffect));
        // Striking states must hand back to Move; where the others lead is not checked here.
        if (strikes)
            Assert.Equal(FighterClips.Move, found.Next);
    }

    [Fact]
    public void TheBlendCrouchesLiftsTheLegsInTheAirAndAimsTheGunLevel()
    {
        using var fixture = new FighterFixture();
        var figure = fixture.Player.Body!.GetComponent<StickFigure>()!;
        var head = figure.Bone(StickBone.Head);
        var standing = head.Position.Y;

        fixture.Player.SitButton();
        fixture.Frames(30);
        Assert.True(head.Position.Y < standing - 0.35f, "crouching did not lower the head");
        fixture.Player.SitButton();
        fixture.Frames(30);

        fixture.Player.Jump();
        fixture.Frames(15);
        // The foot is the shin's far end, one shin length down the bone's own Y axis, turned into
        // world space.
        var frontFoot = figure.Bone(StickBone.FrontShin).TransformPoint(new Vector2(0f, -StickFigure.ShinLength));
        var hips = figure.Bone(StickBone.FrontThigh).Position2D;
        Assert.True(hips.Y - frontFoot.Y < 1.1f, "the knees are not drawn up in the air");
        fixture.Seconds(1.5f);

        var pistol = WeaponTests.Equip(fixture, Zonefall.Game.Fighters.WeaponPrefabs.Pistol);
        fixture.Aim(true, -1f);
        fixture.Frames(3);
        // The stick is released before the pose is read, so the gun must stay level while
        // waitAnimShoot is still running.
        fixture.Aim(false);
        fixture.Frames(30);
        Assert.True(fixture.Player.waitAnimShoot > 0f);
        var barrel = pistol.Firepos!.Position2D - pistol.Transform.Position2D;
        Assert.True(barrel.X < 0f && MathF.Abs(barrel.Y) < 0.15f * MathF.Abs(barrel.X), $"the aimed gun points along {barrel}");
    }
}
