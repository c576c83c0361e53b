using Zonefall.Engine;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.DailyReward;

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
    public const string StoreMessage = "By the way, do not forget to visit the 'store', where you can buy cool skins and exchange crystals for coins";
    public const string FarewellMessage = "That's fine! Now you are fully instructed and ready for a real battle. Do not forget to come more often and raise your combat skills, see you on the battlefield!";
    public const string EditorScreen = "setting_screen";

    private Main? main;

    private void FindMenu() => main = GameObject.Scene.FindObjectOfType<Main>();

    /// <summary>What the panel's button does at each step of the tour; closing the windows moves the other steps on.</summary>
    private void TourButton()
    {
        switch (step)
        {
            case TourStep.Welcome:
                ShowMessage(RankMessage, 0.05f);
                step = TourStep.Rank;
                break;
            case TourStep.Rank:
                ShowMessage(RewardsMessage, 0.05f);
                step = TourStep.Rewards;
                break;
            case TourStep.Rewards:
                Spotlight(1);
                break;
            case TourStep.Missions:
                Spotlight(2);
                step = TourStep.MissionsOpen;
                break;
            case TourStep.Store:
                ShowMessage(EveryDayMessage, 0.05f);
                step = TourStep.EveryDay;
                break;
            case TourStep.EveryDay:
                Calendar();
                step = TourStep.Editor;
                break;
            case TourStep.Editor:
                main?.OpenEditorCharaters(EditorScreen);
                step = TourStep.Farewell;
                break;
            case TourStep.Farewell:
                GlobalData.Tutorial_step = TutorialStage.Done;
                step = TourStep.Done;
                break;
        }
    }

    /// <summary>The rewards window the tour sent the player to was closed.</summary>
    public void RewardsClosed() => WindowClosed(TourStep.Rewards, MissionsMessage);

    /// <summary>The missions window the tour sent the player to was closed.</summary>
    public void MissionsClosed() => WindowClosed(TourStep.MissionsOpen, StoreMessage);

    /// <summary>The profile editor was confirmed: at the tour's end, its last message.</summary>
    public void EditorConfirmed()
    {
        if (step == TourStep.Farewell)
            ShowMessage(FarewellMessage, 1f);
    }

    /// <summary>The tour moves on when the window it sent the player to is closed at the step that sent him.</summary>
    private void WindowClosed(int at, string message)
    {
        if (GlobalData.Tutorial_step != TutorialStage.MatchPlayed || step != at)
            return;
        ShowMessage(message, 1f);
        Other(0)?.SetActive(false);
        step = at + 1;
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
