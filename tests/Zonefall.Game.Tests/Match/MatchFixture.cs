/*
 * Builds the small scene that the match tests run on, adding to the host of ArenaFixture a player,
 * a GameManager with its levels, house and templates, and a CameraManager. All of it is made in
 * one Build callback in the constructor; the static helpers each return a finished piece. The
 * child order they create is part of the set-up, because the manager and the tests find things by
 * index.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Profile;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests.Match;

/// <summary>
/// A tiny match on the arena's host, without its floor and fighters: a few levels laid out the way the controller expects (spawn group first with the loot group as
/// its last child, edge exits at offsets −1 and +1), a house, nine loot templates and a bot template. With
/// <c>zones</c> it also has the match screen and the map's sixteen zone cells.
/// </summary>
internal sealed class MatchFixture : ArenaFixture
{
    /// <summary>
    /// Shared with the tests, so the expected loot count follows a change here.
    /// </summary>
    public const int LootPointsPerLevel = 3;

    /// <summary>
    /// The default step of 2 gives a normal match. The fixed seed makes the random choices repeat
    /// from run to run.
    /// </summary>
    public MatchFixture(int tutorialStep = 2, int levels = 3, int seed = 1, bool zones = false)
        : base(new HostServices { Seed = seed }, tutorialStep)
    {
        Host.Build(() =>
        {
            new GameObject("Player") { Tag = "Player" }.AddComponent<PlayerController>();
            var controller = new GameObject("GameManager");
            Manager = controller.AddComponent<GameManager>();
            // A level starts active only for a step of 0 or less, and then just the last one; with
            // three levels that is L2.
            for (var i = 0; i < levels; i++)
                Manager.AllLevels.Add(Level("L" + i, active: tutorialStep <= 0 && i == levels - 1));
            Manager.AllHouses.Add(House());
            for (var i = 0; i < 9; i++)
            {
                // Declared inside the loop, so each template keeps its own name. Using i in the
                // lambda would give them all its final value, 9.
                var name = "loot" + i;
                Manager.Loots = Manager.Loots.Append(new Prefab(name, () => new GameObject(name))).ToArray();
            }
            // The template makes a new, complete bot on each call, so bots do not share an object.
            Manager.BotObj = new Prefab("Bot", () =>
            {
                var bot = new GameObject("Bot") { Tag = "Enemy" };
                bot.AddComponent<EnemyController>();
                return bot;
            });
            Manager.AllFlags.Add(new Zonefall.Engine.Rendering.Sprite("us"));
            Manager.DeadInfoObj = DeadInfo();
            var camera = new GameObject("CameraManager");
            Camera = camera.AddComponent<CameraManager>();
            if (zones)
            {
                // The match screen and the map go on the same canvas.
                var canvas = UiFactory.Canvas().Transform;
                MatchHud.Build(canvas, Manager);
                WarningLooks.Build(Manager);
                MapContent.Build(canvas);
            }
        });
    }

    public CameraManager Camera { get; private set; } = null!;

    private static GameObject Level(string name, bool active)
    {
        var level = new GameObject(name);
        level.SetActive(active);
        var spawns = new GameObject("SpawnPoints", level.Transform);
        for (var i = 0; i < 2; i++)
            new GameObject("spawn" + i, spawns.Transform).Transform.LocalPosition = new Vector3(i * 4f, 0f, 0f);
        // Made after the spawn points so that it is the group's last child, which is how the loot
        // group is found.
        var loot = new GameObject("LootPoints", spawns.Transform);
        for (var i = 0; i < LootPointsPerLevel; i++)
            new GameObject("point" + i, loot.Transform).Transform.LocalPosition = new Vector3(i * 3f, 1f, 0f);
        // The left exit must come before the right one, as the borders are taken in this order.
        // The door between them has offset 0, which shows that it is passed over.
        Exit(level, "left", -20f, -1f);
        Exit(level, "door", 0f, 0f);
        Exit(level, "right", 20f, 1f);
        return level;
    }

    private static void Exit(GameObject level, string name, float x, float offset)
    {
        var exit = new GameObject(name, level.Transform);
        exit.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var box = exit.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Offset = new Vector2(offset, 0f);
    }

    private static GameObject House()
    {
        var house = new GameObject("house");
        house.SetActive(false);
        house.Transform.LocalPosition = new Vector3(30f, 0f, 0f);
        // Takes up child 0, so that the loot point lands at index 1.
        new GameObject("Walls", house.Transform);
        var point = new GameObject("LootPoint", house.Transform);
        point.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
        // The small scale cancels out the 30 that the loot is given: 30 times 1/30 is 1.
        point.Transform.LocalScale = new Vector3(1f / 30f, 1f / 30f, 1f);
        return house;
    }

    private static GameObject DeadInfo()
    {
        var panel = new GameObject("DeadInfo");
        var entry = new GameObject("Entry", panel.Transform);
        // The flag must be the entry's first child and the name its second, since both are reached
        // by index.
        new GameObject("Flag", entry.Transform).AddComponent<Zonefall.Engine.UI.Image>();
        new GameObject("Name", entry.Transform).AddComponent<Zonefall.Engine.UI.Text>();
        // Hidden at the start, as no death has been reported yet.
        panel.SetActive(false);
        return panel;
    }
}
