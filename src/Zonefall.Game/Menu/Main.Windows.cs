using System.Collections;
using Zonefall.Engine;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;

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
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060:Remove unused parameter",
        Justification = "callers name the screen they come from; the editor opens the same way from each")]
    public void OpenEditorCharaters(string name_screen) => Switch(SettingWindow, false, MainWindow, false, StartMainWindow, true);

    public void OpenShop() => Switch(MainWindow, false, ShopWindow, true);

    public void CloseShop() => Switch(MainWindow, true, ShopWindow, false);

    public void OpenCareer(bool isOpen) => Switch(MainWindow, !isOpen, CareerWindow, isOpen);

    /// <summary>The Career window's Replays list, and back to the Career window.</summary>
    public void OpenReplays(bool isOpen) => Switch(CareerWindow, !isOpen, ReplaysWindow, isOpen);

    public void OpenLeaderboard(bool isOpen) => Switch(MainWindow, !isOpen, LeaderboardWindow, isOpen);

    public void OpenMission(bool isOpen)
    {
        Switch(MainWindow, !isOpen, MissionWindow, isOpen);
        if (!isOpen)
            tManager?.MissionsClosed();
    }

    public void OpenRewardChest(bool isOpen)
    {
        Switch(MainWindow, !isOpen, RewardWindow, isOpen);
        if (!isOpen)
            tManager?.RewardsClosed();
    }

    public void OpenSelectedFlagWindow(bool open) => Switch(SelectFlagWindow, open, StartMainWindow, !open);

    public void OpenSelectedAvatarWindow(bool open) => Switch(SelectAvatarWindow, open, StartMainWindow, !open);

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
