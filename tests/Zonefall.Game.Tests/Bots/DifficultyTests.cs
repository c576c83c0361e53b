/*
 * Runs bots in a BotFixture at different difficulties and checks what the setting changes: rate of
 * fire, reach, healing, use of cover and aim. Tests that need a bot build the fixture first, then
 * set the level on the shared GameSettings.Current, and only then make the bot, because it fights
 * at the level set when it starts. They then step frames and compare health, position or bullets
 * with bounds for that level. Some put the bot or the player's health back after each frame, so
 * that walking or dying does not decide the result.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Settings;
using static Zonefall.Game.Tests.Bots.TargetingTests;

namespace Zonefall.Game.Tests.Bots;

public class DifficultyTests
{
    [Theory]
    [InlineData(BotDifficulty.Easy)]
    [InlineData(BotDifficulty.Normal)]
    [InlineData(BotDifficulty.Hard)]
    public void ABotFightsAtTheDifficultySetWhenItStarts(BotDifficulty difficulty)
    {
        using var fixture = new BotFixture();
        GameSettings.Current.SetBotDifficulty(difficulty);
        var bot = fixture.Bot(10f);
        fixture.Frames(1);
        // The very same object is expected, not just an equal one: the bot holds the skill that
        // BotSkill.Of hands out for the level.
        Assert.Same(BotSkill.Of(difficulty), bot.Skill);
        Assert.Equal(difficulty, bot.Skill.Difficulty);
    }

    [Fact]
    public void NormalIsTheBotsOwnNumbersAndTheLevelsGoOneWay()
    {
        var normal = BotSkill.Normal;
        // Normal has to match Engagement's three numbers, so a change on one side must be made on
        // the other too.
        Assert.Equal((Engagement.MaxShootDelay, Engagement.GunRange, Engagement.GunBackOff), (normal.MaxShootDelay, normal.GunRange, normal.GunBackOff));
        // An infinite reach means that no distance rules a pickup out. The last item joins two
        // flags with an or, so a single false proves both are off.
        Assert.Equal((float.PositiveInfinity, false, false, 0f, false),
            (normal.PickupReach, normal.FiresAtOwnRate, normal.LeadsTarget, normal.HealBelow, normal.DucksUnderFire || normal.TakesCover));
        Assert.True(BotSkill.Easy.MaxShootDelay > normal.MaxShootDelay);
        Assert.True(BotSkill.Easy.GunRange < normal.GunRange && BotSkill.Easy.PickupReach < normal.PickupReach);
        Assert.True(BotSkill.Hard is { FiresAtOwnRate: true, LeadsTarget: true, HealBelow: > 0f, DucksUnderFire: true, TakesCover: true });
    }

    /// <summary>A pistol bot 12 units from the player for 8 s: an easy one is out of its reach, a normal one fires once, a hard one at the pistol's rate.</summary>
    [Theory]
    [InlineData(BotDifficulty.Easy, false, 0, 0)]
    [InlineData(BotDifficulty.Normal, true, 1, 1)]
    [InlineData(BotDifficulty.Hard, true, 6, 99)]
    public void HowOftenAPistolBotHitsByDifficulty(BotDifficulty difficulty, bool attacking, int leastHits, int mostHits)
    {
        using var fixture = new BotFixture();
        GameSettings.Current.SetBotDifficulty(difficulty);
        var bot = fixture.ArmedBot(12f, Template("Pistol"));
        // A hit is a frame in which the player's health fell, so two bullets landing in the same
        // frame count once.
        var hits = 0;
        var health = fixture.Player.Health;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            fixture.Frames(1);
            if (fixture.Player.Health < health)
                hits++;
            health = fixture.Player.Health;
            // Lifting health to at least 50 keeps the player alive, and reading it again makes the
            // next fall count from the lifted value: a fall from 60 to 45 is one hit, and the
            // count goes on from 50.
            fixture.Player.Health = Math.Max(health, 50f);
            health = fixture.Player.Health;
            // Without this the bot could walk closer, and the easy one would come within its range
            // and attack too.
            bot.Transform.Position = new Vector3(12f, BotFixture.Stand, 0f);
        }
        Assert.Equal(attacking, bot.isAttack);
        // The normal row's 1 and 1 ask for exactly one hit in 480 frames; the hard row's 99 just
        // leaves the top open.
        Assert.InRange(hits, leastHits, mostHits);
    }

    [Theory]
    [InlineData(BotDifficulty.Normal, 30f)]
    [InlineData(BotDifficulty.Hard, 100f)]
    public void AHardBotHealsOnceWhenLowAndSafe(BotDifficulty difficulty, float healthAfter)
    {
        using var fixture = new BotFixture();
        GameSettings.Current.SetBotDifficulty(difficulty);
        var bot = fixture.ArmedBot(30f, Template("Pistol"));
        // the player is gone: nobody threatens the bot
        fixture.Player.Enabled = false;
        bot.Health = 30f;
        fixture.Seconds(6f);
        Assert.Equal(healthAfter, bot.Health);

        // Wounded to 30 a second time, the hard bot has to stay there, which shows that its one
        // heal is spent. The normal bot stays at 30 both times.
        bot.Health = 30f;
        fixture.Seconds(6f);
        Assert.Equal(30f, bot.Health);
    }

    [Fact]
    public void AHardBotDoesNotHealWithARivalNear()
    {
        using var fixture = new BotFixture();
        GameSettings.Current.SetBotDifficulty(BotDifficulty.Hard);
        var bot = fixture.ArmedBot(8f, null);
        bot.Health = 30f;
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            fixture.Frames(1);
            // Held at 8, the bot cannot walk away from its rival and heal at a distance during the
            // 6 s.
            bot.Transform.Position = new Vector3(8f, BotFixture.Stand, 0f);
        }
        Assert.Equal(30f, bot.Health);
    }

    /// <summary>A crate between a pistol bot and the armed player: a hard bot goes to crouch behind it, a normal one keeps its distance out beyond it.</summary>
    [Theory]
    [InlineData(BotDifficulty.Normal, 10.5f, 20f)]
    [InlineData(BotDifficulty.Hard, 9.6f, 9.8f)]
    public void AHardBotCrouchesBehindACrateFromARivalWithAGun(BotDifficulty difficulty, float least, float most)
    {
        using var fixture = new BotFixture();
        GameSettings.Current.SetBotDifficulty(difficulty);
        fixture.ArmPlayer(Template("Pistol")!);
        var crate = new GameObject("Crate", fixture.Level.Transform) { Layer = Layers.Ground };
        // The crate rests on the floor and covers x from 7.9 to 9.1. The hard bot's bounds of 9.6
        // to 9.8 are therefore 0.5 to 0.7 behind its far face, while a normal bot stays at least
        // 1.4 from it.
        crate.Transform.Position = new Vector3(8.5f, BotFixture.FloorTop + 0.6f, 0f);
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 1.2f);
        var bot = fixture.ArmedBot(11f, Template("Pistol"));

        for (var frame = 0; frame < 60 * 3; frame++)
        {
            fixture.Frames(1);
            // the player must live on for the fight to go on
            fixture.Player.Health = 100f;
        }

        Assert.InRange(bot.Transform.Position.X, least, most);
        if (difficulty == BotDifficulty.Hard)
            Assert.True(bot is { isAttack: true, isSit: true });
    }

    /// <summary>A shot at a rival rising past: a hard bot aims where he will be when it reaches him, a normal one level.</summary>
    [Theory]
    [InlineData(BotDifficulty.Normal, -1.1f, 1.1f)]
    [InlineData(BotDifficulty.Hard, 4f, 15f)]
    public void AHardBotLeadsARisingRival(BotDifficulty difficulty, float leastRise, float mostRise)
    {
        using var fixture = new BotFixture();
        GameSettings.Current.SetBotDifficulty(difficulty);
        var bot = fixture.ArmedBot(8f, Template("Pistol"));
        // One frame lets the bot start and pick the player as its target before the shot is fired
        // by hand.
        fixture.Frames(1);
        Assert.Equal(fixture.PlayerObject, bot.TargetEnemy);
        // No frame runs between setting this speed and the shot, so gravity cannot change it
        // first.
        fixture.Player.rBody!.Velocity = new Vector2(0f, 10f);

        bot.ShootEffect();

        var bullets = new List<BulletManager>();
        fixture.Host.Scenes.ActiveScene.FindObjectsOfType(bullets);
        // Exactly one bullet may carry the bot's body as its shooter.
        var shot = Assert.Single(bullets, bullet => bullet.Shooter == bot.rBody);
        Assert.True(shot.Velocity.X < 0f);
        // The normal bounds lie evenly around zero, leaving a level shot a little room to stray;
        // the hard ones demand a clear climb.
        Assert.InRange(shot.Velocity.Y, leastRise, mostRise);
    }
}
