/*
 * Builds a small match by hand, without loading the game's scene, so that travel can be tested on
 * known positions. The constructor creates the player, camera rig, zones, house and templates
 * inside Host.Build, then Land makes "A" the current level whatever the match chose. Tests move
 * the player or call the manager, run time with Seconds, and compare the player's position with
 * ArrivalIn. The tutorial step is kept in GlobalData, so it has to be set before the zones are
 * built.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Match;

/// <summary>
/// Three zones in a ring, "A" → "B" → "C" → "A" left to right, each with edge exits at x −20 and +20 named after the
/// zone behind them and an arrival point 3 units inside; a zone "D" with no exit back to any of them; a house; the
/// player under a root object; the camera rig; loot and bot templates.
/// </summary>
internal sealed class TravelFixture : IDisposable
{
    public const float Border = 20f;
    public const float ArrivalInset = 3f;

    public TravelFixture(int tutorialStep = 2)
    {
        Host = new GameHost(new HostServices { Seed = 4 });
        // Zone reads this step to decide whether "A" starts active, so it comes before Build.
        GlobalData.Record.Tutorial_step = tutorialStep;
        Host.Build(() =>
        {
            // The player hangs under a root because entering a house shifts the root, and the
            // tests check both positions.
            var root = new GameObject("Player root");
            Player = new GameObject("Player", root.Transform) { Tag = "Player" };
            Player.AddComponent<PlayerController>();
            var rig = new GameObject("CameraManager");
            Camera = rig.AddComponent<CameraManager>();
            // The tag is written with its namespace because plain Camera would mean this fixture's
            // own CameraManager property.
            new GameObject("Main Camera", rig.Transform) { Tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Camera>();
            var controller = new GameObject("GameManager");
            Manager = controller.AddComponent<GameManager>();
            Manager.AllLevels.Add(Zone("A", "C", "B"));
            Manager.AllLevels.Add(Zone("B", "A", "C"));
            Manager.AllLevels.Add(Zone("C", "B", "A"));
            // "E" and "F" do not exist; they only ensure that no exit of "D" is named after a zone
            // a traveller can come from.
            Manager.AllLevels.Add(Zone("D", "E", "F"));
            var house = new GameObject("house");
            house.SetActive(false);
            new GameObject("Back wall", house.Transform);
            new GameObject("Loot point", house.Transform);
            Manager.AllHouses.Add(house);
            Manager.Loots = Enumerable.Range(0, 9).Select(i => new Prefab("loot" + i, () => new GameObject("loot"))).ToArray();
            Manager.BotObj = new Prefab("Bot", () =>
            {
                var bot = new GameObject("Bot") { Tag = "Enemy" };
                bot.AddComponent<EnemyController>();
                return bot;
            });
        });
        // Relies on Build having run its action already, since Land uses Manager and Camera.
        Land("A");
    }

    public GameHost Host { get; }

    public GameManager Manager { get; private set; } = null!;

    public CameraManager Camera { get; private set; } = null!;

    public GameObject Player { get; private set; } = null!;

    public GameObject Level(string name) => Manager.AllLevels.Single(level => level.Name == name);

    public GameObject House => Manager.AllHouses[0];

    public void Seconds(float seconds)
    {
        // Rounds to whole frames, so 0.55 seconds is 33 ticks and a float just below a whole
        // number does not lose one.
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            Host.Tick(1f / 60f);
    }

    /// <summary>Where a player coming from one zone arrives in another.</summary>
    public Vector3 ArrivalIn(string zone, string from) => Level(zone).Transform.Find(from)!.GetChild(0).Position;

    public void Dispose() => Host.Dispose();

    /// <summary>Makes a level the current one, wherever the match landed.</summary>
    public void Land(string name)
    {
        // Exactly one level or house stays active, the state a finished travel leaves behind.
        foreach (var level in Manager.AllLevels.Append(House))
            level.SetActive(level.Name == name);
        // An unknown name throws here instead of leaving the manager without a level.
        var landing = Manager.AllLevels.Concat(Manager.AllHouses).First(level => level.Name == name);
        Manager.currentLevels = landing;
        Manager.LevelIsCurrent = landing;
        Manager.currentNameLevel = name;
        Manager.isHouse = name == "house";
        // Emptied first, so a border of the level before cannot remain when the new one, such as
        // the house, has no exits.
        Camera.borders[0] = null;
        Camera.borders[1] = null;
        Manager.NewBorders();
    }

    /// <summary>
    /// Makes a zone whose left and right exits carry the names of the zones behind them. It stays
    /// inactive unless it is "A" in the first tutorial step; Land switches it on.
    /// </summary>
    private static GameObject Zone(string name, string left, string right)
    {
        var level = new GameObject(name);
        level.SetActive(GlobalData.Tutorial_step <= 0 && name == "A");
        var spawns = new GameObject("Spawn points", level.Transform);
        new GameObject("Spawn point", spawns.Transform).Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        new GameObject("Loot points", spawns.Transform);
        Exit(level, left, -Border, -1f);
        Exit(level, right, Border, 1f);
        return level;
    }

    /// <summary>
    /// Makes an edge exit. The offset of -1 or 1 pushes its trigger outwards, so the box is centred
    /// at x -21 or 21, beyond the border.
    /// </summary>
    private static void Exit(GameObject level, string name, float x, float offset)
    {
        var exit = new GameObject(name, level.Transform);
        exit.Transform.LocalPosition = new Vector3(x, -2f, 0f);
        var box = exit.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Offset = new Vector2(offset, 0f);
        var arrival = new GameObject("Arrival", exit.Transform);
        // Moves the arrival point towards the middle whatever the side: 20 - 3 = 17 on the right,
        // -20 + 3 = -17 on the left. This sets the world position, so the exit's own place is not
        // added again.
        arrival.Transform.Position = new Vector3(x - MathF.Sign(x) * ArrivalInset, -1f, 0f);
        exit.AddComponent<TravelTrigger>();
    }
}
