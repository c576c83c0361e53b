/*
 * Puts boxes in a bot's way and checks that it neither gets stuck on them nor shoots through them.
 * Solid builds each box and returns the height of its top, from which tests place a pickup or the
 * player. The fixture then runs frames while a test records what matters over time, such as the
 * furthest point reached or whether the bot attacked at all. Where the geometry must hold still,
 * the player or the bot is put back in place on each pass of the loop.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Scenes.Fighters;

namespace Zonefall.Game.Tests.Bots;

public class HeadwayTests
{
    /// <summary>
    /// WallBeforeIt is handled by the switch's default arm, so a new value would get the wall's
    /// layout, but with the pickup at 12, until it has an arm of its own.
    /// </summary>
    public enum Obstacle { CrateUnderIt, PlatformUnderIt, WallBeforeIt }

    [Theory]
    [InlineData(Obstacle.CrateUnderIt)]
    [InlineData(Obstacle.PlatformUnderIt)]
    [InlineData(Obstacle.WallBeforeIt)]
    public void ABotGivesUpAPickupItCannotReachWithinThreeSecondsAndGoesForItsRival(Obstacle obstacle)
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(8f, null);
        // Each arm builds the obstacle and turns its top into the pickup's height. The crate's top
        // is 1.2 above the floor, so the pickup hangs at 2.0; the platform gives 2.2 and 2.6. The
        // wall's top is at 2, and taking off 1.6 puts the pickup low behind it, at 0.4.
        var pickupAt = obstacle switch
        {
            Obstacle.CrateUnderIt => Solid(fixture, new Vector2(12f, BotFixture.FloorTop + 0.6f), new Vector2(1.2f, 1.2f)) + 0.8f,
            Obstacle.PlatformUnderIt => Solid(fixture, new Vector2(12f, BotFixture.FloorTop + 2f), new Vector2(3f, 0.4f)) + 0.4f,
            _ => Solid(fixture, new Vector2(11f, BotFixture.FloorTop + 1f), new Vector2(0.6f, 2f)) - 1.6f,
        };
        var pickup = fixture.Drop(WeaponPrefabs.Sniper, new Vector2(obstacle == Obstacle.WallBeforeIt ? 13f : 12f, pickupAt));
        fixture.Seconds(3f);
        Assert.NotSame(pickup, bot.TargetWeapon);
        Assert.Same(fixture.PlayerObject, bot.Target);
        // passed over for a while: the bot makes for its rival and fights him
        fixture.Seconds(2f);
        // A pickup that still exists was not taken, so the bot really passed it over.
        Assert.False(pickup.IsDestroyed);
        Assert.NotSame(pickup, bot.TargetWeapon);
        Assert.True(bot.isAttack, $"the bot stands at {bot.Transform.Position.X} instead of fighting its rival");
    }

    [Fact]
    public void ABotWithNothingToDoTurnsAtAWallInsteadOfRunningIntoIt()
    {
        using var fixture = new BotFixture();
        Solid(fixture, new Vector2(14f, BotFixture.FloorTop + 1f), new Vector2(0.6f, 2f));
        var bot = fixture.ArmedBot(8f, null);
        // With the player switched off the bot has no rival, which leaves it without a target.
        fixture.Player.Enabled = false;
        var furthest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            fixture.Frames(1);
            furthest = MathF.Max(furthest, bot.Transform.Position.X);
        }
        Assert.Null(bot.Target);
        // The wall's near face is at 13.7, so the bot must come close to it but not get through.
        Assert.InRange(furthest, 13f, 13.8f);
        Assert.True(bot.Transform.Position.X < furthest - 3f, "the bot stayed at the wall");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGunBotFiresOnlyWithAClearLineToItsRivalAndHitsHim(bool platformBetween)
    {
        using var fixture = new BotFixture();
        var platformTop = BotFixture.FloorTop + 4f;
        if (platformBetween)
            Solid(fixture, new Vector2(0f, platformTop - 0.2f), new Vector2(6f, 0.4f));
        var bot = fixture.ArmedBot(4f, WeaponPrefabs.Pistol);
        // On the platform the player stands above its top, so the slab, reaching from x -3 to 3,
        // lies between him and the bot at 4.
        var standAt = new Vector3(0f, platformBetween ? platformTop + 1.5f : BotFixture.Stand, 0f);
        fixture.PlayerObject.Transform.Position = standAt;
        var magazine = bot.CurrentWeapon!.AmmoCaseCount;
        var attacked = false;
        for (var frame = 0; frame < 180; frame++)
        {
            fixture.Frames(1);
            attacked |= bot.isAttack;
            fixture.PlayerObject.Transform.Position = standAt;
        }
        Assert.Equal(!platformBetween, attacked);
        // Both sides are booleans: with the platform the magazine must be untouched, and without
        // it the count must have changed. The health check below works the same way.
        Assert.Equal(platformBetween, bot.CurrentWeapon.AmmoCaseCount == magazine);
        Assert.Equal(platformBetween, fixture.Player.Health == 100f);
    }

    [Fact]
    public void AGunBotTurnsFromCoverItCannotClimbInsteadOfRunningOnTheSpotIntoIt()
    {
        using var fixture = new BotFixture();
        // cover between the bot and its rival, too high to step onto or to shoot over
        Solid(fixture, new Vector2(6f, BotFixture.FloorTop + 0.9f), new Vector2(1f, 1.8f));
        var bot = fixture.ArmedBot(2f, WeaponPrefabs.Pistol);
        fixture.PlayerObject.Transform.Position = new Vector3(12f, BotFixture.Stand, 0f);
        // The cover is centred on 6 and 1 wide, so its near face is at 5.5.
        const float face = 5.5f;
        var trail = new Queue<float>();
        var nearest = float.MaxValue;
        var onTheSpot = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            fixture.Frames(1);
            Assert.False(bot.isAttack, $"the bot shoots into the cover from {bot.Transform.Position.X}");
            var x = bot.Transform.Position.X;
            nearest = MathF.Min(nearest, face - x);
            trail.Enqueue(x);
            // Fifteen positions are a quarter second at 60 frames a second; the oldest drops out
            // as each new one comes in.
            if (trail.Count > 15)
                trail.Dequeue();
            // a quarter second within a hair of one spot
            if (trail.Count == 15 && trail.Max() - trail.Min() < 0.1f)
                onTheSpot++;
        }
        // The bot must have come within 0.4 of the cover, and a negative distance would mean its
        // centre had passed the face. This also keeps the next check from passing for a bot that
        // never got there.
        Assert.InRange(nearest, 0f, 0.4f);
        Assert.Equal(0, onTheSpot);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGunBotDoesNotShootARivalAboveOfWhomOnlyTheLegsShow(bool beamInTheWay)
    {
        using var fixture = new BotFixture();
        // the rival stands on a ledge; a beam hangs where it hides all of him above the knees from the bot
        var ledgeTop = Solid(fixture, new Vector2(-4.75f, BotFixture.FloorTop + 1.5f), new Vector2(6.5f, 3f));
        if (beamInTheWay)
            Solid(fixture, new Vector2(4f, BotFixture.Stand + 1.05f), new Vector2(0.4f, 0.5f));
        var bot = fixture.ArmedBot(8f, WeaponPrefabs.Pistol);
        var standAt = new Vector3(-2f, ledgeTop + 1.5f, 0f);
        var attacked = false;
        for (var frame = 0; frame < 120; frame++)
        {
            // Both are placed before the frame runs, so the bot decides from exactly these
            // positions each time.
            fixture.PlayerObject.Transform.Position = standAt;
            bot.Transform.Position = new Vector3(8f, BotFixture.Stand, 0f);
            fixture.Frames(1);
            attacked |= bot.isAttack;
        }
        // The row without the beam shows that the ledge alone does not stop the bot from
        // attacking.
        Assert.Equal(!beamInTheWay, attacked);
    }

    /// <summary>A static box on the ground layer (tagged "Floor", so pickups rest on it); returns its top.</summary>
    private static float Solid(BotFixture fixture, Vector2 centre, Vector2 size)
    {
        var solid = new GameObject("Solid", fixture.Level.Transform) { Tag = "Floor", Layer = Layers.Ground };
        solid.Transform.Position = new Vector3(centre, 0f);
        solid.AddComponent<BoxCollider2D>().Size = size;
        // A box centred 0.6 above the floor and 1.2 high has its top 1.2 above it.
        return centre.Y + size.Y / 2f;
    }
}
