using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Fighters;
using Zonefall.Game.Scenes.Hud;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Tests.Bots;

/// <summary>
/// A flat arena for bots: a camera, a match controller whose one level is the arena (one spawn point at x = 10, no loot), a long floor with its top at
/// y = <see cref="FloorTop"/>, and the player from the real template standing at x = 0 (with the fighter's
/// controls on a canvas when asked). Bots come from the real template; each is made with the match clock set back
/// to 30 s, where a new bot starts unarmed, unless told another time.
/// </summary>
internal sealed class BotFixture : IDisposable
{
    public const float FloorTop = -4f;
    public const float Stand = FloorTop + 1.5f;
    public const float Frame = 1f / 60f;

    private static readonly Prefab BotTemplate = BotPrefab.Build();

    public BotFixture(int seed = 1, int tutorialStep = 2, bool controls = false, bool autoplay = false, bool debug = false)
    {
        Host = new GameHost(new HostServices { Seed = seed, Autoplay = autoplay, LogSink = Log, Debug = debug });
        GlobalData.Record.Tutorial_step = tutorialStep;
        GlobalData.Record.LevelPlayer = 5;
        GlobalData.Record.SelectedSkin = -1;
        Host.Build(() =>
        {
            var rig = new GameObject("CameraManager");
            rig.Transform.Position = new Vector3(0f, 0f, -10f);
            new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 6f;
            Level = new GameObject("Arena");
            Level.SetActive(tutorialStep <= 0);
            // the layout the match expects: a spawn group first, its last child the (empty) loot group
            var spawns = new GameObject("SpawnPoints", Level.Transform);
            new GameObject("Spawn", spawns.Transform).Transform.Position = new Vector3(10f, Stand, 0f);
            new GameObject("LootPoints", spawns.Transform);
            var floor = new GameObject("Floor", Level.Transform) { Tag = "Floor", Layer = Layers.Ground };
            floor.Transform.Position = new Vector3(0f, FloorTop - 0.5f, 0f);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);
            Manager = new GameObject("GameManager").AddComponent<GameManager>();
            Manager.AllLevels.Add(Level);
            Manager.AllFlags.AddRange(Flags.All);
            PlayerObject = PlayerPrefab.Build(new Vector3(0f, Stand, 0f));
            if (controls)
                FighterControls.Build(UiFactory.Canvas().Transform, Manager, PlayerObject);
        });
        Player = PlayerObject.GetComponent<PlayerController>()!;
        Frames(1);
    }

    public GameHost Host { get; }

    public ListLogSink Log { get; } = new();

    public GameManager Manager { get; private set; } = null!;

    public GameObject Level { get; private set; } = null!;

    public GameObject PlayerObject { get; private set; } = null!;

    public PlayerController Player { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A bot from the real template standing at x in the arena; it starts at the next frame, at the clock given.</summary>
    public EnemyController Bot(float x, float clock = 30f)
    {
        Manager.SessionTime = clock;
        var bot = BotTemplate.Instantiate(new Vector3(x, Stand, 0f), parent: Level.Transform);
        return bot.GetComponent<EnemyController>()!;
    }

    /// <summary>A bot that has started, holds a weapon of a kind (null: bare hands) and has chosen its targets, standing at x.</summary>
    public EnemyController ArmedBot(float x, Prefab? weapon)
    {
        var bot = Bot(x);
        Frames(1);
        if (weapon is not null)
            bot.EquipObj(Drop(weapon, new Vector2(x, Stand)));
        // a new bot, and a bot that has just taken a pickup, has no target for a frame and runs right: put it back
        Frames(1);
        bot.Transform.Position = new Vector3(x, Stand, 0f);
        bot.rBody!.Velocity = Vector2.Zero;
        return bot;
    }

    /// <summary>A world pickup from its template at a point, registered with the match.</summary>
    public GameObject Drop(Prefab template, Vector2 at)
    {
        var copy = template.Instantiate(new Vector3(at, 0f), parent: Level.Transform);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>The player takes a weapon of a kind in hand.</summary>
    public void ArmPlayer(Prefab weapon) => Player.NewEquipWeapon(Drop(weapon, new Vector2(0f, Stand)));

    public void Dispose() => Host.Dispose();
}
