/*
 * Checks the one history row that each kind of round end leaves behind. The test starts the Game
 * or Tutorial scene with a fixed seed and clock, plays the same short fight in each case, then
 * ends the round in the way the case names. It waits for the row to reach the store and compares
 * it with the fight, the clock and the figures shown on the manager's labels. Bot supplies the
 * rivals and All reads the history back.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Career;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Career;

/// <summary>Each round end keeps one row in the profile's history, with the fight as it went and what it paid.</summary>
public class MatchHistoryRowTests
{
    /// <summary>
    /// Local time on purpose: the row must hold the same moment in UTC, which is checked below with
    /// ToUniversalTime.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Local);

    [Theory]
    [InlineData("won")]
    [InlineData("killed")]
    [InlineData("closed zone")]
    [InlineData("tutorial")]
    public void ARoundEndKeepsOneRowWithTheRightFields(string ending)
    {
        // "tutorial" names a case here and is not an outcome; the row of that case is expected to
        // say Finished.
        var tutorial = ending == "tutorial";
        using var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", tutorial ? 0 : 2);
            store.SetInt("LevelPlayer", 20);
        }, seed: 5, scene: tutorial ? "Tutorial" : "Game", clock: new FakeClock(Now));
        var manager = game.Find<GameManager>();
        var player = manager.player!.GetComponent<PlayerController>()!;
        game.Seconds(1f);
        var bot = Bot(game, manager);
        // the player strikes a rival twice with bare hands, the second blow killing him
        player.ShootEffect();
        bot.Damage(30, 1f, Vector2.Zero, isPlayer: true);
        // With one point of health left the blow of 40 is sure to kill. The row still counts it
        // whole, so the damage dealt is 30 + 40 = 70 and not 31.
        bot.Health = 1f;
        bot.Damage(40, 1f, Vector2.Zero, isPlayer: true);

        EnemyController? killer = null;
        switch (ending)
        {
            case "won":
                manager.GeneralCountPlayers = 1;
                break;
            case "killed":
                killer = Bot(game, manager);
                // The attacker's transform is passed so that the row can name who killed the
                // player and with what.
                player.Damage(1000, 1f, Vector2.Zero, killer.Transform);
                break;
            case "closed zone":
                // Closing the zone the player stands in starts the harm but does not end the round
                // at once; the wait below covers the time he takes to die.
                manager.nameClosedZone.Add(manager.currentNameLevel);
                break;
            case "tutorial":
                manager.GameOver();
                break;
        }
        // the row is kept with the rewards, before the results window's wait (which a tutorial message may hold up)
        game.Until(() => game.Store.History.Count > 0, limit: 200f);

        // Single also fails on a second row, so an ending that was recorded twice would show here.
        var row = Assert.Single(All(game.Store.History));
        var expectedOutcome = ending switch
        {
            "won" => MatchOutcome.Won,
            "killed" => MatchOutcome.Killed,
            "closed zone" => MatchOutcome.ClosedZone,
            _ => MatchOutcome.Finished,
        };
        Assert.Equal((expectedOutcome, tutorial, 5), (row.Outcome, row.Tutorial, row.Seed));
        Assert.Equal(Now.ToUniversalTime(), row.EndedAt);
        // The label has a sign before the number, so its first character is cut off before
        // parsing. A win is checked against 1 without the label.
        Assert.Equal(ending == "won" ? 1 : int.Parse(manager.NumberTop!.Value[1..]), row.Rank);
        Assert.Equal(tutorial ? manager.Stats.FightersAtStart : 30, row.Fighters);
        // One call of ShootEffect counts as one shot, while the two blows count as two hits, so
        // hits may exceed shots here.
        Assert.Equal((1, 1, 2, 70), (row.Kills, row.ShotsFired, row.ShotsHit, row.DamageDealt));
        Assert.Equal((MatchStats.BareHands, "Hands=1"), (row.MostUsedWeapon, row.KillsByWeapon));
        Assert.Equal(1, row.ZonesVisited);
        Assert.Equal(int.Parse(manager.RewardCoin!.Value), row.Coins);
        // One round and one kill are paid for; the comparison allows for rounding at the fourth
        // decimal.
        Assert.Equal(GameManager.RoundExperience + GameManager.KillExperience, row.Experience, 4);
        // At least the second played before the fight, and no more than the manager's own session
        // time.
        Assert.InRange(row.SecondsSurvived, 1f, manager.SessionTime);
        if (ending == "killed")
        {
            // The full 1000 is recorded, not just the health the player had left.
            Assert.Equal(1000, row.DamageTaken);
            Assert.Equal((killer!.PlayerName!.Text, killer.CurrentWeapon?.Name ?? MatchStats.BareHands), (row.KilledBy, row.KilledWith));
            Assert.NotEqual("", row.KilledBy);
        }
        else
        {
            // A closed zone kills the player too, but nobody is credited with it, so both fields
            // stay empty.
            Assert.Equal(("", ""), (row.KilledBy, row.KilledWith));
        }
        if (ending == "closed zone")
            Assert.True(row.DamageTaken >= 100);
    }

    /// <summary>A new rival beside the player; the tutorial, which makes none, lends one of its own.</summary>
    private static EnemyController Bot(ScenesFixture game, GameManager manager)
    {
        // Without a bot prefab to copy, an enemy already in the scene is switched on and used
        // instead.
        if (manager.BotObj is null)
        {
            var own = game.Find<EnemyController>();
            own.GameObject.SetActive(true);
            game.Seconds(ScenesFixture.Frame);
            return own;
        }
        // Made 30 units to the player's right and parented to the current level. The frame that
        // follows lets it start up before the test strikes it.
        var bot = manager.BotObj!.Instantiate(manager.player!.Transform.Position + new Vector3(30f, 0f, 0f), parent: manager.currentLevels!.Transform);
        game.Seconds(ScenesFixture.Frame);
        return bot.GetComponent<EnemyController>()!;
    }

    private static List<MatchRecord> All(IMatchHistory history)
    {
        var all = new List<MatchRecord>();
        history.ReadAll(all.Add);
        return all;
    }
}
