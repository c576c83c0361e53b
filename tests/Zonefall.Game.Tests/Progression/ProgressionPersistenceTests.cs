/*
 * Plays one menu session against a profile file, closes the store, opens a second one on the same
 * path and checks that the new menu finds the same state. The session claims a mission, opens a
 * chest, collects the calendar's day and buys skin zero. A Snapshot of both sessions is the main
 * comparison; the checks after it look at what the second menu shows. GlobalData is static, so
 * each snapshot must be taken while its own fixture is alive.
 */
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Missions;

namespace Zonefall.Game.Tests.Progression;

public class ProgressionPersistenceTests
{
    [Fact]
    public void EverythingWonAndBoughtInTheMenuIsThereAfterARestartOnTheSameProfileFile()
    {
        // The random folder name gives each run a file of its own, so no profile left by another
        // run can be read.
        var folder = Path.Combine(Path.GetTempPath(), "zonefall-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "profile.db");
        try
        {
            Snapshot before;
            int claimedMission;
            var store = SqlitePreferenceStore.Open(path);
            using (var menu = new MenuFixture(store: store))
            {
                claimedMission = GlobalData.SelectedActiveMission[0];
                // The mission is brought to its target before Restart, so the menu that comes up
                // next finds it ready to claim.
                GlobalData.SetMissionValue(claimedMission, MissionManager.TargetOf(claimedMission));
                menu.Restart();
                menu.Missions.MissionWindow!.SetActive(true);
                menu.Frames(20);
                menu.Tap(MissionCard.Claim(menu.Missions.CardOf(0)!));
                menu.Missions.MissionWindow.SetActive(false);

                menu.Chests.GameObject.SetActive(true);
                menu.Frames(1);
                menu.Tap(menu.Chests.AllChest[0]!);
                ChestTests.OpenAndGoBack(menu, menu.ChestPanel, watchVideo: true);
                menu.Chests.GameObject.SetActive(false);

                menu.Daily.ShowReward();
                menu.Frames(20);
                menu.Tap(menu.Daily.RewardWindow!.Transform.GetChild(0).Find("Collect button")!.GameObject);
                menu.Seconds(1f);

                menu.Shop.GameObject.SetActive(true);
                menu.Frames(20);
                menu.Tap(menu.Shop.SkinsCases[0]!);
                menu.Frames(1);
                menu.Tap(menu.Shop.ConfimSkin!.Transform.GetChild(0).Find("Buy with coins")!.GameObject);

                // Taken after the last purchase and before the menu and store are disposed, as the
                // reference for the reopened file.
                before = Snapshot.Take(menu);
                Assert.Equal(1, GlobalData.isCompliteMission[0]);
                // Both balances are summed because a chest card may pay either currency. The 800
                // is the price of skin zero, and 2L keeps the arithmetic in long.
                Assert.Equal(2L * ProfileRecord.StartingCurrency + 10 - 800 + CardsWon(menu), (long)GlobalData.Coin + GlobalData.Diamond);
                Assert.Equal(new[] { 1, 1, 0, 0, 0 }, GlobalData.ChestCount.ToArray());
                Assert.Equal((0, 1), (GlobalData.SelectedSkin, GlobalData.isOpenedSkins[0]));
            }
            ((IDisposable)store).Dispose();

            store = SqlitePreferenceStore.Open(path);
            using (var menu = new MenuFixture(store: store, tutorialStep: null))
            {
                // Records compare member by member, so one assertion covers every value and a
                // failure prints both snapshots.
                Assert.Equal(before, Snapshot.Take(menu));
                Assert.Equal(claimedMission, GlobalData.SelectedActiveMission[0]);
                Assert.Equal("Complite", MissionCard.Progress(menu.Missions.CardOf(0)!).Value);
                menu.Daily.ShowReward();
                // The day was collected in the first session, so asking for the reward again must
                // open nothing.
                Assert.False(menu.Daily.RewardWindow!.ActiveSelf);
                menu.Shop.GameObject.SetActive(true);
                menu.Frames(1);
                Assert.Equal("equipid", menu.Shop.SkinsCases[0]!.Transform.GetChild(0).GetChild(2).GetChild(1).GameObject.GetComponent<Text>()!.Value);
            }
            ((IDisposable)store).Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What the four cards of the opening paid, read back from their faces, coins and diamonds alike.</summary>
    private static long CardsWon(MenuFixture menu)
    {
        // A face whose text is not a whole number makes Parse throw, which fails the test.
        long sum = 0;
        foreach (var card in menu.ChestPanel.Cards)
            sum += long.Parse(card!.Transform.GetChild(0).GetChild(1).GetChild(0).GameObject.GetComponent<Text>()!.Value);
        return sum;
    }

    /// <summary>
    /// Arrays are held as joined strings because record equality would compare arrays by reference,
    /// and two equal snapshots would then differ.
    /// </summary>
    private sealed record Snapshot(
        int Coin, int Diamond, float Experience, string Chests, string Dealt, string Claimed, int DailyStars, int WeeklyStars, string Skins,
        int Worn, string Days, string FirstDay, int TutorialStep)
    {
        public static Snapshot Take(MenuFixture menu) => new(
            GlobalData.Coin, GlobalData.Diamond, GlobalData.ExpPlayer, Join(GlobalData.ChestCount.ToArray()),
            Join(GlobalData.SelectedActiveMission.ToArray()), Join(GlobalData.isCompliteMission.ToArray()), GlobalData.CountDayliStars,
            GlobalData.CountWeekStars, Join(GlobalData.isOpenedSkins.ToArray()), GlobalData.SelectedSkin, Join(menu.Daily.OpenedDays),
            Join(menu.Daily.savedDate), GlobalData.Tutorial_step);

        private static string Join(int[] values) => string.Join(",", values);
    }
}
