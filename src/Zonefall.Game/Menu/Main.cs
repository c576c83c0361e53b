using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.DailyReward;
using Zonefall.Game.Tutorial;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Menu;

/// <summary>
/// The menu controller: loads the profile when the menu is created, runs the start of the app (storage plugin, run
/// counter, logo, loading screen), shows the profile and the currencies, switches the menu's windows behind the fade
/// panel, edits the profile, and starts a match from the Play button or straight away after a replay (once a level-up
/// reward waiting there is collected).
/// </summary>
public sealed partial class Main : Behaviour
{
    public const int MenuFrameRate = 60;
    public const float FadeTime = 0.5f;
    public const float LogoTime = 2.75f;
    public const float LoadingRate = 0.5f;
    public const string TutorialScene = "Tutorial";
    public const string MatchScene = "Game";

    public GameObject? StartLogoWindow;
    public GameObject? CheckInternetWindow;
    public GameObject? StartMainWindow;
    public GameObject? MainWindow;
    public GameObject? SettingWindow;
    public GameObject? SelectFlagWindow;
    public GameObject? SelectAvatarWindow;
    public GameObject? ShopWindow;
    public GameObject? LeaderboardWindow;
    public GameObject? CareerWindow;
    public GameObject? ReplaysWindow;
    public GameObject? MissionWindow;
    public GameObject? RewardWindow;

    /// <summary>The daily reward calendar and timed video reward of the menu.</summary>
    public DayliReward? dayliReward;

    public Image? FlagImageMain;
    public Text? NicknameMain;
    public Text? LevelMain;
    public Text? CoinMain;
    public Text? GemsMain;
    public Text? CoinSelectAvatars;
    public Image? ExpBar;
    public Image? LoadingBar;

    /// <summary>Every flag picture, each named by its flag ("us").</summary>
    public List<Sprite> AllFalgSprite = new();

    public Animator? BlackPanel;
    public Animator? MainAnim;
    public Animator? LoadingAnim;
    public FinderPluginManager? FPM;
    public TutorialManager? tManager;

    /// <summary>The level-up reward, which a replay stops for while it waits to be collected.</summary>
    public Menu.StartMainWindow? levelReward;

    /// <summary>Skips the logo and loading screen (a scene setting for trying the menu out).</summary>
    public bool isTest;

    /// <summary>The match-loading bar is filling.</summary>
    public bool isLoading;

    private readonly ShownText coinsShown = new();
    private readonly ShownText pickerCoinsShown = new();
    private readonly ShownText gemsShown = new();

    // the bar stays full until the scene changes; the match starts once, so its fade plays out
    private bool isMatchStarting;

    protected override void Awake()
    {
        Time.TargetFrameRate = MenuFrameRate;
        LoadData();
    }

    /// <summary>Copies every stored profile value into memory, key by key in a fixed order; missing keys change nothing.</summary>
    public void LoadData() =>
        ProfileLoader.Load(Prefs.Store, GlobalData.Record, dayliReward?.savedDate ?? new int[3], dayliReward?.OpenedDays ?? new int[7], ref avatarSelectedNumber);

    protected override void Start()
    {
        FPM?.InitPlugin();
        GlobalData.SessionCount = GlobalData.isFirstGame ? StoredCount.Plus(GlobalData.SessionCount, 1) : GlobalData.SessionCount;
        InitAvatars();
        if (!isTest)
            StartSequence(StartLogo());
        ShowProfile();
        if (GlobalData.isLoading)
        {
            // a replay: straight on to the next match, once a level-up reward waiting there is collected
            MainWindow?.SetActive(false);
            if (levelReward is not null && levelReward.Show())
                StartSequence(LoadAfterReward(levelReward));
            else
                ShowMatchLoading();
            GlobalData.isLoading = false;
        }
        if (GlobalData.Tutorial_step > TutorialStage.NotStarted)
            FillEditor();
    }

