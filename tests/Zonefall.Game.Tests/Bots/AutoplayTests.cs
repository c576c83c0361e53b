/*
 * Checks the fighter that plays for itself, from single decisions up to whole unattended matches.
 * The first tests use the small arena, where autoplay is switched on through the fixture and the
 * outcome is read from the player, the pickups and the bots. The last one loads the real game
 * scene for several seeds and adds up deaths and kills over scene changes, because each match
 * brings its own manager and so its own kill count.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Bots;

public class AutoplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayersFighterIsDrivenOnlyWithAutoplay(bool autoplay)
    {
        using var fixture = new BotFixture(controls: true, autoplay: autoplay);
        Assert.Equal(autoplay, fixture.PlayerObject.GetComponent<Autopilot>() is not null);
    }

    [Fact]
    public void TheAutopilotArmsItselfThroughTheControlsAndKillsTheBotsAround()
    {
        using var fixture = new BotFixture(controls: true, autoplay: true);
        var pistol = fixture.Drop(WeaponPrefabs.Pistol, new Vector2(5f, BotFixture.Stand));
        fixture.Drop(WeaponPrefabs.Ak47, new Vector2(-8f, BotFixture.Stand));
        var near = fixture.Bot(25f, clock: 50f);
        var far = fixture.Bot(-30f, clock: 50f);
        var input = fixture.PlayerObject.GetComponent<PlayerInput>()!;
        var stickHeld = false;
        // Runs for at most 1800 frames, or 30 s of game time, and stops as soon as both bots are
        // dead.
        for (var frame = 0; frame < 60 * 30 && !(near.isDeath && far.isDeath); frame++)
        {
            fixture.Frames(1);
            // Gathered over the whole run, since the stick may be back at rest by the last frame;
            // it proves that the autopilot moves through the on-screen controls.
            stickHeld |= input.MoveStick!.inputVector.X != 0f && fixture.Player.isMobileInput;
        }
        Assert.True(stickHeld);
        Assert.True(pistol.IsDestroyed);
        Assert.True(near.isDeath);
        Assert.True(far.isDeath);
        Assert.Equal(2, fixture.Manager.CountKill);
        Assert.True(fixture.Player.Enabled);
        Assert.Equal("Ak47", fixture.Player.CurrentWeapon?.Name);
    }

    [Fact]
    public void HurtAndOutOfDangerTheAutopilotHealsStandingStill()
    {
        using var fixture = new BotFixture(controls: true, autoplay: true);
        fixture.Player.KitCount = 1;
        fixture.Player.Health = 40f;
        // The extra second leaves room for the decision to heal before the healing time itself
        // starts to run.
        fixture.Seconds(PlayerController.HealSeconds + 1f);
        Assert.Equal(PlayerController.FullHealth, fixture.Player.Health);
        Assert.Equal(0, fixture.Player.KitCount);
        Assert.Equal(1, GlobalData.MissionValue[3]);
    }

    /// <summary>
    /// Whole matches played unattended for ten minutes of game time. Bots come by travel into a zone; so that every
    /// run sees fights whichever way the fighter roams, a few more are sent into the current zone every half minute.
    /// </summary>
    [Fact]
    public void TenMinutesOfAutoplayedMatchesSeeBotsKillEachOtherAndThePlayerKillBots()
    {
        var botKills = 0;
        var playerKills = 0;
        // Totals are taken over three seeds, so a single run without one kind of kill does not
        // fail the test.
        foreach (var seed in new[] { 1, 2, 3 })
        {
            var (deaths, kills, time) = PlayMatch(seed, minutes: 10);
            // 36000 steps of 1/60 s come to about 600 s; the bound of 590 allows for the rounding
            // that builds up in a float sum.
            Assert.True(time > 590f, $"seed {seed}: {time} s");
            // Deaths not credited to the player: 9 deaths with 4 kills would add 5.
            botKills += deaths - kills;
            playerKills += kills;
        }
        Assert.True(botKills > 0, $"bots killed {botKills} bots");
        Assert.True(playerKills > 0, $"the player killed {playerKills} bots");
    }

    /// <summary>Plays a normal match with autoplay; returns the bots that died, those the player killed, and the game time.</summary>
    private static (int Deaths, int Kills, float Time) PlayMatch(int seed, int minutes)
    {
        using var host = new GameHost(new HostServices { Seed = seed, Autoplay = true });
        GlobalData.Record.Tutorial_step = 2;
        GameScenes.Register(host);
        host.LoadScene("Game");
        var spawnDraws = new Random(seed);
        // a pooled bot comes back as a new one: each death is counted once, as it happens
        var alive = new HashSet<EnemyController>();
        var deaths = 0;
        GameManager? manager = null;
        Scene? scene = null;
        var kills = 0;
        var time = 0f;
        for (var frame = 0; frame < 60 * 60 * minutes; frame++)
        {
            host.Tick(1f / 60f);
            time += 1f / 60f;
            if (host.Scenes.ActiveScene != scene)
            {
                // The old manager's count is banked before the reference is replaced. On the first
                // frame there is no manager yet and nothing is added; the last match is banked
                // after the loop.
                kills += manager?.CountKill ?? 0;
                scene = host.Scenes.ActiveScene;
                manager = scene.FindObjectOfType<GameManager>();
            }
            if (manager is null)
                continue;
            // True on frames 1, 1801, 3601 and so on, provided a level is current; the upper bound
            // of Next is exclusive, so 1 to 4 bots are asked for.
            if (frame % (60 * 30) == 1 && manager.currentLevels is { } level)
                manager.SpawnBot(level, spawnDraws.Next(1, 5));
            // The dead leave the set before the living are added below, so a bot counts only if it
            // was seen alive on an earlier frame, and a reused one can count again once it is back
            // alive.
            deaths += alive.RemoveWhere(static bot => bot.isDeath);
            foreach (var bot in manager.AllBots)
                if (bot.GetComponent<EnemyController>() is { isDeath: false } enemy)
                    alive.Add(enemy);
        }
        kills += manager?.CountKill ?? 0;
        return (deaths, kills, time);
    }
}
