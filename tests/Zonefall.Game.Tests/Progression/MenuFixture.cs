using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Chests;
using Zonefall.Game.Progression.DailyReward;
using Zonefall.Game.Progression.Leaderboard;
using Zonefall.Game.Progression.Missions;
using Zonefall.Game.Progression.Shop;
using Zonefall.Game.Scenes.Menu;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests.Progression;

/// <summary>
/// A menu scene "Main" holding the menu controller (without its logo and loading screen), its main window and the
/// progression built into it, on a fake clock. The controller loads the stored profile when the scene is created,
/// so reloading the scene is a menu start.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public static readonly DateTime Monday = new(2024, 5, 13, 10, 0, 0);

    public MenuFixture(DateTime? now = null, IPreferenceStore? store = null, int? tutorialStep = 2, VideoProviders? providers = null,
        bool debug = false, int seed = 1, bool fallbackAds = false)
    {
        Clock = new FakeClock(now ?? Monday);
        Store = store ?? new MemoryPreferenceStore();
        Host = new GameHost(new HostServices
        {
            Preferences = Store,
            Clock = Clock,
            Seed = seed,
            Debug = debug,
            StoragePlugin = new SettingStoragePlugin(fallbackAds),
        });
        if (providers is not null)
            Host.Set(providers);
        if (tutorialStep is int step)
            GlobalData.Tutorial_step = step;
        Host.Scenes.Register(Ads_Runner.MenuScene, BuildMenu);
        Host.LoadScene(Ads_Runner.MenuScene);
        Frames(1);
    }

    public GameHost Host { get; }

    public FakeClock Clock { get; }

    public IPreferenceStore Store { get; }

    public ProgressionMenu Menu { get; private set; } = null!;

    public Main Main { get; private set; } = null!;

    public Ads_Runner Ads => Menu.Ads;

    public GameObject MainWindow => Main.MainWindow!;

    public GameObject TimedRewardButton => MainWindow.Transform.Find("Timed reward button")!.GameObject;

    public MissionManager Missions => Menu.Missions;

    public DayliReward Daily => Menu.Daily;

    public Case_Manager Chests => Menu.Chests;

    public PlaceOfChestManager ChestPanel => Menu.Chests.PlaceManager!;

    public PlaceOfChestManager GiftPanel => Menu.Missions.PlaceManager!;

    public Shop_Manager Shop => Menu.Shop;

    public Leaderboard_manager Leaderboard => Menu.Leaderboard;

    /// <summary>Starts the menu again, as on returning from a match or a new launch the same run.</summary>
    public void Restart()
    {
        Host.Scenes.LoadScene(Ads_Runner.MenuScene);
        Frames(2);
    }

    public void Frames(int count, float frame = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(frame);
    }

    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 60f);
        Frames(frames);
    }

    /// <summary>Presses and releases the pointer in the middle of an object's rectangle, as a player's tap.</summary>
    public void Tap(GameObject target)
    {
        var rect = target.GetComponent<RectTransform>() ?? throw new InvalidOperationException(target.Name + " has no rectangle.");
        var centre = rect.ScreenRect.Center;
        Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, 1, centre));
        Host.Tick(1f / 60f);
        Host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, 1, centre));
        Host.Tick(1f / 60f);
    }

    public void Tap(Component target) => Tap(target.GameObject);

    public void Dispose() => Host.Dispose();

    private void BuildMenu()
    {
        var controller = new GameObject("Main");
        Main = controller.AddComponent<Main>();
        Main.isTest = true;
        Main.FPM = controller.AddComponent<FinderPluginManager>();
        Main.dayliReward = new GameObject("Daily reward").AddComponent<DayliReward>();
        Main.AllFalgSprite.AddRange(Flags.All);
        Main.AllAvatars.AddRange(Avatars.All);
        var canvas = UiFactory.Canvas().Transform;
        MainWindowView.Build(canvas, Main);
        Menu = ProgressionMenu.Build(canvas, Main);
        // the loading screen shows the main window; this menu has none
        Main.MainWindow!.SetActive(true);
    }
}
