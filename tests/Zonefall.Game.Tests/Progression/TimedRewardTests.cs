/*
 * Tests the timed chest reward: a wait runs out, the reward becomes ready, a video is watched and
 * a chest is collected, which starts the next wait. Time is moved by setting the fixture's Clock,
 * and a frame must then run before the menu notices. countReward counts finished periods and so
 * picks the length of the next wait, while isWaitRewarded is 1 when a reward is ready. Other cases
 * cover counters at int.MaxValue, a skipped video, a period restored from the store and a hidden
 * main window.
 */
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Progression;

public class TimedRewardTests
{
    [Fact]
    public void TheWaitGrowsFromFiveSecondsToTwentyHoursAndEachPeriodCountsWhenItRunsOut()
    {
        using var menu = new MenuFixture();
        // One entry per finished period; the repeated twenty hours shows that the wait stops
        // growing.
        var waits = new[]
        {
            TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(30), TimeSpan.FromHours(2), TimeSpan.FromHours(20),
            TimeSpan.FromHours(20),
        };
        for (var n = 0; n < waits.Length; n++)
        {
            var started = menu.Clock.Now;
            Assert.Equal(started + waits[n], menu.Daily.newRewardedTime);
            // One second short of the end, nothing may be counted yet and the countdown reads
            // 0:00:01.
            menu.Clock.Now = started + waits[n] - TimeSpan.FromSeconds(1);
            menu.Frames(1);
            Assert.Equal((n, 0, "0:00:01"), (menu.Daily.countReward, menu.Daily.isWaitRewarded, menu.Daily.TimeText!.Value));
            menu.Clock.Now = started + waits[n];
            menu.Frames(1);
            Assert.Equal((n + 1, 1), (menu.Daily.countReward, menu.Store.GetInt("isWaitRewarded")));
            // The frame that counts the period is separate from the one whose text and animation
            // are checked.
            menu.Frames(1);
            Assert.Equal("Get Rewarded", menu.Daily.TimeText.Value);
            Assert.True(menu.Daily.RewardAnim!.GetBool("isComplite"));

            menu.Daily.VideoEndReward();
            menu.Daily.GetRewarded();
            menu.Seconds(1.1f);
            // The profile starts with one chest, so the first pass (n = 0) ends with 2 and the
            // sixth with 7.
            Assert.Equal(n + 2, GlobalData.ChestCount[0]);
        }
    }

    [Fact]
    public void TheTimedRewardsCountsStopAtTheTop()
    {
        var store = new MemoryPreferenceStore();
        // At int.MaxValue one more would overflow to a negative number, so both counts must stay
        // put while the reward still becomes ready.
        store.SetInt("ChestCount0", int.MaxValue);
        store.SetInt("countReward", int.MaxValue);
        using var menu = new MenuFixture(store: store);
        // Twenty hours is the longest wait, so it ends whichever period the stored count selects.
        menu.Clock.Now += TimeSpan.FromHours(20);
        menu.Frames(1);
        Assert.Equal((int.MaxValue, 1), (store.GetInt("countReward"), store.GetInt("isWaitRewarded")));
        menu.Daily.VideoEndReward();
        menu.Daily.GetRewarded();
        menu.Seconds(1.1f);
        Assert.Equal(int.MaxValue, store.GetInt("ChestCount0"));
    }

