/*
 * Checks the menu's layout by comparing rectangles in canvas space once a window has opened and
 * come to rest. Opened brings up the window behind a main-window button; the no-network case
 * starts its own fixture, since it never gets that far. Rect reads an object's rectangle and
 * Inside decides whether one lies within another.
 */
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Menu;
using Zonefall.Game.Menu.Loading;
using Zonefall.Game.Progression.Leaderboard;
using Zonefall.Game.Progression.Missions;

namespace Zonefall.Game.Tests.Menu;

/// <summary>Parts of the menu's windows that must sit inside, or wholly outside, what frames them.</summary>
public class MenuLayoutTests
{
    [Fact]
    public void EveryGiftChestIconSitsInsideTheStarsBox()
    {
        using var menu = Opened("Missions button");
        var missions = menu.Find<MissionManager>();
        foreach (var icon in missions.IconChest)
        {
            // the icons are laid out in the stars box
            var box = Rect(icon!.Transform.Parent!.GameObject);
            Assert.True(Inside(Rect(icon.GameObject), box), $"{icon.GameObject.Name} at {Rect(icon.GameObject)} leaves {box}");
        }
    }

    [Fact]
    public void TheLeaderboardShowsOnlyWholeRowsAtRest()
    {
        using var menu = Opened("Leaderboard button");
        var board = menu.Find<Leaderboard_manager>();
        // The rows' grandparent is the frame that cuts them off; their direct parent is the
        // content inside it.
        var list = Rect(board.AllOtherPlayers[0].Transform.Parent!.Parent!.GameObject);
        var shown = 0;
        foreach (var row in board.AllOtherPlayers)
        {
            var rect = Rect(row);
            var overlap = rect.Intersect(list);
            // A row passes if it lies wholly outside the frame, with no overlap in height, or
            // wholly inside. Anything between is a cut row.
            Assert.True(overlap.Height <= 0f || Inside(rect, list), $"row {row.Name} is cut by the list's edge");
            shown += Inside(rect, list) ? 1 : 0;
        }
        // Without this minimum a list with all its rows out of sight would pass the loop above.
        Assert.True(shown >= 5, $"only {shown} rows shown");
    }

    [Fact]
    public void TheNoNetworkPanelHidesTheWholeLoadingStrip()
    {
        using var menu = new ScenesFixture(network: NetworkReachability.NotReachable);
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        var loading = menu.Find<LoadingManager>();
        Assert.True(loading.NoNetwork!.ActiveSelf);
        // The panel's first child is what is drawn over the strip, so its rectangle is the one
        // measured.
        var panel = Rect(loading.NoNetwork.Transform.GetChild(0).GameObject);
        var strip = Rect(loading.LoadBarImage!.Transform.Parent!.GameObject);
        Assert.True(Inside(strip, panel), $"the strip {strip} peeks out of the panel {panel}");
    }

    /// <summary>The window a main-window button opens, on a profile past the tutorial with today's reward collected.</summary>
    private static ScenesFixture Opened(string button)
    {
        var menu = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            // Marks the first daily reward as taken, so the calendar does not stand in front of
            // the button to be clicked.
            store.SetInt("OpenedDays0", 1);
        });
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        menu.Click(button);
        menu.Seconds(2f * Main.FadeTime + 0.1f);
        return menu;
    }

    /// <summary>
    /// Canvas coordinates are shared by objects under different parents, which makes their
    /// rectangles comparable.
    /// </summary>
    private static Rect Rect(GameObject gameObject) => gameObject.GetComponent<RectTransform>()!.CanvasRect;

    /// <summary>
    /// Each edge may stick out by 0.01 to absorb rounding: against an outer edge at 100, an inner
    /// one at 100.005 passes and one at 100.02 does not.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;
}
