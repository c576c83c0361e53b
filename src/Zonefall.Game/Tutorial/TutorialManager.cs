using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// The tutorial of one scene: the message panel with its one button, the step the scene's script has reached (0 each
/// time the scene loads) and the scene objects the script shows, hides, brings forward and measures by index. A
/// message waits its delay in game time and then takes the panel; in the tutorial match it also stops the game until
/// the button is pressed, while the menu never stops. The match script and the menu tour are in files of their own.
/// </summary>
public sealed partial class TutorialManager : Behaviour
{
    public const string MenuScene = "Main";
    public const string MatchScene = "Tutorial";
    public const string NextCaption = "NEXT";

    /// <summary>The panel's child that the menu tour hides (the pointer at the Play button).</summary>
    public const int TourHiddenChild = 2;

    /// <summary>The panel's message text.</summary>
    public Text? TutorialText;

    /// <summary>The message panel.</summary>
    public GameObject? TutorialObj;

    /// <summary>The label of the panel's button.</summary>
    public Text? TutTextNextButton;

    /// <summary>Scene objects the script uses by index; each scene gives them their roles.</summary>
    public List<GameObject> OtherObj = new();

    /// <summary>The position in this scene's script.</summary>
    public int step;

    private bool isMatch;

    /// <summary>Shows a message on the panel once a delay in seconds of game time has passed.</summary>
    public void ShowMessage(string text, float delay) => StartSequence(Message(text, delay));

    /// <summary>The message panel's button; the loading screen also calls it to continue the menu tour.</summary>
    public void CloseTutorial()
    {
        Time.TimeScale = 1f;
        if (!KeepsPanel())
            TutorialObj?.SetActive(false);
        if (isMatch)
        {
            MatchButton();
            return;
        }
        if (GameObject.Scene.Name != MenuScene)
            return;
        if (GlobalData.Tutorial_step == 0)
        {
            // the button on the first welcome message skips the whole tutorial
            Other(0)?.SetActive(false);
            GlobalData.Tutorial_step = 2;
        }
        else if (GlobalData.Tutorial_step == 1)
        {
            TourButton();
        }
    }

    protected override void Awake()
    {
        isMatch = GameObject.Scene.Name == MatchScene;
        if (isMatch)
            FindMatch();
        else
            FindMenu();
    }

    protected override void Start()
    {
        if (GlobalData.Tutorial_step != 1 || GameObject.Scene.Name != MenuScene)
            return;
        if (TutorialObj is not null && TutorialObj.Transform.ChildCount > TourHiddenChild)
            TutorialObj.Transform.GetChild(TourHiddenChild).GameObject.SetActive(false);
        if (TutTextNextButton is not null)
            TutTextNextButton.Value = NextCaption;
        // during the tour the panel stands over the menu: only its button can be pressed while it shows
        if (TutorialObj?.GetComponent<Image>() is { } cover)
            cover.RaycastTarget = true;
    }

    protected override void Update()
    {
        if (isMatch)
            MatchFrame();
    }

    /// <summary>These steps go on with a further message on the same panel, so their button leaves it shown.</summary>
    private bool KeepsPanel() => isMatch
        ? step is 0 or 1 or 6
        : GlobalData.Tutorial_step == 1 && step is 0 or 1 or 5;

    private GameObject? Other(int index) => index < OtherObj.Count ? OtherObj[index] : null;

    private IEnumerator Message(string text, float delay)
    {
        yield return new Wait(delay);
        // the first scene of the build is the menu, which a message never stops
        if (GameObject.Scene.BuildIndex != 0)
            Time.TimeScale = 0f;
        TutorialObj?.SetActive(true);
        if (TutorialText is not null)
            TutorialText.Value = text;
    }
}
