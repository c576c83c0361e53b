/*
 * Pins down how a started bot acts on what it and the player hold: when it attacks, how it moves
 * at each distance, when it crouches, and which pickup it goes for. The tests place a bot through
 * the fixture, step the host by frames, then read the bot's state, its body's velocity and its
 * animator. Several move the bot by hand between steps, which puts it in the wanted distance band
 * without waiting for it to walk there. The player stands at x = 0, so a bot's x is also its
 * distance.
 */
using System.Numerics;
using Zonefall.Game.Fighters;
using static Zonefall.Game.Tests.Bots.TargetingTests;

namespace Zonefall.Game.Tests.Bots;

public class BehaviourTests
{
    /// <summary>A bot stands at a distance from the player, both holding what is given; is it attacking after one frame?</summary>
    [Theory]
    [InlineData(null, null, 0.6f, true)]
    [InlineData(null, "Pistol", 0.6f, true)]
    [InlineData(null, null, 0.75f, false)]
    [InlineData("Bat", null, 0.75f, true)]
    [InlineData("Bat", null, 0.85f, false)]
    [InlineData("Bat", "Ak47", 0.75f, true)]
    [InlineData("Bat", "Ak47", 1.5f, false)]
    [InlineData("Bat", "Pistol", 7.5f, true)]
    [InlineData("Bat", "Pistol", 8.5f, false)]
    [InlineData("Pistol", null, 14.5f, true)]
    [InlineData("Pistol", "Bat", 15.5f, false)]
    [InlineData("Ak47", "Sniper", 14.5f, true)]
    [InlineData("Shotgun", "Pistol", 16f, false)]
    public void EngagementRangeByOwnAndRivalWeapon(string? own, string? rivals, float distance, bool attacking)
    {
        // The rows bracket each limit from both sides. A bat bot facing bare hands attacks at 0.75
        // but not at 0.85, while facing a pistol it still attacks at 7.5 and stops doing so by
        // 8.5, so the rival's weapon widens the range.
        using var fixture = new BotFixture();
        if (Template(rivals) is { } weapon)
            fixture.ArmPlayer(weapon);
        var bot = fixture.ArmedBot(distance, Template(own));
        fixture.Frames(1);
        Assert.Equal(attacking, bot.isAttack);
        // Checked in the rows without an attack too: the bot takes note of the player's weapon
        // type whether or not it engages.
        Assert.Equal(fixture.Player.numberTypeWeapon, bot.typeWeaponEnemy);
    }

    [Fact]
    public void ARifleBotClosesInFromAfarHoldsItsGroundAndBacksOffWhenCrowded()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(20f, WeaponPrefabs.Ak47);
        fixture.Frames(1);
        Assert.False(bot.isAttack);
        // The bot is to the right of the player, so running towards him gives a negative velocity.
        Assert.Equal(-EnemyController.RunSpeed, bot.rBody!.Velocity.X, 3);

        // within 15 it stops driving and keeps the velocity it has; standing, it stands
        bot.rBody.Velocity = Vector2.Zero;
        // At 12 the bot is inside the attack limit of 15 but outside the 10 at which it starts to
        // back off.
        bot.Transform.Position = new Vector3(12f, BotFixture.Stand, 0f);
        // Must be set before the frame that starts the attack; with 1 here, as in the crouching
        // test, the bot would sit down.
        bot.typeMoved = 0;
        fixture.Frames(30);
        Assert.True(bot.isAttack);
        Assert.InRange(MathF.Abs(bot.rBody.Velocity.X), 0f, 0.01f);
        Assert.True(bot.FacesLeft);

