using System.Collections;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Fighters;
using Zonefall.Game.Navigation;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Tutorial;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Match;

/// <summary>
/// The match controller: owns the round's shared state (fighters left, kills, clock, live bots, weapons lying in
/// the world, levels and houses, the current level), lays the loot, simulates the deaths of rivals never met,
/// detects the win and runs the match's per-frame loop. Zone closing, travel, the navigator and the round end
/// are its operations too, each in a file of its own.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const float FirstFalseDeath = 15f;
    public const int FalseDeathMinSeconds = 5;
    public const int FalseDeathMaxSeconds = 19;
    public const int LootRollCeiling = 101;
    public const int FirstBandEnd = 40;
    public const int SecondBandEnd = 90;
    public const int BotNumberCeiling = 998;

    /// <summary>
    /// The most bots a match has at once, dead ones not yet gone included: those of the zone walked into (at most
    /// three), those of the zone just left (discarded the next frame) and those that fell in it within their five
    /// seconds of lying there. The pool of bots is built that large with the scene.
    /// </summary>
    public const int MostBotsAtOnce = 3 * (TravelBotsCeiling - 1);

    /// <summary>A spawned bot's name by its number: "Bot0" to "Bot997", made once.</summary>
    private static readonly string[] NumberedBotNames = Enumerable.Range(0, BotNumberCeiling)
        .Select(static n => BotPrefab.Name + n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    public static readonly Vector3 HouseLootScale = new(30f, 30f, 0f);

    public int GeneralCountPlayers = 30;
    public List<GameObject> AllBots = new();
    public List<GameObject> AllWeapons = new();
    public List<GameObject> AllLevels = new();
    public Prefab[] Loots = Array.Empty<Prefab>();
    public Prefab? BotObj;
    public Animator? BlackPanel;
    public Image? BluePanel;
    public Text? CountKillsText;
    public string currentNameLevel = "";
    public int CountWave = 1;
    public int CountKill;
    public bool isPlayerDead;
    public float SessionTime;
    public GameObject? InputPlayer;
    public GameObject? AllButtonsUi;
    public GameObject? TravelButton;
    public GameObject? TravelButtonHouse;
    public GameObject?[] ArrowsPath = new GameObject?[3];
    public Text? UiTimer;
    public List<Sprite> AllFlags = new();
    public Text? GeneralCountPlayersText;
    public GameObject? DeadInfoObj;
    public GameObject? GameOverWindow;
    public GameObject? SettingWindows;
    public List<GameObject> AllHouses = new();
    public Text? Nickname;
    public Text? Title;
    public Text? CountKillsGameOver;
    public Text? NumberTop;
    public Text? RewardCoin;
    public GameObject? VideoRewardedButton;
    public string NameLevelTrigger = "";
    public GameObject? targetHouse;
    public GameObject? LevelIsCurrent;
    public GameObject? currentLevels;
    public GameObject? player;
    public CameraManager? cManager;
    public Vector2 savePos;
    public MapManager? mManager;
    public PathManager? pManager;
    public IMatchTutorial? tManager;
    public bool isTravel;
    public bool isHouse;
    public bool isClosed;
    public bool isSlowMotion;
    public bool isFatic;
    public bool isWinner;
    public bool isRewarded;
    public float minutes;
    public float seconds;
    public float secontToClosed;
    public float falseDeadTimer = FirstFalseDeath;
    public float timerFatic = 1f;
    public GameObject[] objNextClosedZone = Array.Empty<GameObject>();
    public List<string> nameClosedZone = new(ZoneGrid.Cells.Count);
    public int IsRewardedCoin;
    public string[] allNames = RivalNames.allNames.ToArray();
    public List<GameObject> isCloseBoxObj = new(ZoneGrid.Cells.Count);
    public MatchStats Stats = new();

    private readonly ShownText playersLeftShown = new();
    private readonly ShownText killsShown = new();

    // the kill feed's and the travels' sequences, made with the scene so that the first frame only starts them
    private Sequence? hidingDeadInfo;
    private Sequence? travelling;

    private static bool IsTutorialMatch => GlobalData.Tutorial_step <= TutorialStage.NotStarted;

    protected override void Awake()
    {
        // a normal match lands in one level chosen at random; the tutorial's level is active already
        if (!IsTutorialMatch && AllLevels.Count > 0)
            AllLevels[GameRandom.Range(0, AllLevels.Count)].SetActive(true);
        foreach (var level in AllLevels)
        {
            if (!level.ActiveSelf)
                continue;
            currentLevels = level;
            LevelIsCurrent = level;
            currentNameLevel = level.Name;
        }
        player = GameObject.FindWithTag("Player");
        var scene = GameObject.Scene;
        cManager = scene.FindObjectOfType<CameraManager>();
        mManager = scene.FindObjectOfType<MapManager>(includeInactive: true);
        pManager = scene.FindObjectOfType<PathManager>(includeInactive: true);
        tManager = scene.FindObjectOfType<IMatchTutorial>(includeInactive: true);
        NewBorders();
        hidingDeadInfo = MakeSequence(HideDeadInfo());
        travelling = MakeSequence(Travels());
    }

    protected override void Start()
    {
        // the kill feed and travel run for the whole match, so that neither builds anything when it is used
        StartSequence(hidingDeadInfo!);
        StartSequence(travelling!);
        watcher = GetComponent<MatchWatcher>();
        mManager?.RePosMap(currentNameLevel);
        Stats.FightersAtStart = GeneralCountPlayers;
        Stats.Visited(currentNameLevel);
        if (IsTutorialMatch)
        {
            tManager?.RoundStarted();
            MissionTable.Set(MissionTable.FirstGame, 1);
        }
        else
        {
            SpawnLoot();
            minutes = 2f;
        }
        if (Nickname is not null)
            Nickname.Value = ReadableNickname.Of(GlobalData.Nickname);
    }

    protected override void Update()
    {
        SessionTime += Time.DeltaTime;
        if (TravelButton?.Transform.Parent is Transform travelButtons)
            travelButtons.GameObject.SetActive(TravelButton.ActiveSelf || (TravelButtonHouse?.ActiveSelf ?? false));
        GetArrowCurrentPath();
        FaticManager();
        playersLeftShown.Count(GeneralCountPlayersText, GeneralCountPlayers);
        isFatic = nameClosedZone.Contains(currentNameLevel);
        killsShown.Count(CountKillsText, CountKill);
        if (IsTutorialMatch)
        {
            if (tManager is { ClosesZones: true })
                TutorialCloseZone();
        }
        else if (!isWinner && (!isPlayerDead || PlaysOnAfterFall))
        {
            FalseDead();
            WaveManager();
        }
        CloseZone(objNextClosedZone);
        if (isHouse)
            ClampToHouseView();
        RemoveInactiveBots();
        // the last one left wins only if that is the player: a player who died as one of the last two has lost
        if (GeneralCountPlayers == 1 && !isWinner && !PlayerHasDied())
        {
            isWinner = true;
            MissionTable.Set(MissionTable.Winner, 1);
            GameOver();
        }
        ShowHouseHint();
        if (GeneralCountPlayers <= 1)
            GeneralCountPlayers = 1;
    }

    /// <summary>Hands the camera the current level's edge exits as its left and right borders.</summary>
    public void NewBorders()
    {
        if (currentLevels is null || cManager is null)
            return;
        var level = currentLevels.Transform;
        for (var i = 0; i < level.ChildCount; i++)
        {
            var child = level.GetChild(i);
            var collider = child.GameObject.GetComponent<Collider2D>();
            if (collider is null || collider.Offset.X == 0f)
                continue;
            if (cManager.borders[0] is null)
                cManager.borders[0] = child;
            else
                cManager.borders[1] = child;
        }
    }

    /// <summary>Lays one piece of loot on every loot point of every level and in every house; runs once a match.</summary>
    /// <summary>Makes room under every point <see cref="SpawnLoot"/> lays a pickup at, when the scene is built.</summary>
    public void ReserveLootPoints()
    {
        foreach (var level in AllLevels)
        {
            var spawnPoints = level.Transform.GetChild(0);
            var lootPoints = spawnPoints.GetChild(spawnPoints.ChildCount - 1);
            for (var i = 0; i < lootPoints.ChildCount; i++)
                lootPoints.GetChild(i).ReserveChildren(1);
        }
        foreach (var house in AllHouses)
            house.Transform.GetChild(1).ReserveChildren(1);
    }

    public void SpawnLoot()
    {
        foreach (var level in AllLevels)
        {
            var spawnPoints = level.Transform.GetChild(0);
            var lootPoints = spawnPoints.GetChild(spawnPoints.ChildCount - 1);
            for (var i = 0; i < lootPoints.ChildCount; i++)
            {
                var point = lootPoints.GetChild(i);
                var template = PickLoot();
                var copy = template.Spawn(point.Position, parent: point);
                copy.Name = template.Name;
            }
        }
        foreach (var house in AllHouses)
        {
            var point = house.Transform.GetChild(1);
            var template = PickLoot();
            var copy = template.Spawn(point.Position, parent: point);
            copy.Name = template.Name;
            var world = point.Position;
            copy.Transform.LocalPosition = world;
            copy.Transform.LocalScale = HouseLootScale;
        }
    }

    /// <summary>Creates bots in a level the player walks into: as many as asked while five or more fighters remain.</summary>
    public void SpawnBot(GameObject curLevel, int count)
    {
        if (BotObj is null)
            return;
        var bots = GeneralCountPlayers >= 5 ? count
            : GeneralCountPlayers >= 2 && currentNameLevel != "house" ? 1
            : 0;
        var spawnPoints = curLevel.Transform.GetChild(0);
        for (var i = 0; i < bots; i++)
        {
            var point = spawnPoints.GetChild(GameRandom.Range(0, spawnPoints.ChildCount));
            var bot = BotObj.Spawn(point.Position, parent: curLevel.Transform);
            bot.Name = NumberedBotNames[GameRandom.Range(0, BotNumberCeiling)];
        }
    }

    /// <summary>A rival never met dies off: one fighter fewer every 5–19 s while two or more remain.</summary>
    public void FalseDead()
    {
        if (GeneralCountPlayers < 2)
            return;
        if (falseDeadTimer > 0f)
        {
            falseDeadTimer -= Time.DeltaTime;
            return;
        }
        falseDeadTimer = GameRandom.Range(FalseDeathMinSeconds, FalseDeathMaxSeconds);
        GeneralCountPlayers--;
        var flag = AllFlags[GameRandom.Range(0, AllFlags.Count)];
        var name = allNames[GameRandom.Range(0, allNames.Length)];
        SpawnDeadInfo(flag, name);
    }

    /// <summary>The templates a loot roll of 0–100 draws from: [first, end) of <see cref="Loots"/>.</summary>
    public static (int First, int End) LootBand(int roll, int lootCount) =>
        roll < FirstBandEnd ? (0, 6) : roll < SecondBandEnd ? (6, 8) : (8, lootCount);

    private Prefab PickLoot()
    {
        var (first, end) = LootBand(GameRandom.Range(0, LootRollCeiling), Loots.Length);
        return Loots[GameRandom.Range(first, end)];
    }

    /// <summary>Inside a house the camera stands still; the player is held within its view.</summary>
    private void ClampToHouseView()
    {
        var camera = Camera.Main;
        if (camera is null || player is null)
            return;
        var half = camera.Aspect * camera.OrthographicSize;
        var cameraX = camera.Transform.Position.X;
        var position = player.Transform.Position;
        if (position.X > cameraX + half)
            player.Transform.Position = position with { X = cameraX + half };
        position = player.Transform.Position;
        if (position.X < cameraX - half)
            player.Transform.Position = position with { X = cameraX - half };
    }

    /// <summary>Bots of a level the player has left went inactive with it; they are discarded without counting as deaths.</summary>
    private void RemoveInactiveBots()
    {
        for (var i = AllBots.Count - 1; i >= 0; i--)
        {
            var bot = AllBots[i];
            if (bot.IsDestroyed || bot.ActiveInHierarchy)
                continue;
            AllBots.RemoveAt(i);
            Prefab.ReleaseAtFrameEnd(bot);
        }
    }

    private bool PlayerHasDied() => isPlayerDead || (player?.GetComponent<PlayerController>()?.isDead ?? false);

    private void ShowHouseHint()
    {
        if (isHouse)
            tManager?.InHouse(player?.GetComponent<PlayerController>());
    }
}
