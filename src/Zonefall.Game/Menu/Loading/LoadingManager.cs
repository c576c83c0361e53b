using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Menu.Loading;

/// <summary>
/// The loading screen of the first menu visit of a run: its bar fills for two seconds and the menu opens only with
/// a network; without one the no-network panel offers a restart. Later visits hand over to the main window at once.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    public const float ProgressRate = 0.5f;
    public const float NoNetworkProgress = 0.5f;
    public const float RestartFade = 0.4f;
    public const string WelcomeMessage = "Welcome to the battle Royale, begginer! Let's start mastering the game!\n \nPress the button 'Play'";

    public GameObject? StartLogo;
    public GameObject? LoadingWindow;
    public GameObject? NoNetwork;
    public Image? LoadBarImage;
    public Animator? BlackPanel;
    public Main? mManager;

    /// <summary>Seconds on the screen × 0.5; the bar is full at 1.</summary>
    public float progressLoad;

    private TutorialManager? tutorial;

    // the bar stays full while the fade runs; the menu opens once, so its fade plays out
    private bool isContinuing;

    /// <summary>The no-network panel's button: reloads the menu, which then opens without the gate.</summary>
    public void RestartButton() => StartSequence(Restart());

    protected override void Start()
    {
        mManager = GameObject.Scene.FindObjectOfType<Main>();
        tutorial = GameObject.Scene.FindObjectOfType<TutorialManager>(includeInactive: true);
        if (GlobalData.isFirstGame)
        {
            GlobalData.isFirstGame = false;
            return;
        }
        LoadingWindow?.SetActive(false);
        mManager?.MainWindow?.SetActive(true);
        if (GlobalData.Tutorial_step == TutorialStage.MatchPlayed)
            tutorial?.CloseTutorial();
    }

    protected override void Update()
    {
        progressLoad += ProgressRate * Time.DeltaTime;
        if (LoadBarImage is not null)
            LoadBarImage.FillAmount = progressLoad;
        if (GameHost.Current.Services.Network.Current == NetworkReachability.NotReachable)
        {
            if (progressLoad >= NoNetworkProgress)
                NoNetwork?.SetActive(true);
        }
        else if (progressLoad >= 1f && !isContinuing)
        {
            isContinuing = true;
            StartSequence(Continue());
        }
    }

    private IEnumerator Continue()
    {
        BlackPanel?.Play("Close");
        yield return new Wait(Main.FadeTime);
        BlackPanel?.Play("Open");
        LoadingWindow?.SetActive(false);
        StartLogo?.SetActive(false);
        mManager?.StartDays();
        if (GlobalData.isFirstStart == 1)
        {
            if (GlobalData.isFallbackAdsReady)
                GlobalData.Tutorial_step = TutorialStage.Skipped;
            else if (GlobalData.Tutorial_step == TutorialStage.NotStarted)
            {
                mManager?.MainWindow?.SetActive(true);
                tutorial?.ShowMessage(WelcomeMessage, 0.5f);
            }
            else if (GlobalData.Tutorial_step == TutorialStage.MatchPlayed)
            {
                mManager?.MainWindow?.SetActive(true);
                tutorial?.CloseTutorial();
            }
        }
        // hiding the loading window above stopped this sequence; it ends here, at a step, like any stopped one
        yield return null;
    }

    private IEnumerator Restart()
    {
        BlackPanel?.Play("Close");
        yield return new Wait(RestartFade);
        Engine.Scenes.Load(Engine.Scenes.Active.Name);
    }
}