        // inside 10 it walks backwards, still facing the player: 3 while attacking, then 2 walking back
        bot.Transform.Position = new Vector3(6f, BotFixture.Stand, 0f);
        fixture.Frames(2);
        Assert.Equal(EnemyController.AttackSpeed, bot.rBody.Velocity.X, 3);
        fixture.Frames(10);
        Assert.Equal(EnemyController.BackwardsSpeed, bot.rBody.Velocity.X, 3);
        Assert.True(bot.isWalkBack);
        Assert.True(bot.FacesLeft);
        Assert.True(bot.anim!.GetBool(FighterClips.IsBack));
    }

    [Fact]
    public void CrouchingAtTheStartOfAnAttackHaltsTheBotAndMovingMakesItStand()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(20f, WeaponPrefabs.Pistol);
        fixture.Frames(1);
        // Moving from 20 to 14 crosses the limit of 15, so the attack starts on the very next
        // frame, with typeMoved already set.
        bot.Transform.Position = new Vector3(14f, BotFixture.Stand, 0f);
        bot.typeMoved = 1;
        fixture.Frames(1);
        Assert.True(bot.isAttack);
        Assert.True(bot.isSit);
        Assert.Equal(Vector2.Zero, bot.rBody!.Velocity);
        // Half a second on, the crouch must still hold, with the collider and the animator both
        // following it.
        fixture.Frames(30);
        Assert.True(bot.isSit);
        Assert.Equal(PlayerController.CrouchingSize, bot.MainCollider!.Size);
        Assert.Equal(PlayerController.CrouchingOffset, bot.MainCollider.Offset);
        Assert.True(bot.anim!.GetBool(FighterClips.IsSit));

        // the player comes within 10: backing off faster than 0.5 makes it stand
        bot.Transform.Position = new Vector3(8f, BotFixture.Stand, 0f);
        fixture.Frames(2);
        Assert.False(bot.isSit);
        Assert.Equal(PlayerController.StandingSize, bot.MainCollider.Size);
        Assert.Equal(PlayerController.StandingOffset, bot.MainCollider.Offset);
    }

    [Fact]
    public void ABareHandedBotStopsWithinReachAndPunches()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(5f, null);
        // it stops driving within 0.7 and slides on to a halt
        fixture.Seconds(2f);
        var distance = Vector2.Distance(bot.Transform.Position2D, fixture.PlayerObject.Transform.Position2D);
        Assert.InRange(distance, 0f, Engagement.FistRange);
        Assert.True(bot.isAttack);
        Assert.Equal(0f, bot.rBody!.Velocity.X, 3);
        // Time for at least one punch to land; the moments of attack are random, so only some loss
        // of health is asked for, not an amount.
        fixture.Seconds(4f);
        Assert.True(fixture.Player.Health < 100f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABatBotSwingsAtAPistolHolderFromEightUnitsAndLogsItOnlyWhenDebugging(bool debug)
    {
        using var fixture = new BotFixture(debug: debug);
        fixture.ArmPlayer(WeaponPrefabs.Pistol);
        // Just inside the limit of about 8 against a pistol, yet too far for the bat to connect:
        // the bot swings, stays beyond x = 7, and the player keeps full health.
        var bot = fixture.ArmedBot(7.8f, WeaponPrefabs.Bat);
        var swung = false;
        for (var frame = 0; frame < 180 && !swung; frame++)
        {
            fixture.Frames(1);
            // Looked at after every frame and kept, because the swing state can be over again
            // before a later check.
            swung = bot.anim!.IsInState(FighterClips.HitWeapon);
        }
        Assert.True(swung);
        Assert.True(bot.isAttack);
        Assert.True(bot.Transform.Position.X > 7f);
        Assert.Equal(100f, fixture.Player.Health);
        Assert.Equal(debug, fixture.Log.Lines.Contains("Attack"));
    }

    [Theory]
    [InlineData("Pistol", 1, 1)]
    [InlineData("Ak47", 4, 99)]
    public void TriggerDecisionsComeAtRandomMoments(string kind, int leastHits, int mostHits)
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(12f, Template(kind));
        var hits = 0;
        var health = fixture.Player.Health;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            fixture.Frames(1);
            // Counts frames in which health fell, not bullets, so two hits landing in one frame
            // would count once.
            if (fixture.Player.Health < health)
                hits++;
            health = fixture.Player.Health;
            // the player stays put within range
            bot.Transform.Position = new Vector3(12f, BotFixture.Stand, 0f);
        }
        // a single-shot gun's latch is only released by a decision taken while not attacking: one shot per attack;
        // the automatic rifle fires at every decision, 0 to 1.5 s apart
        Assert.InRange(hits, leastHits, mostHits);
        Assert.True(bot.isAttack);
    }

    [Fact]
    public void ABotWalkingToADistantPickupTakesItWhenAnyPickupComesWithinReach()
    {
        using var fixture = new BotFixture();
        // The sniper rifle at 44 is 14 units away and the player 30, so the bot first heads right,
        // away from him.
        var bot = fixture.ArmedBot(30f, null);
        var sniper = fixture.Drop(WeaponPrefabs.Sniper, new Vector2(44f, BotFixture.Stand));
        fixture.Frames(2);
        Assert.Same(sniper, bot.Target);
        var bat = fixture.Drop(WeaponPrefabs.Bat, new Vector2(33f, BotFixture.Stand));
        // The bat at 33 lies on the way. Touching it hands over the chosen sniper rifle instead:
        // the rifle is gone though the bot is still short of 36, at least 8 units from where it
        // lay, and the bat stays on the ground.
        fixture.Seconds(2f);
        Assert.True(sniper.IsDestroyed);
        Assert.DoesNotContain(sniper, fixture.Manager.AllWeapons);
        Assert.False(bat.IsDestroyed);
        Assert.Equal("Sniper", bot.CurrentWeapon!.Name);
        Assert.Equal(2, bot.typeWeapon);
        Assert.True(bot.Transform.Position.X < 36f);
        // the bat is chosen next, but it is no upgrade on a rifle
        Assert.Same(bat, bot.TargetWeapon);
        // TargetWeapon and Target are separate: the bat may be the chosen pickup while the bot
        // goes on pursuing the player.
        Assert.Same(fixture.PlayerObject, bot.Target);
    }

    [Fact]
    public void AnimatorParametersFollowTheBot()
    {
        using var fixture = new BotFixture();
        var bot = fixture.ArmedBot(25f, WeaponPrefabs.Shotgun);
        fixture.Frames(5);
        var anim = bot.anim!;
        Assert.Equal(2, anim.GetInteger(FighterClips.WeaponTypeParameter));
        // The parameter carries speed without direction: the bot runs left with a negative
        // velocity, yet the value is positive.
        Assert.Equal(EnemyController.RunSpeed, anim.GetFloat(FighterClips.SpeedMove), 2);
        Assert.True(anim.GetBool(FighterClips.IsGround));
        Assert.False(anim.GetBool(FighterClips.IsBack));
        Assert.True(bot.FacesLeft);
    }
}