    protected override void Update()
    {
        if (isLoading && LoadingBar is not null)
        {
            LoadingBar.FillAmount += LoadingRate * Time.DeltaTime;
            if (LoadingBar.FillAmount >= 1f && !isMatchStarting)
            {
                isMatchStarting = true;
                StartSequence(StartMatch());
            }
        }
        coinsShown.Count(CoinMain, GlobalData.Coin);
        pickerCoinsShown.Count(CoinSelectAvatars, GlobalData.Coin);
        gemsShown.Count(GemsMain, GlobalData.Diamond);
        // a debug run only, and never while a name is being typed
        if (GameHost.Current.Services.Debug && Keyboard.GetKeyDown(Key.D) && GameHost.Current.Ui.FocusedField is null)
        {
            Prefs.Store.DeleteAll();
            Log.Info("Delete all data");
        }
    }

    /// <summary>The Play button: the main window goes, and the match-loading bar starts filling.</summary>
    public void StartLoading() => StartSequence(PlayPressed());

    /// <summary>Shows the main window and, once the tutorial is done, today's daily reward half a second later.</summary>
    public void StartDays() => StartSequence(Days());

    /// <summary>The flag picture with this name, or null when there is none.</summary>
    public Sprite? FindFlag(string? name)
    {
        foreach (var flag in AllFalgSprite)
            if (flag.Name == name)
                return flag;
        return null;
    }

    /// <summary>The picture that shows a stored flag: its own, or the first flag for a name this build does not draw.</summary>
    public Sprite? ShownFlag(string name) => FindFlag(name) ?? (AllFalgSprite.Count > 0 ? AllFalgSprite[0] : null);

    /// <summary>The match a Play press leads to: the tutorial match for a new player, else a normal one.</summary>
    private static string NextMatchScene()
    {
        if (GlobalData.Tutorial_step > TutorialStage.NotStarted)
            return MatchScene;
        // the tutorial match is a scene of its own; a game built without it starts new players in a normal match
        return GameHost.Current.Scenes.Has(TutorialScene) ? TutorialScene : MatchScene;
    }

    private void ShowProfile()
    {
        if (FlagImageMain is not null)
            FlagImageMain.Sprite = ShownFlag(GlobalData.nameFlag);
        if (NicknameMain is not null)
            NicknameMain.Value = ReadableNickname.Of(GlobalData.Nickname);
        if (LevelMain is not null)
            LevelMain.Value = GlobalData.LevelPlayer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ExpBar is not null)
            ExpBar.FillAmount = GlobalData.ExpPlayer;
    }

    private IEnumerator StartLogo()
    {
        if (GlobalData.isFirstGame)
        {
            if (GlobalData.isLoading)
            {
                StartLogoWindow?.SetActive(false);
                yield break;
            }
            yield return new Wait(LogoTime);
            CheckInternetWindow?.SetActive(true);
            yield break;
        }
        StartLogoWindow?.SetActive(false);
        if (!GlobalData.isLoading)
            CheckInternetWindow?.SetActive(true);
    }

    private IEnumerator Days()
    {
        MainWindow?.SetActive(true);
        yield return new Wait(FadeTime);
        if (GlobalData.Tutorial_step > TutorialStage.MatchPlayed)
            dayliReward?.ShowReward();
    }

    private IEnumerator PlayPressed()
    {
        MainAnim?.Play("Close");
        yield return new Wait(FadeTime);
        ShowMatchLoading();
    }

    private IEnumerator LoadAfterReward(Menu.StartMainWindow reward)
    {
        while (reward.IsShown)
            yield return null;
        ShowMatchLoading();
    }

    /// <summary>The match-loading panel comes up and its bar starts filling.</summary>
    private void ShowMatchLoading()
    {
        LoadingAnim?.GameObject.SetActive(true);
        isLoading = true;
    }

    private IEnumerator StartMatch()
    {
        BlackPanel?.Play("Close");
        yield return new Wait(FadeTime);
        Engine.Scenes.Load(NextMatchScene());
    }
}
