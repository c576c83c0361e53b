/*
 * Covers menu behaviour tied to the stored profile: the level-up reward, the debug key that wipes
 * the store, and the guided tour's steps. Each test seeds the preference store as the fixture is
 * built, runs to the main window, acts, then compares the store, the values held in GlobalData or
 * the tour's state. The store and GlobalData are checked separately because deleting the one
 * leaves the other as it was.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Menu;

public class MenuRewardsAndKeysTests
{
    [Fact]
    public void TheLevelUpRewardWaitsAcrossVisitsAndPaysOnce()
    {
        using var menu = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            store.SetInt("isReadyShowLevelUp", 1);
            store.SetInt("LevelPlayer", 6);
            store.SetInt("Coin", 100);
        });
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        var reward = menu.Find<StartMainWindow>();
        Assert.True(reward.LevelRewardWindow!.ActiveSelf);
        Assert.Equal("6", LevelText(reward).Value);

        // leaving without collecting brings the window back on the next visit
        MenuStartTests.ReturnToMenu(menu);
        // Returning to the menu loads new objects, so the window is looked up again.
        reward = menu.Find<StartMainWindow>();
        menu.Seconds(ScenesFixture.Frame);
        Assert.True(reward.LevelRewardWindow!.ActiveSelf);

        menu.Click("Collect button");
        // The second click comes while the window is still closing and must pay nothing: 100 + 150
        // = 250, where a double payment would give 400.
        menu.Click("Collect button");
        Assert.Equal(250, menu.Store.GetInt("Coin"));
        Assert.Equal(0, menu.Store.GetInt("isReadyShowLevelUp"));
        Assert.True(reward.ParticleCoin!.IsPlaying);
        var closing = menu.Until(() => !reward.LevelRewardWindow.ActiveSelf);
        Assert.InRange(closing, 0.5f, StartMainWindow.CloseDelay + StartMainWindow.CloseTime);

        MenuStartTests.ReturnToMenu(menu);
        menu.Seconds(ScenesFixture.Frame);
        Assert.False(menu.Find<StartMainWindow>().LevelRewardWindow!.ActiveSelf);
        Assert.Equal(250, GlobalData.Coin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDebugKeyDeletesTheStoredProfileOnlyInADebugRun(bool debug)
    {
        using var menu = new ScenesFixture(store => store.SetInt("Coin", 77), debug: debug);
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        PressD(menu);
        Assert.Equal(!debug, menu.Store.HasKey("Coin"));
        Assert.Equal(debug, menu.Log.Lines.Contains("Delete all data"));
        // In both runs the coins held in memory stay at 77; the key deletes what is stored and not
        // what is loaded.
        Assert.Equal(77, GlobalData.Coin);
    }

    [Fact]
    public void TypingADIntoTheNicknameDeletesNothing()
    {
        // The debug key is active here, so it is the focused name field alone that keeps the
        // profile from being deleted.
        using var menu = new ScenesFixture(store => store.SetInt("Coin", 77), debug: true);
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        menu.Click("Settings button");
        menu.Seconds(Main.FadeTime + 0.1f);
        menu.Click("Edit profile button");
        menu.Seconds(Main.FadeTime + 0.1f);
        menu.Click("Name input");
        PressD(menu);
        Assert.True(menu.Store.HasKey("Coin"));
        Assert.Equal("d", menu.Main.NameInput!.Text);
    }

    [Theory]
    [InlineData(nameof(Main.OpenRewardChest), 2)]
    [InlineData(nameof(Main.OpenMission), 4)]
    public void ClosingTheWindowTheTourSentThePlayerToMovesTheTourOn(string operation, int step)
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 1));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        var tour = menu.Main.tManager!;
        var marker = tour.OtherObj[0];
        // The marker is switched on by hand so that its going off can be seen as part of the
        // tour's move.
        marker.SetActive(true);
        tour.step = step;
        Close(menu.Main, operation);
        Assert.Equal(step + 1, tour.step);
        Assert.False(marker.ActiveSelf);

        // at any other step, or outside the tour, closing the window is only a switch
        marker.SetActive(true);
        // The tour now stands one step further, for instance at 3 after starting from 2, so the
        // same close must leave both step and marker alone.
        Close(menu.Main, operation);
        Assert.Equal(step + 1, tour.step);
        Assert.True(marker.ActiveSelf);
    }

    /// <summary>
    /// Passing false closes the window. Any name other than OpenMission closes the reward chest, so
    /// a new case in the theory needs a branch here.
    /// </summary>
    private static void Close(Main main, string operation)
    {
        if (operation == nameof(Main.OpenMission))
            main.OpenMission(false);
        else
            main.OpenRewardChest(false);
    }

    /// <summary>
    /// The text is found by its place among the children, so reordering the reward window's layout
    /// breaks this lookup.
    /// </summary>
    internal static Text LevelText(StartMainWindow reward) =>
        reward.LevelRewardWindow!.Transform.GetChild(0).GetChild(0).GetChild(2).GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Sends the key state and the typed character together, as a real key press does: the debug
    /// key listens to the first and the name field takes its text from the second.
    /// </summary>
    private static void PressD(ScenesFixture menu)
    {
        menu.Host.Input.SetKey(Key.D, true);
        menu.Host.Input.QueueTyped('d');
        menu.Seconds(ScenesFixture.Frame);
        menu.Host.Input.SetKey(Key.D, false);
        menu.Seconds(ScenesFixture.Frame);
    }
}
