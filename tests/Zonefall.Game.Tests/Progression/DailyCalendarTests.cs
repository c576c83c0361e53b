/*
 * Checks the daily reward calendar: which day it offers, what that day pays, and when it starts
 * over. Calendar writes a first date and the collected days into a store, MenuFixture loads that
 * store on a clock fixed at Monday 13 May 2024, and the tests then call ShowReward and collect.
 * The order matters, because the store has to be filled before the fixture is created, and a moved
 * clock is taken into account at the next Restart.
 */
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Progression;

public class DailyCalendarTests
{
    [Fact]
    public void TheFirstDayIsWrittenOnceAndTheNextDayOffersDayTwo()
    {
        using var menu = new MenuFixture();
        Assert.Equal(new[] { 13, 5, 2024 }, menu.Daily.savedDate);
        Assert.Equal((13, 5, 2024), (menu.Store.GetInt("Day"), menu.Store.GetInt("Month"), menu.Store.GetInt("Year")));
        // Day 0 is collected before the clock moves on, since an uncollected day would count as
        // missed.
        menu.Daily.ShowReward();
        Collect(menu);

        menu.Clock.Now = MenuFixture.Monday.AddDays(1);
        menu.Restart();
        Assert.Equal(new[] { 13, 5, 2024 }, menu.Daily.savedDate);
        Assert.Equal(1, menu.Daily.countDay);
        menu.Daily.ShowReward();
        Assert.True(menu.Daily.RewardWindow!.ActiveSelf);
    }

    /// <summary>
    /// The expected value is the stored total after paying, not the reward alone: a new profile
    /// already holds one chest of kind 0, so day 0 brings it to 2.
    /// </summary>
    [Theory]
    [InlineData(0, "ChestCount0", 2)]
    [InlineData(1, "ChestCount0", 3)]
    [InlineData(2, "Coin", ProfileRecord.StartingCurrency + 350)]
    [InlineData(3, "ChestCount2", 1)]
    [InlineData(4, "Diamond", ProfileRecord.StartingCurrency + 10)]
    [InlineData(5, "ChestCount4", 1)]
    [InlineData(6, "isOpenedSkins8", 1)]
    public void EachDayPaysItsRewardOnceAndTheWindowCloses(int day, string key, int stored)
    {
        // Starting the calendar as many days ago as there are collected days leaves today's reward
        // as the next one due.
        var store = Calendar(day, collectedBefore: day);
        using var menu = new MenuFixture(store: store);
        Assert.Equal(day, menu.Daily.countDay);
        menu.Daily.ShowReward();
        Assert.True(menu.Daily.RewardWindow!.ActiveSelf);
        menu.Frames(1);
        Assert.False(menu.Daily.ButtonEffect!.ActiveSelf);
        var cell = menu.Daily.RewardWindow.Transform.GetChild(0).GetChild(day);
        Assert.True(cell.GetChild(3).GameObject.ActiveSelf && cell.GetChild(4).GameObject.ActiveSelf);

        // Collect taps twice and GetReward is then called directly, so three attempts must add up
        // to one payment.
        Collect(menu);
        menu.Daily.GetReward();

        Assert.Equal(stored, store.GetInt(key));
        Assert.Equal(1, store.GetInt("OpenedDays" + day));
        Assert.True(menu.Daily.ButtonEffect.ActiveSelf);
        Assert.False(cell.GetChild(3).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "ChestCount0")]
    [InlineData(1, "ChestCount0")]
    [InlineData(2, "Coin")]
    [InlineData(3, "ChestCount2")]
    [InlineData(4, "Diamond")]
    [InlineData(5, "ChestCount4")]
    public void ADaysPayStopsAtTheTopOfItsCount(int day, string key)
    {
        var store = Calendar(day, collectedBefore: day);
        // Adding to int.MaxValue would wrap to a negative number; the count has to stay at the top
        // instead. Day 6 is left out because it sets a skin flag and adds to no count.
        store.SetInt(key, int.MaxValue);
        using var menu = new MenuFixture(store: store);
        menu.Daily.ShowReward();
        Collect(menu);
        Assert.Equal(int.MaxValue, store.GetInt(key));
    }

    [Fact]
    public void AMissedDayRestartsTheCalendarFromTodayAndOffersNothing()
    {
        // The calendar began two days ago with only day 0 collected, so day 1 was missed.
        // ShowReward moves the first date to today, and the count reads 0 from the next menu
        // start.
        var store = Calendar(daysAgo: 2, collectedBefore: 1);
        using var menu = new MenuFixture(store: store);
        Assert.Equal(2, menu.Daily.countDay);
        menu.Daily.ShowReward();
        Assert.False(menu.Daily.RewardWindow!.ActiveSelf);
        Assert.Equal((13, 5, 2024), (store.GetInt("Day"), store.GetInt("Month"), store.GetInt("Year")));

        menu.Restart();
        Assert.Equal(0, menu.Daily.countDay);
        menu.Daily.ShowReward();
        Assert.False(menu.Daily.RewardWindow.ActiveSelf);
    }

    [Fact]
    public void AClockSetBeforeTheFirstDayRestartsTheCalendar()
    {
        // The first date becomes 16 May. From its midnight back to 13 May 10:00 is 2 days and 14
        // hours, and dropping the part day leaves -2.
        var store = Calendar(daysAgo: -3, collectedBefore: 0);
        using var menu = new MenuFixture(store: store);
        Assert.Equal(-2, menu.Daily.countDay);
        menu.Daily.ShowReward();
        menu.Daily.GetReward();
        Assert.False(menu.Daily.RewardWindow!.ActiveSelf);
        Assert.Equal(13, store.GetInt("Day"));
        // Still the one chest of a new profile, so the direct GetReward paid nothing.
        Assert.Equal(1, GlobalData.ChestCount[0]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheCalendarWaitsForTheTutorialsFirstMatch(int tutorialStep, bool offered)
    {
        using var menu = new MenuFixture(tutorialStep: tutorialStep);
        menu.Daily.ShowReward();
        Assert.Equal(offered, menu.Daily.RewardWindow!.ActiveSelf);
    }

    [Fact]
    public void AfterSixDaysNothingMoreIsOffered()
    {
        // The rewards cover day counts 0 to 6; a count of 7 is past the last, even with the
        // earlier ones collected.
        using var menu = new MenuFixture(store: Calendar(daysAgo: 7, collectedBefore: 7));
        menu.Daily.ShowReward();
        Assert.False(menu.Daily.RewardWindow!.ActiveSelf);
    }

    /// <summary>A profile whose calendar began some days before the fixture's Monday, its first days collected.</summary>
    internal static MemoryPreferenceStore Calendar(int daysAgo, int collectedBefore)
    {
        var store = new MemoryPreferenceStore();
        var first = MenuFixture.Monday.AddDays(-daysAgo);
        store.SetInt("Day", first.Day);
        store.SetInt("Month", first.Month);
        store.SetInt("Year", first.Year);
        for (var i = 0; i < collectedBefore; i++)
            store.SetInt("OpenedDays" + i, 1);
        return store;
    }

    /// <summary>
    /// Needs the reward window open. The frames let it settle before the button is tapped; the
    /// second tap checks that a double tap is harmless, and the last second lets the window close.
    /// </summary>
    private static void Collect(MenuFixture menu)
    {
        var collect = menu.Daily.RewardWindow!.Transform.GetChild(0).Find("Collect button")!.GameObject;
        menu.Frames(20);
        menu.Tap(collect);
        menu.Tap(collect);
        menu.Seconds(1f);
        Assert.False(menu.Daily.RewardWindow.ActiveSelf);
    }
}
