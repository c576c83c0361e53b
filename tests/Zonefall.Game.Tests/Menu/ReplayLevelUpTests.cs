using Zonefall.Engine.Input;
using Zonefall.Game.Menu;

namespace Zonefall.Game.Tests.Menu;

/// <summary>
/// Play again after a round that raised the level: the menu stops for the level-up reward with the main window still
/// hidden, collecting pays once, and the replay then goes on into the next match by itself.
/// </summary>
public class ReplayLevelUpTests
{
    private const float ReplayLoading = 1f / Main.LoadingRate + Main.FadeTime;

    /// <summary>Collecting by the mouse (no key), Enter, Space or the pad's A, or Esc or B as the window's close.</summary>
    [Theory]
    [InlineData(Key.None)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadA)]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadB)]
    public void AReplayStopsForTheLevelUpRewardAndGoesOnOnceItIsCollected(Key press)
    {
        using var game = MatchPastTheMenu();
        var coins = MenuToMatchFlowTests.PlayRound(game, kills: 1, playersLeft: 5);
        var reward = Replay(game);

        // the menu waits as long as the player does, with nothing of the main window or the match loading
        game.Seconds(2f * ReplayLoading);
        Assert.Equal("Main", game.Scene);
        Assert.True(reward.IsShown);
        Assert.False(game.Main.MainWindow!.ActiveSelf);
        Assert.False(game.Main.LoadingAnim!.GameObject.ActiveSelf);
        Assert.Equal("2", MenuRewardsAndKeysTests.LevelText(reward).Value);
        Assert.Equal(coins, game.Store.GetInt("Coin"));

        // the first press collects, and one pressed again while the window closes pays nothing more
        Collect(game, press);
        Assert.Equal(coins + StartMainWindow.LevelReward, game.Store.GetInt("Coin"));
        Assert.Equal(0, game.Store.GetInt("isReadyShowLevelUp"));
        Collect(game, press);
        var waited = GoesOnToTheMatch(game);
        Assert.InRange(waited, StartMainWindow.CloseDelay + StartMainWindow.CloseTime + ReplayLoading - 0.1f,
            StartMainWindow.CloseDelay + StartMainWindow.CloseTime + ReplayLoading + 0.1f);
        Assert.Equal(coins + StartMainWindow.LevelReward, game.Store.GetInt("Coin"));
    }

    [Fact]
    public void TwoLevelUpsOverTwoReplaysPayTwice()
    {
        using var game = MatchPastTheMenu();
        var coins = 0;
        foreach (var level in new[] { "2", "3" })
        {
            coins += MenuToMatchFlowTests.PlayRound(game, kills: 0, playersLeft: 12);
            var reward = Replay(game);
            Assert.Equal(level, MenuRewardsAndKeysTests.LevelText(reward).Value);
            game.Click("Collect button");
            GoesOnToTheMatch(game);
        }
        Assert.Equal(coins + 2 * StartMainWindow.LevelReward, game.Store.GetInt("Coin"));
        Assert.Equal(3, game.Store.GetInt("LevelPlayer"));
    }

    /// <summary>A profile past the tutorial with today's calendar day collected, in its first match.</summary>
    private static ScenesFixture MatchPastTheMenu()
    {
        var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            store.SetInt("OpenedDays0", 1);
            store.SetInt("Coin", 0);
        }, seed: 5);
        game.Seconds(ScenesFixture.FirstRunToMainWindow);
        game.Click("Play button");
        game.Until(() => game.Scene == "Game");
        return game;
    }

    /// <summary>Presses the results' replay and waits for the menu, whose level-up reward must come up at once.</summary>
    private static StartMainWindow Replay(ScenesFixture game)
    {
        game.Click("Replay button");
        game.Until(() => game.Scene == "Main");
        var reward = game.Find<StartMainWindow>();
        game.Seconds(ScenesFixture.Frame);
        Assert.True(reward.IsShown);
        return reward;
    }

    private static void Collect(ScenesFixture game, Key press)
    {
        if (press == Key.None)
            game.Click("Collect button");
        else
            game.Tap(press);
    }

    /// <summary>Waits for the next match, failing if the main window showed on the way; the time it took.</summary>
    private static float GoesOnToTheMatch(ScenesFixture game)
    {
        var mainWindowSeen = false;
        var waited = game.Until(() =>
        {
            mainWindowSeen |= game.Scene == "Main" && game.Main.MainWindow!.ActiveSelf;
            return game.Scene == "Game";
        });
        Assert.False(mainWindowSeen);
        return waited;
    }

}
