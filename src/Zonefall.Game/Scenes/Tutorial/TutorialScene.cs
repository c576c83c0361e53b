using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Fighters;
using Zonefall.Game.Scenes.Game;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Scenes.Ui;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Scenes.Tutorial;

/// <summary>
/// The tutorial match "Tutorial": the match scene's camera, controller, player, screen and windows around the
/// tutorial's own island (its landing zone active from the start), the message panel over the match screen and the
/// map, under the pause and the results windows, and the script's objects in the order the script knows them by.
/// </summary>
public static class TutorialScene
{
    public const string Name = TutorialManager.MatchScene;

    /// <summary>The player, the two bots he meets and one rival never met: the round ends among the top two.</summary>
    public const int FightersAtStart = 4;

    /// <summary>No wave timer runs in the tutorial until its own closing counts down.</summary>
    public const string IdleTimer = "-:--";

    public static readonly Vector2 PanelPosition = new(0f, 250f);

    private static readonly Vector2 PointerSize = new(80f, 115f);
    private static readonly Vector2 HealPointerAt = new(0f, 150f);

    // over the attack stick, which stands at (−330, 250) from the bottom right
    private static readonly Vector2 AttackPointerAt = new(-330f, 470f);

    public static void Build()
    {
        var manager = MatchSceneParts.CameraAndController();
        manager.GeneralCountPlayers = FightersAtStart;
        manager.AllFlags.AddRange(Flags.All);
        var landingLayout = TutorialLevels.Landing();
        var island = new GameObject("Island");
        var landing = Level(island, LevelBuilder.BuildLevel(landingLayout), manager.AllLevels);
        var next = Level(island, LevelBuilder.BuildLevel(TutorialLevels.Next()), manager.AllLevels);
        var house = Level(island, LevelBuilder.BuildHouse(TutorialLevels.House(landingLayout)), manager.AllHouses);

        var player = PlayerPrefab.Build(TutorialLevels.LandingPosition, manager);
        TutorialManager? built = null;
        // the panel and its screen pointers go over the match screen and the map, under the pause and the results
        var canvas = MatchSceneParts.Screen(manager, player, screen => built = TutorialPanel.Build(screen, PanelPosition, TutorialPanel.MatchCaption, blocksGame: true));
        var tutorial = built!;
        MatchSceneParts.Results(canvas, manager);
        if (manager.UiTimer is not null)
            manager.UiTimer.Value = IdleTimer;

        Script(tutorial, manager, landing, next, house, player.GetComponent<PlayerController>()!, landingLayout);
        landing.SetActive(true);
    }

    /// <summary>The script's objects, by the index it uses them by.</summary>
    private static void Script(TutorialManager tutorial, GameManager manager, GameObject landing, GameObject next, GameObject house, PlayerController player,
        LevelLayout landingLayout)
    {
        var nextLayout = TutorialLevels.Next();
        var bots = BotPrefab.Build();
        var houseExit = house.Transform.Find(TutorialLevels.LandingZone)!.Position2D;
        Pickup(house, ItemPrefabs.Kit, TutorialLevels.KitSpot);
        Pickup(house, WeaponPrefabs.Bat, TutorialLevels.BatSpot);

        var objects = tutorial.OtherObj;
        objects.Add(TutorialProps.Spot(landing.Transform, "House point", TutorialManager.HousePoint));
        objects.Add(TutorialProps.Pointer(landing.Transform, "House pointer", AboveDoor(TutorialManager.HousePoint.X), tutorial, lastStep: 3, staysOnScreen: true));
        objects.Add(Bot(bots, landing, TutorialLevels.PistolBotSpot, TutorialLevels.WestBarricadeX, landingLayout.RightBorderX));
        objects.Add(TutorialProps.Pointer(house.Transform, "Exit pointer", AboveDoor(houseExit.X), tutorial, lastStep: 3));
        objects.Add(AttackPointer(tutorial));
        objects.Add(HealPointer(player, tutorial));
        objects.Add(TutorialProps.Barricade(landing.Transform, TutorialLevels.EastBarricadeX, Tier.Low, keepsWest: true));
        objects.Add(NextPoint(manager));
        objects.Add(Bot(bots, next, TutorialLevels.ShotgunBotSpot, nextLayout.LeftBorderX, TutorialLevels.FarBarricadeX));
        var spot = TutorialProps.Spot(next.Transform, "Shotgun spot", TutorialLevels.ShotgunSpot);
        TutorialProps.Pointer(spot.Transform, "Spot pointer", TutorialLevels.ShotgunSpot + new Vector2(0f, 1.5f), tutorial, lastStep: 7).SetActive(true);
        objects.Add(spot);

        TutorialProps.Barricade(landing.Transform, TutorialLevels.WestBarricadeX, Tier.Low, keepsWest: false);
        TutorialProps.Barricade(next.Transform, TutorialLevels.FarBarricadeX, Tier.Low, keepsWest: true);
    }

