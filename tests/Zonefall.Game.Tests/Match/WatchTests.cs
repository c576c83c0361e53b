/*
 * Checks what a fallen player sees while watching the rest of a match, and how he gets back to the
 * results. The match tests run in the same order: Match loads the game scene, Parts steps a frame
 * and finds the manager and the watcher, Bots adds motionless fighters, and Fall kills the player
 * and waits for the results window. From there a test starts watching and drives the match through
 * Kill, Press or the manager's own fields. Kill runs no frame itself, so the caller must advance
 * time before checking its effect.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Match;

public class WatchTests
{
    [Fact]
    public void WatchingFollowsTheKillerThenHisKillerAndGoesBackToTheResults()
    {
        using var game = Match();
        var (manager, watcher) = Parts(game);
        var bots = Bots(game, manager, 3);
        Fall(game, manager, killer: bots[1]);

        game.Click(WatchView.ButtonName);
        Assert.False(manager.GameOverWindow!.ActiveSelf);
        Assert.True(watcher.Bar!.ActiveSelf);
        Assert.Equal(bots[1], watcher.Followed);
        // Following has to retarget the camera as well as the watcher, since the two hold their
        // targets separately.
        Assert.Equal(bots[1], manager.cManager!.player);
        Assert.Equal(bots[1].GetComponent<EnemyController>()!.PlayerName!.Text, watcher.FollowedName!.Value);
        // the player's own parts of the screen are put away; players left and the clock stay
        Assert.Equal(WatchView.OwnParts.Length, watcher.HiddenWhileWatching.Length);
        Assert.All(watcher.HiddenWhileWatching, part => Assert.False(part.ActiveSelf));
        Assert.True(manager.GeneralCountPlayersText!.GameObject.ActiveInHierarchy);
        Assert.True(manager.UiTimer!.GameObject.ActiveInHierarchy);

        // the camera goes with him
        bots[1].Transform.Position += new Vector3(12f, 0f, 0f);
        game.Seconds(2f);
        // The bot jumped 12 units and the allowance is 5, so a camera that stayed where it had
        // been centred on him would fall outside the range.
        Assert.InRange(manager.cManager.Transform.Position.X, bots[1].Transform.Position.X - 5f, bots[1].Transform.Position.X + 5f);

        // Naming bots[2] as the attacker is what makes him the next one followed, and a single
        // frame must be enough for the handover.
        Kill(bots[1], by: bots[2]);
        game.Seconds(ScenesFixture.Frame);
        Assert.Equal(bots[2], watcher.Followed);

        // the keys of the bar: next and previous live bot, then back to the results
        var bindings = GameSettings.Current.Bindings;
        // With bots[1] dead, the step forward from bots[2] wraps round to bots[0], and the step
        // back from bots[0] wraps to bots[2].
        Press(game, bindings.Get(GameAction.MoveRight, 0));
        Assert.Equal(bots[0], watcher.Followed);
        Press(game, bindings.Get(GameAction.MoveLeft, 0));
        Assert.Equal(bots[2], watcher.Followed);
        // While watching, the pause key means "back to the results", so the settings window must
        // stay shut.
        Press(game, bindings.Get(GameAction.Pause, 0));
        Assert.True(manager.GameOverWindow.ActiveSelf);
        Assert.False(watcher.Bar.ActiveSelf);
        Assert.Equal(manager.player, manager.cManager.player);
        Assert.False(manager.SettingWindows!.ActiveSelf);
    }

    [Fact]
    public void AfterAClosedZoneTheNearestLiveBotIsFollowed()
    {
        using var game = Match();
        var (manager, watcher) = Parts(game);
        var bots = Bots(game, manager, 3);
        // The bots stand 9, 3 and 6 units from where the player falls. With no killer to follow,
        // the choice goes by distance, so bots[1] wins at 3.
        var at = manager.player!.Transform.Position;
        bots[0].Transform.Position = at + new Vector3(9f, 0f, 0f);
        bots[1].Transform.Position = at + new Vector3(-3f, 0f, 0f);
        bots[2].Transform.Position = at + new Vector3(6f, 0f, 0f);
        Fall(game, manager, killer: null);
        watcher.Watch();
        Assert.Equal(bots[1], watcher.Followed);
    }

    [Fact]
    public void NothingIsPaidOrStoredWhileWatching()
    {
        using var game = Match(store => store.SetInt("Coin", 100));
        var (manager, watcher) = Parts(game);
        var bots = Bots(game, manager, 3);
        Fall(game, manager, killer: bots[0]);
        // Taken after the fall, so whatever the round's end stores is already in the snapshot and
        // any later write shows up as a difference.
        var paid = Stored(game.Store);
        var kills = manager.CountKill;

        watcher.Watch();
        // a shot of the player's still in the air, the round's end asked for again, and the match going on
        Kill(bots[2], by: manager.player, byPlayer: true);
        manager.GameOver();
        // Bots switched these controllers off; turning them on again lets the fighters act during
        // the 20 seconds that follow.
        foreach (var bot in bots)
            bot.GetComponent<EnemyController>()!.Enabled = true;
        game.Seconds(20f);
        watcher.BackToResults();
        game.Seconds(1f);

        Assert.Equal(paid, Stored(game.Store));
        Assert.Equal(kills, manager.CountKill);
    }

    [Fact]
    public void WithOneFighterLeftTheWatchedMatchEndsAtTheResults()
    {
        using var game = Match();
        var (manager, watcher) = Parts(game);
        var bots = Bots(game, manager, 2);
        // Replaces the 20 set by Bots. The player's own fall takes one off, leaving the 3 checked
        // below, and the results show "#3".
        manager.GeneralCountPlayers = 4;
        Fall(game, manager, killer: bots[0]);
        watcher.Watch();
        Assert.Equal(3, manager.GeneralCountPlayers);
        // Two left, so the next death brings the count to one and has to end the watching.
        manager.GeneralCountPlayers = 2;
        Kill(bots[1], by: bots[0]);
        game.Seconds(ScenesFixture.Frame * 2f);

        Assert.False(watcher.isWatching);
        Assert.True(manager.GameOverWindow!.ActiveSelf);
        Assert.False(watcher.WatchButton!.ActiveSelf);
        Assert.False(bots[0].ActiveSelf);
        // no second round end: the results stand as they were given
        Assert.Equal("#3", manager.NumberTop!.Value);
    }

    [Fact]
    public void TheTutorialMatchHasNothingToWatch()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 0), scene: "Tutorial");
        // Inactive objects are searched too, so a watcher that was merely switched off would also
        // fail the test.
        Assert.Null(game.Host.Scenes.ActiveScene.FindObjectOfType<MatchWatcher>(includeInactive: true));
        Assert.Null(game.Host.Scenes.ActiveScene.Find(WatchView.ButtonName));
    }

    /// <summary>
    /// The profile callback runs after the tutorial step is written, so a test can add to or
    /// override it. The caller owns the fixture and must dispose of it.
    /// </summary>
    private static ScenesFixture Match(Action<IPreferenceStore>? profile = null) =>
        new(store =>
        {
            store.SetInt("Tutorial_step", 2);
            profile?.Invoke(store);
        }, scene: "Game");

    private static (GameManager, MatchWatcher) Parts(ScenesFixture game)
    {
        game.Seconds(ScenesFixture.Frame);
        var manager = game.Find<GameManager>();
        return (manager, game.Find<MatchWatcher>());
    }

    /// <summary>Bots in the player's level, held still so only the test moves them.</summary>
    private static List<GameObject> Bots(ScenesFixture game, GameManager manager, int count)
    {
        // A high count leaves room for several deaths without reaching the last fighter, which
        // would end the match.
        manager.GeneralCountPlayers = 20;
        // Bots already in the match are remembered so that the returned list holds just the new
        // ones, in the order of AllBots.
        var before = new List<GameObject>(manager.AllBots);
        manager.SpawnBot(manager.LevelIsCurrent!, count);
        game.Seconds(ScenesFixture.Frame);
        var bots = manager.AllBots.Where(bot => !before.Contains(bot)).ToList();
        Assert.Equal(count, bots.Count);
        foreach (var bot in bots)
            bot.GetComponent<EnemyController>()!.Enabled = false;
        return bots;
    }

    /// <summary>
    /// The killer is noted before the damage, because the death is handled with whatever attacker
    /// is on record by then. A null killer stands for a death nobody caused, such as one in a
    /// closed zone.
    /// </summary>
    private static void Fall(ScenesFixture game, GameManager manager, GameObject? killer)
    {
        var player = manager.player!;
        Attacker.Note(player, killer);
        player.GetComponent<PlayerController>()!.Damage(10_000, 1f, player.Transform.Position2D);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        game.Seconds(ScenesFixture.Frame);
    }

    private static void Kill(GameObject bot, GameObject? by, bool byPlayer = false)
    {
        Attacker.Note(bot, by);
        bot.GetComponent<EnemyController>()!.Damage(10_000, 1f, bot.Transform.Position2D, byPlayer);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a following press of the
    /// same key counts as a new one.
    /// </summary>
    private static void Press(ScenesFixture game, Key key)
    {
        game.Host.Input.SetKey(key, true);
        game.Seconds(ScenesFixture.Frame);
        game.Host.Input.SetKey(key, false);
        game.Seconds(ScenesFixture.Frame);
    }

    /// <summary>What a round pays and stores: coins, kills, experience, level and every mission counter.</summary>
    private static string Stored(MemoryPreferenceStore store)
    {
        var keys = new List<string> { "Coin", "LeadboardKills", "LevelPlayer", "isReadyShowLevelUp" };
        for (var i = 0; i < 14; i++)
            keys.Add("MissionValue" + i);
        // Experience is kept as a float, so it is read apart from the integer keys.
        return string.Join(",", keys.Select(key => key + "=" + store.GetInt(key))) + ",ExpPlayer=" + store.GetFloat("ExpPlayer");
    }
}
