/*
 * Checks the daily missions, their stars and the gift chests those stars bring. The tests set
 * counters in the static GlobalData, move the fake clock and call Restart, since a menu start is
 * when missions are dealt or kept and cards are filled. Gift chests follow another path:
 * isActiveChest asks for a check, the next frame offers a chest that is due, and the chest flies
 * to the panel, where OpenGiftChest opens it. A request made while a chest is out stays pending
 * until that one is done.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Missions;

namespace Zonefall.Game.Tests.Progression;

public class MissionManagerTests
{
    [Fact]
    public void FirstMenuStartDealsFiveDistinctMissionsAndKeepsTheTutorialsCounter()
    {
        var store = new MemoryPreferenceStore();
        // Counter 6 is stored before the first start, and the first deal must keep it, unlike the
        // later deals, which clear the counters.
        store.SetInt("MissionValue6", 1);
        using var menu = new MenuFixture(store: store);

        var dealt = GlobalData.SelectedActiveMission.ToArray();
        Assert.Equal(5, dealt.Distinct().Count());
        Assert.All(dealt, id => Assert.InRange(id, 0, 13));
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(dealt[i], store.GetInt("SelectedActiveMission" + i));
            // The fallback of -1 makes sure that a 0 was really written.
            Assert.Equal(0, store.GetInt("isCompliteMission" + i, -1));
            Assert.Equal(i.ToString(), menu.Missions.CardOf(i)!.Name);
        }
        Assert.Equal(1, store.GetInt("isGetMission"));
        Assert.Equal((2024, 5, 13), (store.GetInt("YearMission"), store.GetInt("MouthMission"), store.GetInt("DayMission")));
        Assert.Equal((2024, 5, 13), (store.GetInt("YearMissionWeek"), store.GetInt("MouthMissionWeek"), store.GetInt("DayMissionWeek")));
        Assert.Equal(1, GlobalData.MissionValue[6]);
        // Mission 6 may not be among the five dealt, and IndexOf then gives -1. If it is, a count
        // of 1 already reaches its target and the card reads "get".
        var slot = Array.IndexOf(dealt, 6);
        if (slot >= 0)
            Assert.Equal("get", MissionCard.Progress(menu.Missions.CardOf(slot)!).Value);
    }

    [Fact]
    public void TheSetLastsTheDayAndTheNextDayDealsOneThatNeverRepeatsASlotsOldMissions()
    {
        using var menu = new MenuFixture(seed: 7);
        GlobalData.CountWeekStars = 140;
        for (var day = 0; day < 20; day++)
        {
            // ToArray takes a copy, so the old set is still there to compare with after the
            // restarts.
            var before = GlobalData.SelectedActiveMission.ToArray();
            GlobalData.SetMissionValue(before[0], 3);
            GlobalData.CountDayliStars = 40;

            // 23.9 hours is 23:54 on the same date, so set and progress must last.
            menu.Clock.Now = menu.Clock.Now.Date.AddHours(23.9);
            menu.Restart();
            Assert.Equal(before, GlobalData.SelectedActiveMission.ToArray());
            Assert.Equal(3, GlobalData.MissionValue[before[0]]);

            // 0.1 hours past midnight is 00:06, only 12 minutes after the last start. The new set
            // therefore depends on the date and not on 24 hours having passed.
            menu.Clock.Now = menu.Clock.Now.Date.AddDays(1).AddHours(0.1);
            menu.Restart();
            var after = GlobalData.SelectedActiveMission.ToArray();
            Assert.Equal(5, after.Distinct().Count());
            // A slot may not get a mission that its own slot or a later one held before. Slot 2
            // avoids the old missions of slots 2, 3 and 4 but may get that of slot 0 or 1.
            for (var i = 0; i < 5; i++)
                for (var j = i; j < 5; j++)
                    Assert.NotEqual(before[j], after[i]);
            Assert.All(GlobalData.MissionValue.ToArray(), value => Assert.Equal(0, value));
            Assert.Equal(0, menu.Store.GetInt("MissionValue" + before[0], -1));
            Assert.Equal(0, GlobalData.CountDayliStars);
            // Weekly stars outlast the daily deals only within the week, so they are not compared
            // once WeekDays dates have passed.
            if ((menu.Clock.Now.Date - MenuFixture.Monday.Date).Days < MissionManager.WeekDays)
                Assert.Equal(140, GlobalData.CountWeekStars);
        }
    }

    /// <summary>
    /// Hours count from midnight on 13 May. 23.99 is still that date and 24 is the next. -23.99 is
    /// 12 May 00:00:36, less than a day back, so the set stays; -24 is a whole day back and renews
    /// it.
    /// </summary>
    [Theory]
    [InlineData(23.99, false)]
    [InlineData(24.0, true)]
    [InlineData(-23.99, false)]
    [InlineData(-24.0, true)]
    [InlineData(-72.0, true)]
    public void TheSetIsRenewedOnAnotherCalendarDayOrAClockSetBackMoreThanADay(double hoursFromMidnight, bool renewed)
    {
        using var menu = new MenuFixture();
        var before = GlobalData.SelectedActiveMission.ToArray();
        GlobalData.SetMissionValue(before[1], 2);
        menu.Clock.Now = MenuFixture.Monday.Date.AddHours(hoursFromMidnight);
        menu.Restart();
        // A renewed set is sure to differ, because slot 0 may not repeat any of the old missions.
        Assert.Equal(renewed, !before.SequenceEqual(GlobalData.SelectedActiveMission.ToArray()));
        Assert.Equal(renewed ? 0 : 2, GlobalData.MissionValue[before[1]]);
    }

    [Fact]
    public void WeeklyStarsLastSixDaysAndClearOnTheSeventh()
    {
        using var menu = new MenuFixture();
        GlobalData.CountWeekStars = 260;
        // Six days and 13 hours after Monday 10:00 is 19 May 23:00, the last hour of the week.
        menu.Clock.Now = MenuFixture.Monday.AddDays(6).AddHours(13);
        menu.Restart();
        Assert.Equal(260, GlobalData.CountWeekStars);

        // Midnight on 20 May is ten hours short of seven full days since the first start, yet the
        // stars clear, so the week is counted in dates.
        menu.Clock.Now = MenuFixture.Monday.Date.AddDays(7);
        menu.Restart();
        Assert.Equal(0, GlobalData.CountWeekStars);
        Assert.Equal(20, menu.Store.GetInt("DayMissionWeek"));
    }

    [Fact]
    public void ClaimingPaysOnceTurnsTheCardAndReadsCompliteAfterTheNextStart()
    {
        using var menu = new MenuFixture();
        var mission = GlobalData.SelectedActiveMission[2];
        GlobalData.SetMissionValue(mission, MissionManager.TargetOf(mission));
        // The restart lets the cards be filled from the counter that has just reached its target.
        menu.Restart();
        menu.Missions.MissionWindow!.SetActive(true);
        menu.Frames(20);
        var card = menu.Missions.CardOf(2)!;
        var claim = MissionCard.Claim(card);
        Assert.True(claim.IsInteractable());
        Assert.Equal("get", MissionCard.Progress(card).Value);
        Assert.True(menu.Missions.WarningMission!.ActiveSelf);
        var coins = GlobalData.Coin;

        // Two taps and a direct GetGift on the same card must pay the 10 coins once.
        menu.Tap(claim);
        Assert.Equal(coins + 10, GlobalData.Coin);
        menu.Tap(claim);
        menu.Missions.GetGift(card);

        Assert.Equal(coins + 10, GlobalData.Coin);
        // The card promises 30 experience, which is kept as 0.3.
        Assert.Equal(0.3f, GlobalData.ExpPlayer, 4);
        Assert.Equal((20, 20), (GlobalData.CountDayliStars, GlobalData.CountWeekStars));
        Assert.Equal(("Completed", false, true), (MissionCard.Progress(card).Value, claim.Interactable, MissionCard.Completed(card).ActiveSelf));
        Assert.Equal("20", menu.Missions.DayliStarText!.Value);
        // 20 daily stars fill a fifth of the bar, so a full bar stands for 100.
        Assert.Equal(0.2f, menu.Missions.DayliSliderImage!.FillAmount, 4);
        Assert.False(menu.Missions.WarningMission.ActiveSelf);

        menu.Restart();
        // The restart builds the menu anew, so the card has to be looked up again. Its text now
        // differs from the "Completed" shown right after the claim.
        card = menu.Missions.CardOf(2)!;
        Assert.Equal("Complite", MissionCard.Progress(card).Value);
        Assert.False(MissionCard.Claim(card).IsInteractable());
    }

    [Fact]
    public void ACardShowsItsMissionAndProgress()
    {
        using var menu = new MenuFixture();
        var mission = GlobalData.SelectedActiveMission[0];
        var target = MissionManager.TargetOf(mission);
        // One short of the target is the closest a card can get without being claimable. With a
        // target of 5 it would read "4/5" and fill 0.8 of the bar.
        GlobalData.SetMissionValue(mission, target - 1);
        menu.Restart();
        var card = menu.Missions.CardOf(0)!;
        Assert.Equal(menu.Missions.titleMission[mission], MissionCard.Title(card).Value);
        Assert.Equal(("20", "10", "30"), (MissionCard.Stars(card).Value, MissionCard.Coins(card).Value, MissionCard.Experience(card).Value));
        Assert.Equal((target - 1) + "/" + target, MissionCard.Progress(card).Value);
        Assert.Equal((target - 1f) / target, MissionCard.Bar(card).FillAmount, 4);
        Assert.False(MissionCard.Claim(card).IsInteractable());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 20)]
    public void TheStarsDebugKeyWorksOnlyInDebugRuns(bool debug, int stars)
    {
        using var menu = new MenuFixture(debug: debug);
        menu.Host.Input.SetKey(Key.G, true);
        menu.Frames(1);
        Assert.Equal((stars, stars), (GlobalData.CountDayliStars, GlobalData.CountWeekStars));
    }

    /// <summary>
    /// Daily stars bring chests 0, 1 and 2 at 40, 60 and 100; weekly stars bring 3 and 4 at 400 and
    /// 700. The string lists chests already opened, and -1 means no offer: at 80 with 0 and 1
    /// opened, the next one is still 20 stars away. When both counts are due, as at 40 and 400, the
    /// weekly chest is offered.
    /// </summary>
    [Theory]
    [InlineData(20, 0, "", -1)]
    [InlineData(40, 0, "", 0)]
    [InlineData(60, 0, "0", 1)]
    [InlineData(80, 0, "01", -1)]
    [InlineData(100, 0, "01", 2)]
    [InlineData(120, 0, "01", -1)]
    [InlineData(0, 400, "", 3)]
    [InlineData(0, 700, "3", 4)]
    [InlineData(0, 720, "3", -1)]
    [InlineData(40, 400, "", 3)]
    public void GiftChestsComeAtTheirStarCounts(int daily, int weekly, string opened, int offered)
    {
        using var menu = new MenuFixture();
        // Subtracting '0' turns a digit into its index, so "01" marks chests 0 and 1.
        foreach (var chest in opened)
            GlobalData.isOpenedChest[chest - '0'] = 1;
        GlobalData.CountDayliStars = daily;
        GlobalData.CountWeekStars = weekly;
        menu.Missions.MissionWindow!.SetActive(true);
        // The flag asks for a check, which the next frame carries out and answers by clearing it.
        menu.Missions.isActiveChest = true;
        menu.Frames(1);

        Assert.False(menu.Missions.isActiveChest);
        Assert.Equal(offered >= 0, menu.Missions.ChestObj!.GameObject.ActiveSelf);
        if (offered >= 0)
            Assert.Equal(offered, menu.GiftPanel.numberChest);
    }

    [Fact]
    public void AWeeklyChestTakesTheDailyChestsTurnWhichComesAtTheNextCheck()
    {
        using var menu = new MenuFixture();
        GlobalData.CountDayliStars = 40;
        GlobalData.CountWeekStars = 400;
        menu.Missions.MissionWindow!.SetActive(true);
        menu.Missions.isActiveChest = true;
        menu.Frames(1);
        Assert.Equal(3, menu.GiftPanel.numberChest);
        OpenGiftChest(menu);
        Assert.Equal(1, GlobalData.isOpenedChest[3]);

        // The check that offered chest 3 used up the request, so chest 0 needs a new one, which
        // InsertStars makes.
        menu.Missions.InsertStars();
        menu.Frames(1);
        Assert.Equal(0, menu.GiftPanel.numberChest);
        Assert.True(menu.Missions.ChestObj!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGiftChestFliesToTheMiddleOpensInTheWindowAndIsGivenOnce()
    {
        using var menu = new MenuFixture();
        GlobalData.CountDayliStars = 100;
        // Chests 0 and 1 are marked opened so that the 100 stars lead to chest 2.
        GlobalData.isOpenedChest[0] = 1;
        GlobalData.isOpenedChest[1] = 1;
        menu.Missions.MissionWindow!.SetActive(true);
        menu.Missions.isActiveChest = true;
        // Called directly, with no frame run, so the chest can be seen at the start of its flight:
        // half size and on its icon.
        menu.Missions.ChestOpenedMissionManager();
        var chest = menu.Missions.ChestObj!;
        Assert.Equal(0.5f, chest.Transform.LocalScale.X, 2);
        Assert.Equal(menu.Missions.IconChest[2]!.Transform.Position2D, chest.Transform.Position2D);

        OpenGiftChest(menu);

        Assert.Equal(1, menu.Store.GetInt("isOpenedChest2"));
        Assert.Same(menu.Missions.ChestSprite[2], menu.Missions.IconChest[2]!.Sprite);
        // The stars are still at 100, so only the opened mark keeps chest 2 from being offered
        // again.
        menu.Missions.InsertStars();
        menu.Frames(2);
        Assert.False(chest.GameObject.ActiveSelf);
    }

    /// <summary>
    /// More stars while a gift chest is on its way or on the panel: the check waits for it, so the chest being opened
    /// keeps its number (and is the one marked opened), and the next chest comes once it is done.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(2f, true)]
    public void AChestRequestWhileAGiftChestIsOutWaitsForIt(float secondsAfterOffer, bool onThePanel)
    {
        using var menu = new MenuFixture();
        GlobalData.CountDayliStars = 40;
        menu.Missions.MissionWindow!.SetActive(true);
        menu.Missions.isActiveChest = true;
        menu.Frames(1);
        Assert.Equal(0, menu.GiftPanel.numberChest);
        // After 0.1 seconds the chest is still flying; after 2 it has given way to the panel.
        menu.Seconds(secondsAfterOffer);
        var chest = menu.Missions.ChestObj!.Transform;
        Assert.Equal(onThePanel, menu.GiftPanel.GameObject.ActiveSelf);
        var at = chest.Position2D;

        // 60 stars make chest 1 due while chest 0 is out. Serving the request now would change the
        // panel's number, and the wrong chest would be marked opened.
        GlobalData.CountDayliStars = 60;
        menu.Missions.isActiveChest = true;
        menu.Frames(1);
        Assert.True(menu.Missions.isActiveChest);
        Assert.Equal(0, menu.GiftPanel.numberChest);
        // neither sent back to its icon nor shown again over the panel
        Assert.Equal(!onThePanel, chest.GameObject.ActiveSelf);
        // The flight ends at the origin, so a shorter distance from it shows that the chest flew
        // on and did not start over.
        Assert.True(onThePanel || chest.Position2D.Length() < at.Length());

        // Its opening wait covers what is left of the flight and does no harm if the panel is
        // already up.
        OpenGiftChest(menu);
        Assert.Equal((1, 0), (GlobalData.isOpenedChest[0], GlobalData.isOpenedChest[1]));
        // The pending request is served a frame after the first chest is done, with no new one
        // made.
        menu.Frames(1);
        Assert.False(menu.Missions.isActiveChest);
        Assert.True(chest.GameObject.ActiveSelf);
        Assert.Equal(1, menu.GiftPanel.numberChest);
    }

    /// <summary>Lets the offered chest fly in, opens it, turns the free cards and goes back.</summary>
    internal static void OpenGiftChest(MenuFixture menu)
    {
        // A chest must already be offered. Two seconds cover its flight, after which the panel has
        // replaced it; the last wait lets the panel close, which callers need before the next
        // offer.
        menu.Seconds(2f);
        Assert.False(menu.Missions.ChestObj!.GameObject.ActiveSelf);
        Assert.True(menu.GiftPanel.GameObject.ActiveSelf);
        menu.Tap(menu.GiftPanel.ChestImage!);
        menu.Seconds(2f);
        for (var card = 0; card < 3; card++)
            menu.Tap(menu.GiftPanel.Cards[card]!);
        menu.Tap(menu.GiftPanel.BackButtonObj!);
        menu.Seconds(1.2f);
        Assert.False(menu.GiftPanel.GameObject.ActiveSelf);
    }
}
