/*
 * Ends match rounds and checks the results window, the pay, the experience, the kill feed and the
 * time scale on the way out. Match starts the "Game" scene on a prepared profile; a test then sets
 * counters on GameManager and ends the round through RoundEnd.PlayerDies, through GameOver, or by
 * letting a frame see one fighter left, which is a win. Pay and experience are booked inside
 * GameOver, while the window opens only after ResultsDelay, so tests that look at the window wait
 * for it with Until.
 */
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Match;

public class RoundEndTests
{
    /// <summary>The player dies with a number of fighters in the match, himself included, or is the last one left.</summary>
    [Theory]
    [InlineData(12, false, GameManager.LossTitle, "#11")]
    [InlineData(11, false, GameManager.TopTenTitle, "#10")]
    [InlineData(3, false, GameManager.TopTenTitle, "#2")]
    // falling as one of the last two leaves one fighter, and he is not it: second, paid and shown as a loser
    [InlineData(2, false, GameManager.TopTenTitle, "#2")]
    [InlineData(1, true, GameManager.WinTitle, "#1")]
    public void ResultsTitleAndRankFollowThePlaceTheRoundPays(int fightersAtTheEnd, bool won, string title, string rank)
    {
        // An empty purse makes GlobalData.Coin after the round equal to the pay alone, which the
        // last assertion relies on.
        using var game = Match(store => store.SetInt("Coin", 0));
        var manager = game.Find<GameManager>();
        manager.GeneralCountPlayers = fightersAtTheEnd;
        // A win needs no call: the next frame finds one fighter left and ends the round. A death
        // takes the player off the count first, so 12 fighters give rank 11, just outside the top
        // ten, and 11 give rank 10, just inside.
        if (won)
            game.Seconds(ScenesFixture.Frame);
        else
            RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        game.Seconds(1f);
        Assert.Equal((title, rank), (manager.Title!.Value, manager.NumberTop!.Value));
        // The pay must agree with the title: a loser's stays below WinCoins even when he falls
        // second.
        Assert.Equal(won, GlobalData.Coin >= GameManager.WinCoins);
    }

    [Fact]
    public void ThePlayersOwnDeathCountsBeforeTheRank()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        manager.GeneralCountPlayers = 7;
        manager.CountKill = 4;
        // PlayerDies lowers the count before GameOver reads it, so 7 fighters give rank 6 and not
        // 7.
        RoundEnd.PlayerDies(manager);
        Assert.Equal(("#6", GameManager.TopTenTitle, "Kills 4"), (manager.NumberTop!.Value, manager.Title!.Value, manager.CountKillsGameOver!.Value));
        // The name in the kill feed is the second child of the feed's first child; the death must
        // have written the player's own nickname there.
        Assert.Equal(GlobalData.Nickname, manager.DeadInfoObj!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData("Kenji", "Kenji")]
    [InlineData("\0Ann\n", "Ann")]
    [InlineData("", "Player")]
    public void TheResultsWindowShowsThePlayersNickname(string stored, string shown)
    {
        using var game = Match(store => store.SetString("Nickname", stored));
        var manager = game.Find<GameManager>();
        RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        var nickname = manager.Nickname!;
        Assert.Equal(shown, nickname.Value);
        // it is a text of the results window, shown with it
        Assert.True(nickname.GameObject.ActiveInHierarchy);
        // Climbs the parents until it meets the results window. Running out of parents leaves
        // null, which means the text belongs to some other part of the screen.
        var window = nickname.Transform.Parent;
        while (window is not null && window.GameObject != manager.GameOverWindow)
            window = window.Parent;
        Assert.NotNull(window);
    }

