using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Progression;

namespace Zonefall.Game.Scenes.Menu.Progression;

/// <summary>
/// The menu's progression windows built together and wired to each other: missions, chests, shop, leaderboard, the
/// daily calendar and the timed reward's two windows, in that drawing order. The menu binds the close buttons and
/// shows the windows; the pieces that sit on its main window come from <see cref="TimedRewardWindows.BuildButton"/>,
/// <see cref="CalendarWindow.BuildButtonEffect"/> and <see cref="Ui.UiKit.AlertBadge"/>.
/// </summary>
public sealed class ProgressionMenu
{
    private ProgressionMenu(MissionManager missions, Case_Manager chests, Shop_Manager shop, Leaderboard_manager leaderboard, DayliReward daily,
        Button closeMissions, Button closeChests, Button closeShop, Button closeLeaderboard)
    {
        Missions = missions;
        Chests = chests;
        Shop = shop;
        Leaderboard = leaderboard;
        Daily = daily;
        CloseMissions = closeMissions;
        CloseChests = closeChests;
        CloseShop = closeShop;
        CloseLeaderboard = closeLeaderboard;
    }

    public MissionManager Missions { get; }

    public Case_Manager Chests { get; }

    public Shop_Manager Shop { get; }

    public Leaderboard_manager Leaderboard { get; }

    public DayliReward Daily { get; }

    public Button CloseMissions { get; }

    public Button CloseChests { get; }

    public Button CloseShop { get; }

    public Button CloseLeaderboard { get; }

    /// <param name="canvas">The menu's canvas; build the main window before and the fade panel after.</param>
    /// <param name="ads">The menu's video gateway.</param>
    /// <param name="flags">The menu's flag list.</param>
    public static ProgressionMenu Build(Transform canvas, Ads_Runner ads, IReadOnlyList<Sprite> flags)
    {
        var missions = MissionsWindow.Build(canvas, ads, out var closeMissions);
        var chests = ChestsWindow.Build(canvas, ads, missions, out var closeChests);
        var shop = ShopWindow.Build(canvas, out var closeShop);
        var leaderboard = LeaderboardWindow.Build(canvas, flags, out var closeLeaderboard);
        var daily = new GameObject("DayliReward", canvas).AddComponent<DayliReward>();
        daily.missionManager = missions;
        CalendarWindow.Build(canvas, daily);
        TimedRewardWindows.Build(canvas, daily, ads);
        missions.PlaceManager!.CaseManager = chests;
        return new ProgressionMenu(missions, chests, shop, leaderboard, daily, closeMissions, closeChests, closeShop, closeLeaderboard);
    }
}
