using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Progression.Chests;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Missions;

/// <summary>
/// Builds the mission window: the five mission cards on the left; on the right the daily stars with their bar and
/// the three daily gift chests along it, the weekly stars with the two weekly chests; the flying gift chest and the
/// window's own chest-opening panel over everything. The component lives on an object of its own, since it sets
/// the missions up at every menu start whether or not the window is open.
/// </summary>
public static class MissionsWindow
{
    public static readonly Vector2 Size = new(1700f, 940f);

    private static readonly string[] Thresholds = { "30", "60", "100", "400", "700" };

    /// <param name="canvas">The menu's canvas.</param>
    /// <param name="ads">The menu's video gateway, for the chest panel's video card.</param>
    /// <param name="back">The window's back button, for the menu to bind.</param>
    public static MissionManager Build(Transform canvas, Ads_Runner? ads, out Button back)
    {
        var panel = Windows.Dialog(canvas, "Mission window", "MISSIONS", Size, out var window).Transform;
        back = UiKit.BackButton(panel);
        var manager = new GameObject("Missions", canvas).AddComponent<MissionManager>();
        manager.MissionWindow = window;
        manager.IconMission = MissionIcons.All();
        manager.ChestSprite = ChestArt.Open();

        UiFactory.Label(panel, "Daily missions", "Today's missions", Windows.TopLeft, new Vector2(380f, -165f), new Vector2(600f, 60f), 40f,
            UiArt.TextMuted, HorizontalAlignment.Left);
        var list = UiFactory.Rect(panel, "Missions", Windows.TopLeft, new Vector2(590f, -560f), new Vector2(MissionCardPrefab.Size.X, 710f));
        list.GameObject.AddComponent<VerticalLayout>().Step = 142f;
        manager.MissionList = list.Transform;
        manager.CaseMission = MissionCardPrefab.Build(manager);

        Stars(panel, manager);

        var chest = UiFactory.Picture(window.Transform, "Flying chest", Windows.Middle, Vector2.Zero, new Vector2(560f, 448f), ChestArt.ClosedOf(0));
        chest.GameObject.SetActive(false);
        manager.ChestObj = chest;
        var opening = ChestOpeningPanel.Build(window.Transform, isMissionWindow: true, ads);
        manager.PlaceManager = opening;
        manager.ChestOpenPanel = opening.GameObject;
        return manager;
    }

    private static void Stars(Transform panel, MissionManager manager)
    {
        var box = UiFactory.Panel(panel, "Stars", Windows.Right, new Vector2(-290f, -60f), new Vector2(500f, 740f), UiArt.Ink.WithAlpha(0.55f), 32f).Transform;
        var top = Windows.Top;
        UiFactory.Label(box, "Daily", "Daily stars", top, new Vector2(0f, -50f), new Vector2(440f, 50f), 36f, UiArt.TextMuted);
        manager.DayliStarText = Count(box, "Daily", -115f);

        // the bar is narrow enough that the last chest, over its full end, stays inside the box
        const float barWidth = 360f;
        manager.DayliSliderImage = Windows.Bar(box, "Daily bar", top, new Vector2(0f, -300f), new Vector2(barWidth, 40f), UiArt.Accent);
        for (var k = 0; k < 3; k++)
        {
            var along = ((k == 2 ? 1f : (k + 1) * 0.3f) - 0.5f) * barWidth;
            manager.IconChest[k] = ChestIcon(box, k, new Vector2(along, -235f), new Vector2(along, -350f));
        }

        UiFactory.Panel(box, "Divider", top, new Vector2(0f, -400f), new Vector2(420f, 4f), UiArt.PanelLight, 2f);
        UiFactory.Label(box, "Weekly", "Weekly stars", top, new Vector2(0f, -450f), new Vector2(440f, 50f), 36f, UiArt.TextMuted);
        manager.WeekStarText = Count(box, "Weekly", -515f);
        for (var k = 3; k < 5; k++)
        {
            var x = k == 3 ? -110f : 110f;
            manager.IconChest[k] = ChestIcon(box, k, new Vector2(x, -615f), new Vector2(x, -690f));
        }
    }

    /// <summary>A star count with its star before it; returns the count's text.</summary>
    private static Text Count(Transform box, string name, float y)
    {
        UiKit.Star(box, name + " star", Windows.Top, new Vector2(-55f, y), 72f);
        return UiFactory.Label(box, name + " count", "0", Windows.Top, new Vector2(85f, y), new Vector2(180f, 80f), 62f, UiArt.TextLight,
            HorizontalAlignment.Left);
    }

    /// <summary>A gift chest's icon with the star count that releases it below.</summary>
    private static Image ChestIcon(Transform box, int chest, Vector2 at, Vector2 label)
    {
        var size = chest < 3 ? new Vector2(100f, 80f) : new Vector2(130f, 104f);
        var icon = UiFactory.Picture(box, "Gift chest " + chest, Windows.Top, at, size, ChestArt.ClosedOf(chest));
        UiFactory.Label(box, "Needs " + chest, Thresholds[chest], Windows.Top, label, new Vector2(120f, 40f), 30f, UiArt.TextLight);
        return icon;
    }
}
