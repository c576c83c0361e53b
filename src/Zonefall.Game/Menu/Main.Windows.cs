using System.Collections;
using Zonefall.Game.Tutorial;
using Zonefall.Engine;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Menu;

/// <summary>
/// The menu's window switches. Each one darkens the screen with the fade panel ("Close"), waits half a second,
/// hides and shows the windows in the order given, and clears the screen again ("Open"); a switch started while
/// another runs does not cancel it.
/// </summary>
public sealed partial class Main
{
    public void OpenSetting(bool isOpen) => Switch(SettingWindow, isOpen, MainWindow, !isOpen);

    /// <summary>Opens the profile editor from the settings window (or the tutorial).</summary>
    public void OpenEditorCharaters(string name_screen) => Switch(SettingWindow, false, MainWindow, false, StartMainWindow, true);

    public void OpenShop() => Switch(MainWindow, false, ShopWindow, true);

    public void CloseShop() => Switch(MainWindow, true, ShopWindow, false);

    public void OpenCareer(bool isOpen) => Switch(MainWindow, !isOpen, CareerWindow, isOpen);

    public void OpenLeaderboard(bool isOpen) => Switch(MainWindow, !isOpen, LeaderboardWindow, isOpen);

    public void OpenMission(bool isOpen)
    {
        Switch(MainWindow, !isOpen, MissionWindow, isOpen);
        if (!isOpen)
            ContinueTour(4, "By the way, do not forget to visit the 'store', where you can buy cool skins and exchange crystals for coins");
    }

    public void OpenRewardChest(bool isOpen)
    {
        Switch(MainWindow, !isOpen, RewardWindow, isOpen);
        if (!isOpen)
            ContinueTour(2, TutorialManager.MissionsMessage);
    }

    public void OpenSelectedFlagWindow(bool open) => Switch(SelectFlagWindow, open, StartMainWindow, !open);

    public void OpenSelectedAvatarWindow(bool open) => Switch(SelectAvatarWindow, open, StartMainWindow, !open);

    /// <summary>The menu tour moves on when the window it sent the player to is closed at the step that sent him.</summary>
    private void ContinueTour(int step, string message)
    {
        if (GlobalData.Tutorial_step != 1 || tManager is null || tManager.step != step)
            return;
        tManager.ShowMessage(message, 1f);
        if (tManager.OtherObj.Count > 0)
            tManager.OtherObj[0].SetActive(false);
        tManager.step = step + 1;
    }

    private void Switch(GameObject? first, bool firstShown, GameObject? second, bool secondShown, GameObject? third = null, bool thirdShown = false) =>
        StartSequence(SwitchWindows(first, firstShown, second, secondShown, third, thirdShown));

    private IEnumerator SwitchWindows(GameObject? first, bool firstShown, GameObject? second, bool secondShown, GameObject? third, bool thirdShown)
    {
        BlackPanel?.Play("Close");
        yield return new Wait(FadeTime);
        first?.SetActive(firstShown);
        second?.SetActive(secondShown);
        third?.SetActive(thirdShown);
        BlackPanel?.Play("Open");
    }
}
