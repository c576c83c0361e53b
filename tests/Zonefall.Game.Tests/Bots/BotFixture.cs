using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests.Bots;

/// <summary>
/// The arena for bots: its one level holds the floor and one spawn point at x = 10, no loot, and the player stands
/// at x = 0 (with the fighter's controls on a canvas when asked). Bots come from the real template; each is made
/// with the match clock set back to 30 s, where a new bot starts unarmed, unless told another time.
/// </summary>
internal sealed class BotFixture : ArenaFixture
{
    private static readonly Prefab BotTemplate = BotPrefab.Build();

    public BotFixture(int seed = 1, int tutorialStep = 2, bool controls = false, bool autoplay = false, bool debug = false)
        : this(new ListLogSink(), seed, tutorialStep, controls, autoplay, debug)
    {
    }

    private BotFixture(ListLogSink log, int seed, int tutorialStep, bool controls, bool autoplay, bool debug)
        : base(new HostServices { Seed = seed, Autoplay = autoplay, LogSink = log, Debug = debug }, tutorialStep)
    {
        Log = log;
        BuildArena(400f, controls, playerLevel: 5, skin: -1, level: () =>
        {
            Level = new GameObject("Arena");
            Level.SetActive(tutorialStep <= 0);
            // the layout the match expects: a spawn group first, its last child the (empty) loot group
            var spawns = new GameObject("SpawnPoints", Level.Transform);
            new GameObject("Spawn", spawns.Transform).Transform.Position = new Vector3(10f, Stand, 0f);
            new GameObject("LootPoints", spawns.Transform);
            return Level;
        });
        DropParent = Level.Transform;
        Player = PlayerObject.GetComponent<PlayerController>()!;
        Frames(1);
    }

    public ListLogSink Log { get; }

    public GameObject Level { get; private set; } = null!;

    public PlayerController Player { get; }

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

    /// <summary>The player takes a weapon of a kind in hand.</summary>
    public void ArmPlayer(Prefab weapon) => Player.NewEquipWeapon(Drop(weapon, new Vector2(0f, Stand)));
}