    [Fact]
    public void WatchingTheVideoLeadsToTheCollectWindowAndOneChest()
    {
        using var menu = new MenuFixture();
        // Before the five seconds are up, the button must not open the video window.
        menu.Tap(menu.TimedRewardButton);
        Assert.False(menu.Daily.RewardedVideoWindow!.ActiveSelf);
        menu.Clock.Now += TimeSpan.FromSeconds(5);
        menu.Frames(2);
        Assert.True(menu.Missions.WarningChest!.ActiveSelf);

        menu.Tap(menu.TimedRewardButton);
        Assert.True(menu.Daily.RewardedVideoWindow.ActiveSelf);
        menu.Frames(20);
        menu.Tap(menu.Daily.RewardedVideoWindow.Transform.GetChild(0).Find("Watch button")!.GameObject);
        menu.Seconds(6f);
        Assert.False(menu.Daily.RewardedVideoWindow.ActiveSelf);
        Assert.True(menu.Daily.RewardedWindow!.ActiveSelf);

        menu.Frames(20);
        var collect = menu.Daily.RewardedWindow.Transform.GetChild(0).Find("Collect button")!.GameObject;
        menu.Tap(collect);
        // The second tap comes before the window has closed and must not pay again: one starting
        // chest plus one makes 2.
        menu.Tap(collect);
        menu.Seconds(1.1f);
        Assert.False(menu.Daily.RewardedWindow.ActiveSelf);
        Assert.Equal(2, GlobalData.ChestCount[0]);
        Assert.Equal((1, 0), (menu.Store.GetInt("isAddTime"), menu.Store.GetInt("isWaitRewarded")));
        Assert.Equal(menu.Clock.Now + TimeSpan.FromMinutes(5), menu.Daily.newRewardedTime);
        Assert.Equal("0:05:00", menu.Daily.TimeText!.Value);
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheRewardReady()
    {
        using var menu = new MenuFixture();
        menu.Clock.Now += TimeSpan.FromSeconds(5);
        menu.Frames(2);
        menu.Daily.OpenVideoReward();
        menu.Ads.ShowRewardedVideo(null);
        menu.Frames(30);
        var overlay = menu.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Ads.VideoOverlay>()!;
        overlay.Skip();
        // The same six seconds bring up the collect window after a full video, so its absence here
        // is not just a matter of waiting too little.
        menu.Seconds(6f);
        Assert.True(menu.Daily.RewardedVideoWindow!.ActiveSelf);
        Assert.False(menu.Daily.RewardedWindow!.ActiveSelf);
        Assert.Equal(1, menu.Daily.isWaitRewarded);
    }

    /// <summary>
    /// Only day and time are stored, so the month comes from the clock. Day 31 does not exist in
    /// June, and the period counts as over. On 31 January a stored day 1 at 01:00 becomes 1
    /// January, long past. On 13 May 10:00:05 is still four seconds ahead of 10:00:01, so the wait
    /// goes on.
    /// </summary>
    [Theory]
    [InlineData("2024-06-10 10:00:00", 31, 9, 0, 0, true)]
    [InlineData("2024-01-31 23:30:00", 1, 1, 0, 0, true)]
    [InlineData("2024-05-13 10:00:01", 13, 10, 0, 5, false)]
    public void APeriodIsRebuiltInTheCurrentMonthFromItsStoredDayOfMonth(string now, int day, int hour, int minute, int second, bool ready)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isAddTime", 1);
        store.SetInt("countReward", 3);
        store.SetInt("DayReward", day);
        store.SetInt("Hour", hour);
        store.SetInt("Minute", minute);
        store.SetInt("Second", second);
        // The store is filled before the fixture is built, so the menu starts from the saved
        // period.
        using var menu = new MenuFixture(now: DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), store: store);
        menu.Frames(1);
        Assert.Equal(ready ? 1 : 0, menu.Daily.isWaitRewarded);
        Assert.Equal(ready ? 4 : 3, menu.Daily.countReward);
        if (!ready)
            Assert.Equal("0:00:04", menu.Daily.TimeText!.Value);
    }

    [Fact]
    public void TheCountdownRunsOnlyWhileTheMainWindowIsShown()
    {
        using var menu = new MenuFixture();
        menu.MainWindow.SetActive(false);
        // An hour is far beyond the first wait of five seconds, so only the hidden window can hold
        // the reward back; one frame after it returns, the period is counted.
        menu.Clock.Now += TimeSpan.FromHours(1);
        menu.Frames(3);
        Assert.Equal(0, menu.Daily.isWaitRewarded);
        menu.MainWindow.SetActive(true);
        menu.Frames(1);
        Assert.Equal(1, menu.Daily.isWaitRewarded);
    }
}
