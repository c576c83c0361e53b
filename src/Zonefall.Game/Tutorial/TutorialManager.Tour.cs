using Zonefall.Engine;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// The guided tour of the menu after the tutorial match. Its objects by index: [0] the shade over the main window,
/// [1] the chests button and [2] the missions button, each brought in front of the shade when the tour sends the
/// player there.
/// </summary>
public sealed partial class TutorialManager
{
    public const string RankMessage = "Rise your rank and open new opportunities and prizes";
    public const string RewardsMessage = "Go to the 'Rewards' menu and open the available box";
    public const string MissionsMessage = "Now open the 'Missions' window and see what combat missions you have today";
    public const string EveryDayMessage = "Come to us every day and get cool prizes!";
    public const string EditorScreen = "setting_screen";

    private Main? main;

    private void FindMenu() => main = GameObject.Scene.FindObjectOfType<Main>();

    /// <summary>What the panel's button does at each step of the tour; closing the windows moves the other steps on.</summary>
    private void TourButton()
    {
        switch (step)
        {
            case 0:
                ShowMessage(RankMessage, 0.05f);
                step = 1;
                break;
            case 1:
                ShowMessage(RewardsMessage, 0.05f);
                step = 2;
                break;
            case 2:
                Spotlight(1);
                break;
            case 3:
                Spotlight(2);
                step = 4;
                break;
            case 5:
                ShowMessage(EveryDayMessage, 0.05f);
                step = 6;
                break;
            case 6:
                Calendar();
                step = 7;
                break;
            case 7:
                main?.OpenEditorCharaters(EditorScreen);
                step = 8;
                break;
            case 8:
                GlobalData.Tutorial_step = 2;
                step = 9;
                break;
        }
    }

    /// <summary>
    /// Shows the calendar, whose first day's collection brings the next message. A calendar with no first day to
    /// collect (taken before a restart of the tour, or a later day of its run) would never bring it, so the tour goes
    /// straight on to that message instead.
    /// </summary>
    private void Calendar()
    {
        if (main?.dayliReward is not { } daily)
            return;
        if (daily.countDay == 0 && daily.OpenedDays[0] == 0)
            daily.RewardWindow?.SetActive(true);
        else
            ShowMessage(DayliReward.IntroduceMessage, DayliReward.MessageDelay);
    }

    /// <summary>Shades the main window and brings one of its buttons in front of the shade.</summary>
    private void Spotlight(int index)
    {
        if (Other(0) is not { } shade || Other(index) is not { } button)
            return;
        shade.SetActive(true);
        shade.Transform.SetAsLastSibling();
        button.Transform.SetAsLastSibling();
    }
}