    [Fact]
    public void ResultsWindowOpensHalfASecondLaterAndTheBotsGo()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        var bot = new GameObject("Bot") { Tag = "Enemy" };
        manager.AllBots.Add(bot);
        manager.GameOver();
        // Until returns the time it waited; the range allows one frame either way because the
        // window can only open on a tick.
        var waited = game.Until(() => manager.GameOverWindow!.ActiveSelf);
        Assert.InRange(waited, GameManager.ResultsDelay - ScenesFixture.Frame, GameManager.ResultsDelay + ScenesFixture.Frame);
        Assert.True(manager.isPlayerDead);
        // The bot is checked one frame after the window opens, which leaves a tick for its
        // destruction to take effect.
        game.Seconds(ScenesFixture.Frame);
        Assert.True(bot.IsDestroyed);
        Assert.Contains("----------GameOver----------", game.Log.Lines);
    }

    [Fact]
    public void AWinWithThreeKillsPays86AndTheVideoBonusPays172Once()
    {
        // Starting from 1000 coins tells added pay from overwritten pay: 1000 + 86 = 1086 after
        // the win, and 1086 + 172 = 1258 after the bonus.
        using var game = Match(store => store.SetInt("Coin", 1000));
        var manager = game.Find<GameManager>();
        manager.CountKill = 3;
        manager.GeneralCountPlayers = 1;
        game.Seconds(ScenesFixture.Frame);

        Assert.True(manager.isWinner);
        // The bonus on offer is twice the round's pay, 2 x 86 = 172, and is already set before the
        // video is watched.
        Assert.Equal(172, manager.IsRewardedCoin);
        Assert.Equal("86", manager.RewardCoin!.Value);
        Assert.Equal(1086, game.Store.GetInt("Coin"));
        Assert.Equal(86, game.Store.GetInt("MissionValue5"));
        Assert.Contains("Mission 5: 86", game.Log.Lines);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        Assert.True(manager.VideoRewardedButton!.ActiveSelf);

        manager.isRewardedVideoADS();
        // The second call must change nothing. Paid twice, the bonus would bring the purse to 1430
        // and mission 5 to 430 instead of 1258 and 258.
        manager.isRewardedVideoADS();
        Assert.Equal(1258, game.Store.GetInt("Coin"));
        Assert.Equal(258, game.Store.GetInt("MissionValue5"));
        Assert.Equal("172", manager.RewardCoin.Value);
        Assert.False(manager.VideoRewardedButton.ActiveSelf);
    }

    [Fact]
    public void ALossPaysZeroToEightCoinsAndTwoAKill()
    {
        // Collects the random part of the pay over many seeds, so that the test can check the
        // whole range of the draw and not one sample.
        var paid = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            using var game = Match(store => store.SetInt("Coin", 0), seed);
            var manager = game.Find<GameManager>();
            manager.CountKill = 2;
            manager.GameOver();
            // Read straight after GameOver, without a tick, because the pay is booked in the call
            // and does not wait for the window.
            var coins = GlobalData.Coin;
            Assert.Equal(2 * coins, manager.IsRewardedCoin);
            Assert.Equal(coins.ToString(), manager.RewardCoin!.Value);
            // Two kills at two coins each make 4; what remains is the drawn part.
            paid.Add(coins - 4);
        }
        // The set must be exactly 0 to 8: a missing value fails as surely as one outside. It is
        // sorted because a HashSet promises no order.
        Assert.Equal(Enumerable.Range(0, 9), paid.Order());
    }

    [Fact]
    public void ARoundEndWhileTheResultsArePendingPaysNothingMore()
    {
        // the player dies as one of the last two: the win test sees one fighter left at the next frame
        using var game = Match(store => store.SetInt("Coin", 0));
        var manager = game.Find<GameManager>();
        // The death brings this to one, the same count that means a win, so the frames run by
        // Until would end the round again if a pending end did not block it.
        manager.GeneralCountPlayers = 2;
        manager.CountKill = 5;
        RoundEnd.PlayerDies(manager);
        var coins = GlobalData.Coin;
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        // A direct call after the window has opened must be ignored too; coins, kills, level and
        // the single log line all show that just the first end counted.
        manager.GameOver();
        game.Seconds(1f);
        Assert.Equal(coins, GlobalData.Coin);
        Assert.Equal(5, game.Store.GetInt("LeadboardKills"));
        Assert.Equal(2, GlobalData.LevelPlayer);
        Assert.Single(game.Log.Lines, line => line == "----------GameOver----------");
    }

    /// <summary>
    /// Below level 5 a round adds 1.2 experience: level 4 with 0.9 reaches 2.1, and one level is
    /// taken off, leaving 5 with 1.1. At most one level is gained a round, even if the rest is
    /// still above 1. From level 5 on a round adds 0.1 and 0.01 a kill: 1.1 with three kills makes
    /// 1.23, so level 6 with 0.23.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0, 2, 0.2f)]
    [InlineData(4, 0.9f, 0, 5, 1.1f)]
    [InlineData(5, 1.1f, 3, 6, 0.23f)]
    [InlineData(5, 0.3f, 3, 5, 0.43f)]
    [InlineData(9, 0.95f, 0, 10, 0.05f)]
    public void ExperienceGrowsFastToLevelFiveThenByKills(int level, float experience, int kills, int levelAfter, float experienceAfter)
    {
        using var game = Match(store =>
        {
            store.SetInt("LevelPlayer", level);
            store.SetFloat("ExpPlayer", experience);
        });
        var manager = game.Find<GameManager>();
        manager.CountKill = kills;
        manager.GameOver();
        Assert.Equal(levelAfter, game.Store.GetInt("LevelPlayer"));
        // Compared to four decimals, since the sums are made in floats.
        Assert.Equal(experienceAfter, game.Store.GetFloat("ExpPlayer"), 4);
        // The flag that a level-up is waiting to be shown is set only in the rows where the level
        // rises.
        Assert.Equal(levelAfter > level ? 1 : 0, game.Store.GetInt("isReadyShowLevelUp"));
        Assert.Equal(kills, game.Store.GetInt("LeadboardKills"));
    }

    [Fact]
    public void TheKillFeedShowsOnlyTheFirstOfTwoDeathsWithinThreeSeconds()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        // The text is fetched once and read again after each death, as the feed reuses one object
        // and does not create a new line.
        var name = manager.DeadInfoObj!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Engine.UI.Text>()!;
        manager.SpawnDeadInfo(Flags.Find("fr"), "First");
        game.Seconds(1f);
        manager.SpawnDeadInfo(Flags.Find("de"), "Second");
        Assert.Equal("First", name.Value);
        // This reaches 3.05 seconds after the first death but only 2.05 after the second, so the
        // feed being hidden shows that the ignored death did not extend its time.
        game.Seconds(2.05f);
        Assert.False(manager.DeadInfoObj.ActiveSelf);
        manager.SpawnDeadInfo(Flags.Find("de"), "Third");
        Assert.True(manager.DeadInfoObj.ActiveSelf);
        Assert.Equal("Third", name.Value);
    }

    [Theory]
    [InlineData("Main button", false)]
    [InlineData("Replay button", true)]
    public void TheResultsButtonsFadeToTheMenuAndReplayAsksForTheNextMatch(string button, bool replay)
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        manager.GameOver();
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        game.Click(button);
        // The wait is measured from the click to the scene change, and must match LeaveFade within
        // 0.05 seconds, about three frames.
        var waited = game.Until(() => game.Scene == "Main");
        Assert.InRange(waited, GameManager.LeaveFade - 0.05f, GameManager.LeaveFade + 0.05f);
        // The menu is loaded in both cases; this flag is what tells it to go on into another
        // match.
        Assert.Equal(replay, GlobalData.isLoading);
    }

    [Fact]
    public void TheSettingsWindowPausesTheMatchAndItsButtonsWorkWhilePaused()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        game.Seconds(0.5f);
        game.Click("Settings button");
        Assert.Equal(0f, Time.TimeScale);
        var clock = manager.SessionTime;
        // The fixture keeps ticking here, but at time scale 0 the match clock must stand still.
        game.Seconds(2f);
        Assert.Equal(clock, manager.SessionTime);

        game.Click("Resume button");
        // The closing has to run while game time is stopped, otherwise the window would never go
        // away and the scale would never return to 1.
        var waited = game.Until(() => !manager.SettingWindows!.ActiveSelf);
        Assert.InRange(waited, GameManager.SettingsCloseTime - 0.1f, GameManager.SettingsCloseTime + 0.05f);
        Assert.Equal(1f, Time.TimeScale);

        game.Click("Settings button");
        // Leaving straight from the pause must also work at scale 0, and has to restore the scale,
        // or the menu would start frozen.
        game.Click("Leave button");
        game.Until(() => game.Scene == "Main", limit: 1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GlobalData.isLoading);
    }

    [Fact]
    public void SlowMotionAndThePauseKeepEachOthersTimeScale()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        manager.SlowMotion(1f);
        // Asked for while the first slow motion runs, this one is dropped. Five seconds of slowed
        // time could not end within the 3 seconds allowed at the end of the test.
        manager.SlowMotion(5f);
        Assert.Equal(GameManager.SlowMotionScale, Time.TimeScale);

        game.Click("Settings button");
        Assert.Equal(0f, Time.TimeScale);
        // Three seconds of pause must not use up the one second of slow motion, which counts game
        // time.
        game.Seconds(3f);
        manager.Buttons(GameManager.CloseSetting);
        game.Until(() => !manager.SettingWindows!.ActiveSelf);
        // Closing the settings brings back the scale that was in force when they opened, not
        // simply 1.
        Assert.Equal(GameManager.SlowMotionScale, Time.TimeScale);

        // the slow motion still has most of its second of game time to run
        game.Until(() => !manager.isSlowMotion, limit: 3f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LeavingTheMatchInSlowMotionLeavesTheMenuAtNormalSpeed()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        // Ten seconds outlast the fade, so the slow motion is still running when the scene changes
        // and leaving has to reset the scale itself.
        manager.SlowMotion(10f);
        manager.Buttons(GameManager.ToMenu);
        game.Until(() => game.Scene == "Main");
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Starts a match scene with the tutorial step at 2. The profile action runs after that, so a
    /// test can add values to the store or replace the step.
    /// </summary>
    private static ScenesFixture Match(Action<IPreferenceStore>? profile = null, int seed = 1) =>
        new(store =>
        {
            store.SetInt("Tutorial_step", 2);
            profile?.Invoke(store);
        }, seed: seed, scene: "Game");
}
