using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Progression;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu.Progression;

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
    /// <param name="close">The window's close button, for the menu to bind.</param>
    public static MissionManager Build(Transform canvas, Ads_Runner? ads, out Button close)
    {
        var frame = WindowFrame.Build(canvas, "MissionWindow", "MISSIONS", RewardIcons.Star, Size);
        close = frame.Close!;
        var manager = new GameObject("MissionManager", canvas).AddComponent<MissionManager>();
        manager.MissionWindow = frame.Root;
        manager.IconMission = MissionIcons.All();
        manager.ChestSprite = ChestArt.Open();
        var body = frame.Body;

        UiFactory.Label(body, "Daily missions", "Today's missions", new Vector2(0f, 1f), new Vector2(380f, -165f), new Vector2(600f, 60f), 40f,
            UiArt.TextMuted, HorizontalAlignment.Left);
        var list = UiFactory.Rect(body, "Missions", new Vector2(0f, 1f), new Vector2(590f, -560f), new Vector2(MissionCardPrefab.Size.X, 710f));
        list.GameObject.AddComponent<VerticalLayout>().Step = 142f;
        manager.MissionList = list.Transform;
        manager.CaseMission = MissionCardPrefab.Build(manager);

        Stars(body, manager);

        var chest = UiFactory.Picture(frame.Root.Transform, "Flying chest", UiKit.Middle, Vector2.Zero, new Vector2(560f, 448f), ChestArt.ClosedOf(0));
        chest.GameObject.SetActive(false);
        manager.ChestObj = chest;
        var panel = ChestOpeningPanel.Build(frame.Root.Transform, isMissionWindow: true, ads);
        manager.PlaceManager = panel;
        manager.ChestOpenPanel = panel.GameObject;
        return manager;
    }

    private static void Stars(Transform body, MissionManager manager)
    {
        var box = UiFactory.Panel(body, "Stars", new Vector2(1f, 0.5f), new Vector2(-290f, -60f), new Vector2(500f, 740f), UiArt.Ink.WithAlpha(0.55f), 32f).Transform;
        var top = new Vector2(0.5f, 1f);
        UiFactory.Label(box, "Daily", "Daily stars", top, new Vector2(0f, -50f), new Vector2(440f, 50f), 36f, UiArt.TextMuted);
        manager.DayliStarText = Count(box, "Daily", top, -115f);

        var track = UiFactory.Panel(box, "Daily bar", top, new Vector2(0f, -300f), new Vector2(420f, 30f), UiArt.Ink, 15f);
        var fill = UiFactory.Panel(track.Transform, "Fill", UiKit.Middle, Vector2.Zero, new Vector2(420f, 30f), UiArt.Accent, 15f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        manager.DayliSliderImage = fill;
        for (var k = 0; k < 3; k++)
        {
            var along = (k == 2 ? 1f : (k + 1) * 0.3f) * 420f - 210f;
            manager.IconChest[k] = ChestIcon(box, k, top, new Vector2(along, -235f), new Vector2(along, -345f));
        }

        UiFactory.Panel(box, "Divider", top, new Vector2(0f, -400f), new Vector2(420f, 4f), UiArt.PanelLight, 2f);
        UiFactory.Label(box, "Weekly", "Weekly stars", top, new Vector2(0f, -450f), new Vector2(440f, 50f), 36f, UiArt.TextMuted);
        manager.WeekStarText = Count(box, "Weekly", top, -515f);
        for (var k = 3; k < 5; k++)
        {
            var x = k == 3 ? -110f : 110f;
            manager.IconChest[k] = ChestIcon(box, k, top, new Vector2(x, -615f), new Vector2(x, -690f));
        }
    }

    /// <summary>A star count with its star before it; returns the count's text.</summary>
    private static Text Count(Transform box, string name, Vector2 anchor, float y)
    {
        UiFactory.Picture(box, name + " star", anchor, new Vector2(-55f, y), new Vector2(72f, 72f), RewardIcons.Star);
        return UiKit.Light(box, name + " count", "0", anchor, new Vector2(85f, y), new Vector2(180f, 80f), 62f, HorizontalAlignment.Left);
    }

    /// <summary>A gift chest's icon with the star count that releases it below.</summary>
    private static Image ChestIcon(Transform box, int chest, Vector2 anchor, Vector2 at, Vector2 label)
    {
        var icon = UiFactory.Picture(box, "Gift chest " + chest, anchor, at, new Vector2(chest < 3 ? 100f : 130f, chest < 3 ? 80f : 104f), ChestArt.ClosedOf(chest));
        var text = UiFactory.Label(box, "Needs " + chest, Thresholds[chest], anchor, label, new Vector2(120f, 40f), 30f, UiArt.TextLight);
        text.RaycastTarget = false;
        return icon;
    }
}
