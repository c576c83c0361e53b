/*
 * Plays the whole loop once: menu, match, results, replay, second match and back to the menu.
 * PlayRound sets up and ends each round and returns the coins read from the results, and the test
 * adds these up to check the stored profile and the menu's texts at the end. The fixed seed keeps
 * the rounds repeatable.
 */
using System.Globalization;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Match;

namespace Zonefall.Game.Tests.Menu;

public class MenuToMatchFlowTests
{
    [Fact]
    public void MenuPlayMatchResultsReplayMatchMenuKeepsWhatTheRoundsPaid()
    {
        using var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            store.SetInt("Coin", 0);
        }, seed: 11);
        game.Seconds(ScenesFixture.FirstRunToMainWindow);
        game.Click("Play button");
        game.Until(() => game.Scene == "Game");

        var first = PlayRound(game, kills: 2, playersLeft: 9);
        game.Click("Replay button");
        game.Until(() => game.Scene == "Main");
        // the round raised the level: the replay stops for its reward
        game.Seconds(ScenesFixture.Frame);
        game.Click("Collect button");
        var mainWindowSeen = false;
        game.Until(() =>
        {
            mainWindowSeen |= game.Scene == "Main" && game.Main.MainWindow!.ActiveSelf;
            return game.Scene == "Game";
        });
        Assert.False(mainWindowSeen);

        var second = PlayRound(game, kills: 1, playersLeft: 4);
        game.Click("Main button");
        game.Until(() => game.Scene == "Main");
        // Coming back from a match skips logo and loading, hence the short limit of one second.
        game.Until(() => game.Main.MainWindow!.ActiveSelf, limit: 1f);

        Assert.Equal(3, game.Store.GetInt("LeadboardKills"));
        // The level rose twice but only one reward is counted: the second is still waiting in its
        // open window, as the last line checks.
        Assert.Equal(first + second + Zonefall.Game.Menu.StartMainWindow.LevelReward, game.Store.GetInt("Coin"));
        Assert.Equal(3, game.Store.GetInt("LevelPlayer"));
        Assert.Equal(0.4f, game.Store.GetFloat("ExpPlayer"), 4);
        Assert.Equal(1, game.Store.GetInt("SessionCount"));
        Assert.Equal("3", game.Main.LevelMain!.Value);
        Assert.Equal((first + second + Zonefall.Game.Menu.StartMainWindow.LevelReward).ToString(CultureInfo.InvariantCulture), game.Main.CoinMain!.Value);
        Assert.True(game.Find<Zonefall.Game.Menu.StartMainWindow>().LevelRewardWindow!.ActiveSelf);
    }

    /// <summary>Plays a little of a match, ends it with the player's death and waits for the results; the coins it paid.</summary>
    internal static int PlayRound(ScenesFixture game, int kills, int playersLeft)
    {
        game.Seconds(1f);
        var manager = game.Find<GameManager>();
        manager.CountKill = kills;
        // The death itself takes one off the count: for playersLeft 9 it is set to 10 and the
        // results show "#9".
        manager.GeneralCountPlayers = playersLeft + 1;
        RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        Assert.Equal("#" + playersLeft, manager.NumberTop!.Value);
        // The payment is read from the screen and not calculated here, so callers hold the store
        // to what the player was shown.
        return int.Parse(manager.RewardCoin!.Value, CultureInfo.InvariantCulture);
    }
}