    /// <summary>The next navigator point: a point on the map over the next zone's dot where the shotgun is met.</summary>
    private static GameObject NextPoint(GameManager manager)
    {
        var layout = TutorialLevels.Next();
        var share = MapPoints.Share(TutorialLevels.ShotgunSpot.X, layout.LeftBorderX, layout.RightBorderX);
        var dot = MapPoints.Dot(manager.pManager, TutorialLevels.NextZone, share)!;
        var row = dot.Parent!;
        // beside the cell's dot row, not in it: the row's children are its dots
        var point = new GameObject("Next point", row.Parent);
        point.Transform.LocalPosition = row.LocalPosition + dot.LocalPosition;
        return point;
    }

    private static GameObject Level(GameObject island, GameObject level, List<GameObject> list)
    {
        level.Transform.SetParent(island.Transform);
        list.Add(level);
        return level;
    }

    /// <summary>Over a door, clear of the name plate of a fighter standing in it.</summary>
    private static Vector2 AboveDoor(float x) => new(x, Tier.Low + LevelPlan.DoorTriggerSize.Y + 1.6f);

    private static void Pickup(GameObject house, Prefab template, Vector2 at) =>
        template.Instantiate(new Vector3(at, 0f), parent: house.Transform).Name = template.Name;

    /// <summary>
    /// A bot standing by, shown by the script; it takes its weapon from the step it is shown at, and is put back on
    /// its ground between two x if knocked off it.
    /// </summary>
    private static GameObject Bot(Prefab template, GameObject level, Vector2 at, float minX, float maxX)
    {
        var bot = template.Instantiate(new Vector3(at, 0f), parent: level.Transform);
        var keeper = bot.AddComponent<TutorialBotKeeper>();
        keeper.MinX = minX;
        keeper.MaxX = maxX;
        bot.SetActive(false);
        return bot;
    }

    /// <summary>
    /// A pointer at the attack stick, shown with the first weapon, until the first fight is won; it shows and hides
    /// with the stick, as the message's key hint says what to press without it.
    /// </summary>
    private static GameObject AttackPointer(TutorialManager tutorial)
    {
        var arrow = TutorialProps.ScreenPointer(tutorial.Transform, "Attack pointer", Windows.BottomRight, AttackPointerAt, PointerSize, 0f, tutorial, lastStep: 4);
        tutorial.GameObject.Scene?.FindObjectOfType<Settings.TouchControls>(includeInactive: true)?.Groups.Add(arrow.AddComponent<Engine.UI.CanvasGroup>());
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// The heal button comes with the first kit; the pointer at it waits in the button's hint ring, which the script
    /// shows when healing is asked for.
    /// </summary>
    private static GameObject HealPointer(PlayerController player, TutorialManager tutorial)
    {
        tutorial.GameObject.AddComponent<HealButtonReveal>().player = player;
        var ring = player.ButtonHealth!.Transform.GetChild(0);
        return TutorialProps.ScreenPointer(ring, "Heal pointer", Windows.Middle, HealPointerAt, PointerSize, 0f, tutorial);
    }
}
