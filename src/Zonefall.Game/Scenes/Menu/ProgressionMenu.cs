using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Menu;
using Zonefall.Game.Progression.Chests;
using Zonefall.Game.Progression.DailyReward;
using Zonefall.Game.Progression.Leaderboard;
using Zonefall.Game.Progression.Missions;
using Zonefall.Game.Progression.Shop;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The menu's progression built and wired into the menu controller: the video gateway, the windows of missions,
/// chests, shop and leaderboard (shown and hidden by the menu, their back buttons bound to it), the daily calendar
/// and the timed reward's two windows, and on the main window the timed-reward button with its sparkle and the
/// alert badges of the missions and rewards tiles. Build it after the main window and before the fade panel.
/// </summary>
public sealed class ProgressionMenu
{
    public static readonly Vector2 TimedRewardPlace = new(-180f, -340f);

    private ProgressionMenu(Ads_Runner ads, MissionManager missions, Case_Manager chests, Shop_Manager shop, Leaderboard_manager leaderboard,
        DayliReward daily)
    {
        Ads = ads;
        Missions = missions;
        Chests = chests;
        Shop = shop;
        Leaderboard = leaderboard;
        Daily = daily;
    }

    public Ads_Runner Ads { get; }

    public MissionManager Missions { get; }

    public Case_Manager Chests { get; }

    public Shop_Manager Shop { get; }

    public Leaderboard_manager Leaderboard { get; }

    public DayliReward Daily { get; }

    /// <param name="canvas">The menu's canvas.</param>
    /// <param name="main">The menu controller, its main window and daily reward already built.</param>
    public static ProgressionMenu Build(Transform canvas, Main main)
    {
        // created after the menu controller, the gateway starts after the menu start has asked the storage plugin
        var ads = new GameObject("Ads_Runner").AddComponent<Ads_Runner>();
        var daily = main.dayliReward ??= new GameObject("Daily reward").AddComponent<DayliReward>();

        var missions = MissionsWindow.Build(canvas, ads, out var back);
        back.OnClick.Add(nameof(Main.OpenMission), main.OpenMission, false);
        main.MissionWindow = missions.MissionWindow;

        var chests = ChestsWindow.Build(canvas, ads, missions, out back);
        back.OnClick.Add(nameof(Main.OpenRewardChest), main.OpenRewardChest, false);
        main.RewardWindow = chests.GameObject;
        missions.PlaceManager!.CaseManager = chests;

        var shop = ShopWindow.Build(canvas, out back);
        back.OnClick.Add(nameof(Main.CloseShop), main.CloseShop);
        main.ShopWindow = shop.GameObject;

        var leaderboard = LeaderboardWindow.Build(canvas, main.AllFalgSprite, out back);
        back.OnClick.Add(nameof(Main.OpenLeaderboard), main.OpenLeaderboard, false);
        main.LeaderboardWindow = leaderboard.GameObject;
        if (leaderboard.Player?.Transform.GetChild(2).GameObject.GetComponent<Image>() is { } avatar)
            main.AvatarsImage.Add(avatar);

        daily.missionManager = missions;
        CalendarWindow.Build(canvas, daily);
        TimedRewardWindows.Build(canvas, daily, ads);
        if (main.MainWindow is { } mainWindow)
            OnMainWindow(mainWindow.Transform, missions, daily);
        return new ProgressionMenu(ads, missions, chests, shop, leaderboard, daily);
    }

    private static void OnMainWindow(Transform mainWindow, MissionManager missions, DayliReward daily)
    {
        daily.MainWindow = mainWindow.GameObject;
        CalendarWindow.BuildButtonEffect(mainWindow, Windows.TopRight, TimedRewardPlace, daily);
        TimedRewardWindows.BuildButton(mainWindow, Windows.TopRight, TimedRewardPlace, daily);
        missions.WarningMission = Badge(mainWindow, "Missions button");
        missions.WarningChest = Badge(mainWindow, "Rewards button");
    }

    /// <summary>An alert badge at the top right corner of a tile of the main window, when the window has that tile.</summary>
    private static GameObject? Badge(Transform mainWindow, string tile) =>
        mainWindow.Find(tile) is { } button ? UiKit.AlertBadge(button, Windows.TopRight, new Vector2(-12f, -12f)) : null;
}
