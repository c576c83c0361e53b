/*
 * Follows a hit from Damage through armour and health to death, the ragdoll and what it wears, and
 * covers healing with kits along the way. Each test builds its own fixture, whose constructor
 * writes level, tutorial step and skin into the shared GlobalData record, so a test that depends
 * on one of them passes it in. Damage changes the numbers at once, while parts of the display
 * follow on the next tick, which is why single frames are run between some checks.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Fighters;

public class HealthTests
{
    /// <summary>
    /// The fifth is rounded to the nearest whole number, not cut down: 7 / 5 = 1.4 gives 1, but 13
    /// / 5 = 2.6 gives 3, and a hit of 2 gives 0.4 and so costs nothing. Level 5 is the first to
    /// take the full 7.
    /// </summary>
    [Theory]
    [InlineData(4, 7, 1)]
    [InlineData(4, 12, 2)]
    [InlineData(4, 5, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(4, 13, 3)]
    [InlineData(1, 40, 8)]
    [InlineData(5, 7, 7)]
    public void PlayersOfLevelFourOrLessTakeAFifthOfEachHit(int level, int damage, int taken)
    {
        using var fixture = new FighterFixture(level: level);
        fixture.Player.Damage(damage, 1f, Vector2.Zero);
        Assert.Equal(100f - taken, fixture.Player.Health);
    }

    [Fact]
    public void ArmourTakesAWholeHitAndIsShownAsZeroAfterwards()
    {
        // The default level is 5, so hits arrive whole and 20 stays 20 throughout.
        using var fixture = new FighterFixture();
        fixture.Player.Armor = 3f;
        // Setting Armor only changes the number; the tick is what shows the armour pieces.
        fixture.Frames(1);
        Assert.True(fixture.Player.Armors.All(piece => piece.ActiveSelf));
        fixture.Player.Damage(20, 1f, Vector2.Zero);
        // 3 - 20 = -17: the shortfall stays in Armor until the next tick brings it to zero, and
        // none of it spills over into health.
        Assert.Equal(-17f, fixture.Player.Armor);
        Assert.Equal(100f, fixture.Player.Health);
        Assert.Equal(0, Blood(fixture));
        fixture.Frames(1);
        Assert.Equal(0f, fixture.Player.Armor);
        Assert.Equal("0", fixture.Player.ArmorText!.Value);
        Assert.True(fixture.Player.Armors.All(piece => !piece.ActiveSelf));

        // With no armour left, the same hit comes off health, 100 - 20 = 80, and now leaves blood.
        fixture.Player.Damage(20, 1f, Vector2.Zero);
        Assert.Equal(80f, fixture.Player.Health);
        Assert.Equal(1, Blood(fixture));
        fixture.Frames(1);
        Assert.Equal("80", fixture.Player.HealthText!.Value);
        Assert.True(fixture.Player.DamagePanel!.IsInState(HudAnimations.DamageState));
        Assert.True(fixture.Player.anim!.IsInState(FighterClips.Damage));
    }

    /// <summary>
    /// The limit is compared with health before the hit. At 29 the hit is ignored; at 30 it lands,
    /// 30 - 25 = 5, and the second hit then finds 5 and is ignored.
    /// </summary>
    [Theory]
    [InlineData(29f, 29f)]
    [InlineData(30f, 5f)]
    public void InTheTutorialAPlayerBelowThirtyIsSpared(float health, float after)
    {
        using var fixture = new FighterFixture(tutorialStep: 0);
        fixture.Player.Health = health;
        fixture.Player.Damage(25, 1f, Vector2.Zero);
        Assert.Equal(after, fixture.Player.Health);
        fixture.Player.Damage(25, 1f, Vector2.Zero);
        Assert.Equal(after, fixture.Player.Health);
    }

    [Fact]
    public void AHealTakesFiveAndAHalfSecondsStandingStillAndUsesOneKit()
    {
        using var fixture = new FighterFixture();
        fixture.Player.KitCount = 2;
        fixture.Player.Health = 40f;
        fixture.Frames(1);
        Assert.True(fixture.Player.ButtonHealth!.ActiveSelf);
        Assert.Equal("2", fixture.Player.KitCountText!.Value);

        fixture.Player.HealthButton();
        fixture.Seconds(1f);
        fixture.Player.HealthButton();
        fixture.Player.HealthButton();
        // All three presses count towards the mission value, including the two made while the heal
        // was already running.
        Assert.Equal(3, GlobalData.MissionValue[3]);
        Assert.True(fixture.Player.PanelHealth!.ActiveSelf);
        // The ring is reached as the text's grandparent, so rearranging the heal panel's hierarchy
        // breaks this lookup.
        var ring = fixture.Player.PanelHealthText!.Transform.Parent!.Parent!.GameObject.GetComponent<Image>()!;
        Assert.Equal(fixture.Player.timerHealth / 5.5f, ring.FillAmount, 3);
        Assert.Equal(fixture.Player.timerHealth.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), fixture.Player.PanelHealthText.Value);

        // 1 + 4.6 = 5.6 seconds since the first press, just past 5.5, so the heal is complete only
        // if the later presses did not restart the timer.
        fixture.Seconds(4.6f);
        Assert.Equal(100f, fixture.Player.Health);
        Assert.Equal(1, fixture.Player.KitCount);
        Assert.False(fixture.Player.isHealth);
        fixture.Frames(1);
        Assert.False(fixture.Player.PanelHealth.ActiveSelf);

        // at full health the button does nothing and counts nothing
        fixture.Player.HealthButton();
        Assert.Equal(3, GlobalData.MissionValue[3]);
        Assert.False(fixture.Player.isHealth);
    }

    [Fact]
    public void AnyMovementCancelsTheHealWithoutUsingAKit()
    {
        using var fixture = new FighterFixture();
        fixture.Player.KitCount = 1;
        fixture.Player.Health = 50f;
        fixture.Player.HealthButton();
        fixture.Seconds(2f);
        fixture.Move(1f);
        fixture.Frames(5);
        fixture.Move(0f);
        // Two seconds before the step and five after it exceed 5.5 together, so a heal that was
        // merely paused would have finished here and shown up as health 100.
        fixture.Seconds(5f);
        Assert.False(fixture.Player.isHealth);
        Assert.Equal(50f, fixture.Player.Health);
        Assert.Equal(1, fixture.Player.KitCount);
    }

    [Fact]
    public void DeathRunsOnceLowersThePlayersLeftAndThrowsTheRagdollAwayFromTheBlow()
    {
        using var fixture = new FighterFixture();
        var left = fixture.Manager.GeneralCountPlayers;
        fixture.Player.Health = 10f;
        fixture.Player.Damage(10, -1f, new Vector2(0f, -3f));

        // No frame is ticked between the blow and these checks, so the whole change from fighter
        // to ragdoll has to happen inside the Damage call.
        Assert.True(fixture.Player.isDead);
        Assert.Equal(0f, fixture.Player.Health);
        Assert.Equal("0", fixture.Player.HealthText!.Value);
        Assert.Equal(left - 1, fixture.Manager.GeneralCountPlayers);
        // The death panel is optional: a manager without one passes, but one that exists must be
        // showing.
        Assert.True(fixture.Manager.DeadInfoObj is null || fixture.Manager.DeadInfoObj.ActiveSelf);
        Assert.False(fixture.Player.Body!.ActiveSelf);
        Assert.True(fixture.Player.PhisicsBody!.ActiveSelf);
        Assert.False(fixture.Player.Enabled);
        Assert.False(fixture.Player.MainCollider!.Enabled);
        Assert.False(fixture.Player.anim!.Enabled);
        Assert.Equal(BodyType2D.Static, fixture.Body.BodyType);
        Assert.False(fixture.Player.CanvasTransform!.GameObject.ActiveSelf);
        Assert.Equal(1, Blood(fixture, "Blood of death"));

        // hits after death still land (zone damage) but death does not run again
        fixture.Player.Damage(5, 0f, Vector2.Zero);
        Assert.Equal(left - 1, fixture.Manager.GeneralCountPlayers);

        // The blow's direction of -1 must come out as leftward speed with an upward kick, read
        // after three frames while the body is still rising.
        var torso = fixture.Player.PhisicsBody.GetComponent<DeadScript>()!.rBody!;
        fixture.Frames(3);
        Assert.True(torso.Velocity.X < -1f && torso.Velocity.Y > 1f, $"the ragdoll flew at {torso.Velocity}");
    }

    [Fact]
    public void AZoneKillThrowsTheBodyStraightUpAndTheRagdollFreezesFoldedLegsWithinNinetyDegreesOfTheirJoints()
    {
        using var fixture = new FighterFixture();
        fixture.Player.Health = 5f;
        // A direction of 0 gives no sideways push, so the horizontal speed may only stray by half
        // a unit.
        fixture.Player.Damage(5, 0f, fixture.PlayerObject.Transform.Position2D);
        var dead = fixture.Player.PhisicsBody!.GetComponent<DeadScript>()!;
        fixture.Frames(3);
        Assert.InRange(dead.rBody!.Velocity.X, -0.5f, 0.5f);
        Assert.True(dead.rBody.Velocity.Y > 1f);
        // The angles are checked on each of 150 frames, 2.5 seconds, so a leg that folds too far
        // for a moment during the fall fails too, not just one that rests that way.
        for (var i = 0; i < 150; i++)
        {
            fixture.Frames(1);
            for (var leg = 0; leg < dead.Legs.Length; leg++)
                Assert.InRange(Normalized(dead.Legs[leg].Transform.Rotation - dead.LegParents[leg].Rotation), -90.01f, 90.01f);
        }
        // at rest the body is no straight plank: both knees stay bent
        var figure = dead.Figure!;
        foreach (var (shin, thigh) in new[] { (StickBone.FrontShin, StickBone.FrontThigh), (StickBone.BackShin, StickBone.BackThigh) })
            Assert.True(MathF.Abs(Normalized(figure.Bone(shin).Rotation - figure.Bone(thigh).Rotation)) > 20f, $"{shin} lies straight");
        Assert.All(Limbs(dead), limb =>
        {
            Assert.Equal(BodyType2D.Static, limb.GetComponent<Rigidbody2D>()!.BodyType);
            Assert.True(limb.GetComponent<Collider2D>()!.IsTrigger);
        });
        // Positions are compared exactly: a frozen body may not creep at all during the extra
        // second.
        var resting = dead.rBody.Transform.Position;
        fixture.Seconds(1f);
        Assert.Equal(resting, dead.rBody.Transform.Position);
    }

    [Fact]
    public void AFallenBodyFreezesOnceItHasSettledLongBeforeTheLatestFreeze()
    {
        using var fixture = new FighterFixture();
        fixture.Player.Health = 5f;
        fixture.Player.Damage(5, 1f, fixture.PlayerObject.Transform.Position2D);
        var dead = fixture.Player.PhisicsBody!.GetComponent<DeadScript>()!;
        var frames = 0;
        // The cap of 150 frames makes a body that never freezes fail the range check below instead
        // of looping for ever.
        while (dead.rBody!.BodyType != BodyType2D.Static && frames < 150)
        {
            fixture.Frames(1);
            frames++;
        }

        // Under 20 frames the body would have frozen while still falling; over 100 it would not
        // have been settling that stopped it early.
        Assert.InRange(frames, 20, 100);
        Assert.All(dead.Limbs, limb => Assert.Equal(BodyType2D.Static, limb.BodyType));
        // the head has a shape of its own; a forearm or a shin is inside its limb's
        Assert.All(dead.Riders, rider => Assert.False(rider.GameObject.GetComponent<Collider2D>() is { IsTrigger: false }));
        Assert.All(dead.BentLimbs, limb => Assert.True(limb.Shape.IsTrigger));
    }

    [Fact]
    public void AnEnemyVolumeThrowsTheDeadPlayerAwayFromTheAttacker()
    {
        using var fixture = new FighterFixture();
        HitManager hit = null!;
        fixture.Host.Build(() =>
        {
            var attacker = new GameObject("Attacker");
            attacker.Transform.Position = new Vector3(2f, fixture.PlayerObject.Transform.Position.Y, 0f);
            attacker.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
            var volume = new GameObject("Fist", attacker.Transform) { Layer = Layers.HitVolumes };
            // The volume's centre lies at x = 2 - 1.5 = 0.5, with its owner further right at 2, so
            // away from the attacker means to the left.
            volume.Transform.LocalPosition = new Vector3(-1.5f, 0f, 0f);
            volume.AddComponent<BoxCollider2D>().IsTrigger = true;
            hit = volume.AddComponent<HitManager>();
            // Both numbers exceed the 30 health set below, so a single hit kills whichever is
            // used.
            hit.Damage = new[] { 50, 51 };
            hit.Owner = attacker.Transform;
        });
        fixture.Player.Health = 30f;
        fixture.Frames(2);
        hit.Swing(0.02f);
        fixture.Frames(6);
        Assert.True(fixture.Player.isDead);
        Assert.True(fixture.Player.PhisicsBody!.GetComponent<DeadScript>()!.rBody!.Velocity.X < -1f);
    }

    [Fact]
    public void ASelectedSkinIsWornOnEveryBoneInsteadOfTheDefaultEyes()
    {
        using var fixture = new FighterFixture(skin: 3);
        var player = fixture.Player;
        var parts = new[]
        {
            player.Look!.HeadSkin, player.Look!.BodySkin, player.Look!.RightHandSkin, player.Look!.RightHandmSkin, player.Look!.LeftHandSkin,
            player.Look!.LeftHandmSkin, player.Look!.RightLegSkin, player.Look!.RightLegmSkin, player.Look!.LeftLegSkin, player.Look!.LeftLegmSkin,
        };
        var skin = SkinArt.All[3];
        Assert.All(parts, part => Assert.True(part.ActiveSelf));
        Assert.Equal(skin.Body, player.Look!.BodySkin.GetComponent<ShapeRenderer>()!.Color);
        Assert.Equal(skin.Foot.Darker(), player.Look!.LeftLegmSkin.GetComponent<ShapeRenderer>()!.Color);
        // a bandana: a dome and a knot, then the two dots of an eye, in the slots on the head
        var gear = HeadGearArt.BySkin[3];
        Assert.Equal(4, gear.Length);
        // Slots past the end of the gear must be switched off: with four pieces, slots 0 to 3 are
        // shown and the rest hidden.
        Assert.All(player.Look!.GearSlots.Select((slot, i) => (slot, i)), s =>
        {
            Assert.Equal(s.i < gear.Length, s.slot.GameObject.ActiveSelf);
            if (s.i < gear.Length)
                Assert.Equal((gear[s.i].Shape, gear[s.i].Color, gear[s.i].Points), (s.slot.Shape, s.slot.Color, s.slot.Points));
        });
        Assert.False(player.Look!.EyesObj!.ActiveSelf);
        // with a skin the plain look's armour is left alone
        player.Armor = 50f;
        fixture.Frames(1);
        Assert.All(player.Armors, piece => Assert.False(piece.ActiveSelf));

        // the ragdoll wears what the fighter wore
        player.Armor = 0f;
        // Armour was cleared just above because it would have absorbed the blow, and the fighter
        // has to die for the ragdoll to appear.
        player.Health = 1f;
        player.Damage(5, 1f, Vector2.Zero);
        var look = player.PhisicsBody!.GetComponent<FighterLook>()!;
        Assert.True(look.BodySkin.ActiveSelf);
        Assert.Equal(skin.Body, look.BodySkin.GetComponent<ShapeRenderer>()!.Color);
        Assert.Equal(gear.Length, look.GearSlots.Count(slot => slot.GameObject.ActiveSelf));
        Assert.False(look.EyesObj!.ActiveSelf);
    }

    /// <summary>
    /// Walks the direct children only, so each direct child of the ragdoll needs its own body and
    /// collider for the checks above.
    /// </summary>
    private static IEnumerable<GameObject> Limbs(DeadScript dead) =>
        Enumerable.Range(0, dead.Transform.ChildCount).Select(i => dead.Transform.GetChild(i).GameObject);

    /// <summary>
    /// Brings an angle into -180 to 180. The remainder keeps its sign and lies within a full turn,
    /// so one shift is enough: 340 becomes -20 and -340 becomes 20.
    /// </summary>
    private static float Normalized(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>
    /// Names are matched exactly, so "Blood" does not count "Blood of death". Objects already
    /// destroyed are left out even if the scene still lists them.
    /// </summary>
    private static int Blood(FighterFixture fixture, string name = "Blood") =>
        fixture.Host.Scenes.ActiveScene.Roots.Count(root => root.Name == name && !root.IsDestroyed);
}
