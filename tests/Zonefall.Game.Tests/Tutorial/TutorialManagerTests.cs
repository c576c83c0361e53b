/*
 * Checks the tutorial's messages and what the panel's button does, both in the tutorial match and
 * in the menu. ShowMessage puts up a text after a delay, and the button acts by the manager's
 * step. GlobalData.Tutorial_step, stored under the same name, tells how far the player is: 0
 * before the tutorial match is finished, 1 while the menu tour is due, 2 once the tutorial is over
 * or skipped. Tests of a single step write the step field directly instead of playing up to it.
 */
using Zonefall.Engine;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Tutorial;

public class TutorialManagerTests
{
    /// <summary>
    /// Written out here and not taken from the manager, so a change to the game's text makes these
    /// tests fail.
    /// </summary>
    private const string Landed = "Congratulations on a successful landing. But there is no time to rest. There are enemies on the island.";
    private const string Welcome = "Welcome to the battle Royale, begginer! Let's start mastering the game!\n \nPress the button 'Play'";

    [Fact]
    public void AMessageStopsTheTutorialMatchAndTheNextOneWaitsForGameTimeToRunAgain()
    {
        using var play = new TutorialPlay();
        var waited = play.WaitForMessage(Landed);
        Assert.InRange(waited, 0.95f, 1.1f);
        Assert.Equal(0f, Time.TimeScale);
        var clock = play.Manager.SessionTime;

        // a message asked for while the game stands still does not come while it does
        play.Tutorial.ShowMessage("Second", 0.5f);
        play.Scenes.Seconds(3f);
        Assert.Equal(Landed, play.Message);
        Assert.Equal(clock, play.Manager.SessionTime);

        // at a step without an action of its own the button only lets the game go on
        play.Tutorial.step = 3;
        play.Next();
        Assert.False(play.PanelShown);
        Assert.Equal(1f, Time.TimeScale);
        var shown = play.WaitForMessage("Second", limit: 1f);
        // Nearly the whole delay of 0.5 is still to run once the game goes on; the range leaves
        // room for a few frames.
        Assert.InRange(shown, 0.4f, 0.55f);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void InTheMenuAMessageStopsNothingAndALaterOneReplacesTheTextWhenItsOwnWaitEnds()
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        var tutorial = menu.Main.tManager!;
        // Both waits run side by side. At 0.3 seconds only the first has ended, and at 0.7 the
        // second has too and its text takes over.
        tutorial.ShowMessage("First", 0.2f);
        tutorial.ShowMessage("Second", 0.6f);
        menu.Seconds(0.3f);
        Assert.True(tutorial.TutorialObj!.ActiveSelf);
        Assert.Equal("First", tutorial.TutorialText!.Value);
        Assert.Equal(1f, Time.TimeScale);
        menu.Seconds(0.4f);
        Assert.Equal("Second", tutorial.TutorialText.Value);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Steps 0, 1 and 6 keep the panel up for the message that follows; at the others it closes.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    public void TheButtonLeavesThePanelShownInTheMatchAtTheStepsAFurtherMessageFollows(int step, bool stays)
    {
        using var play = new TutorialPlay();
        play.WaitForMessage(Landed);
        play.Tutorial.step = step;
        play.Tutorial.CloseTutorial();
        Assert.Equal(stays, play.PanelShown);
        // Time runs again in either case, even where the panel stays, because the following
        // message waits on game time.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The columns are the stored progress, the step and whether the panel stays. Only progress 1,
    /// the tour, keeps it, and only at steps 0, 1 and 5. Step 6 closes it here, though it stays at
    /// step 6 in the match.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, false)]
    [InlineData(1, 4, false)]
    [InlineData(1, 5, true)]
    [InlineData(1, 6, false)]
    [InlineData(1, 7, false)]
    [InlineData(1, 8, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 5, false)]
    public void TheButtonLeavesThePanelShownInTheMenuOnlyAtTheTourStepsAFurtherMessageFollows(int progress, int step, bool stays)
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", progress));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        var tutorial = menu.Main.tManager!;
        // Shown by hand, so that each row starts with an open panel whether or not a message is
        // due at that progress.
        tutorial.TutorialObj!.SetActive(true);
        tutorial.step = step;
        tutorial.CloseTutorial();
        Assert.Equal(stays, tutorial.TutorialObj.ActiveSelf);
    }

    [Fact]
    public void TheWelcomeMessagesButtonSkipsTheTutorialAndPlayThenStartsANormalMatch()
    {
        // Nothing is stored beforehand, so this is a new player's first run with progress 0.
        using var menu = new ScenesFixture();
        var tutorial = menu.Main.tManager!;
        menu.Until(() => tutorial.TutorialObj!.ActiveSelf, limit: ScenesFixture.FirstRunToMainWindow + 1f);
        Assert.Equal(Welcome, tutorial.TutorialText!.Value);
        Assert.Equal(TutorialPanel.MenuCaption, tutorial.TutTextNextButton!.Value);
        Assert.Equal(1f, Time.TimeScale);
        // the pointer at Play, turned to point right, bobs sideways
        var pointer = tutorial.TutorialObj!.Transform.GetChild(TutorialManager.TourHiddenChild).GetChild(0);
        menu.Seconds(0.3f);
        Assert.Equal(90f, pointer.Rotation);
        Assert.True(pointer.GameObject.ActiveInHierarchy);

        menu.Click(TutorialPanel.ButtonName);
        Assert.False(tutorial.TutorialObj!.ActiveSelf);
        Assert.Equal(2, GlobalData.Tutorial_step);
        // The skip has to reach the store as well as the running game, or the next run would
        // welcome the player again.
        Assert.Equal(2, menu.Store.GetInt("Tutorial_step"));
        menu.Click("Play button");
        menu.Until(() => menu.Scene != "Main", limit: 5f);
        Assert.Equal("Game", menu.Scene);
    }

    [Fact]
    public void PlayUnderTheWelcomeMessageStartsTheTutorialMatch()
    {
        using var menu = new ScenesFixture();
        menu.Until(() => menu.Main.tManager!.TutorialObj!.ActiveSelf, limit: ScenesFixture.FirstRunToMainWindow + 1f);
        menu.Click("Play button");
        menu.Until(() => menu.Scene != "Main", limit: 5f);
        Assert.Equal(TutorialScene.Name, menu.Scene);
        // Starting the tutorial match does not yet count as progress; that comes with the button
        // under its last message.
        Assert.Equal(0, GlobalData.Tutorial_step);
    }

    /// <summary>
    /// An unhurt player at 100 is brought down to 90, so there is something to heal; one already at
    /// 70 is left alone.
    /// </summary>
    [Theory]
    [InlineData(100f, 90f)]
    [InlineData(70f, 70f)]
    public void TheButtonAtStepFiveShowsTheHealButtonsHintAndWoundsAPlayerWhoIsUnhurt(float health, float after)
    {
        using var play = new TutorialPlay();
        play.WaitForMessage(Landed);
        var player = play.Player;
        var ring = player.ButtonHealth!.Transform.GetChild(0).GameObject;
        Assert.False(ring.ActiveSelf);
        player.Health = health;
        play.Tutorial.step = 5;
        play.Next();
        Assert.Equal(after, player.Health);
        Assert.True(ring.ActiveSelf);
        // The manager's object 5 is a child of the ring, so showing the ring brings it up as well.
        Assert.Same(ring, play.Tutorial.OtherObj[5].Transform.Parent!.GameObject);
        Assert.Equal(5, play.Tutorial.step);
    }

    [Fact]
    public void AtStepNineADeathNoticeBringsTheLastMessageWhoseButtonEndsTheRoundAndTheTourStartsUnasked()
    {
        using var play = new TutorialPlay();
        play.WaitForMessage(Landed);
        // the shotgun warning's button moves on to the last step
        play.Tutorial.step = 8;
        play.Next();
        Assert.Equal(9, play.Tutorial.step);
        // Posting the notice is enough to bring the message; no fighter has to be killed for it.
        play.Manager.SpawnDeadInfo(play.Manager.AllFlags[0], "Zilen042");
        play.WaitForMessage("Congratulations, you've learned the basics. Let's move on.", limit: 1f);
        // The message alone changes nothing. Progress moves to 1, in memory and in the store, only
        // when its button is pressed, which also ends the round.
        Assert.Equal(0, GlobalData.Tutorial_step);
        play.Next();
        Assert.Equal(1, GlobalData.Tutorial_step);
        Assert.Equal(1, play.Scenes.Store.GetInt("Tutorial_step"));
        play.Scenes.Until(() => play.Manager.GameOverWindow!.ActiveSelf, limit: 2f);

        play.Scenes.Click("Main button");
        play.Scenes.Until(() => play.Scenes.Scene == "Main", limit: 2f);
        var tour = play.Scenes.Main.tManager!;
        // the run started in the match, so this is its first visit of the menu: logo and loading screen first
        play.Scenes.Until(() => tour.TutorialObj!.ActiveSelf, limit: ScenesFixture.FirstRunToMainWindow + 1f);
        Assert.Equal(TutorialManager.RankMessage, tour.TutorialText!.Value);
        // The tour's first message has already moved the step from 0 to 1 by the time it shows.
        Assert.Equal(1, tour.step);
        Assert.Equal(TutorialManager.NextCaption, tour.TutTextNextButton!.Value);
    }

    [Fact]
    public void AnAppRestartedDuringTheTourStartsItAgainFromItsFirstMessage()
    {
        var store = new Zonefall.Engine.Platform.MemoryPreferenceStore();
        store.SetInt("Tutorial_step", 1);
        // The first run is disposed at the end of the block, and only the store is carried into
        // the second.
        using (var first = new ScenesFixture(store: store))
        {
            var tour = first.Main.tManager!;
            first.Until(() => tour.TutorialObj!.ActiveSelf, limit: ScenesFixture.FirstRunToMainWindow + 1f);
            first.Click(TutorialPanel.ButtonName);
            first.Seconds(0.2f);
            first.Click(TutorialPanel.ButtonName);
            // This step belongs to the running manager and is not stored, so the restart below
            // begins at 0 and reaches 1 with the first message.
            Assert.Equal(2, tour.step);
        }

        using var again = new ScenesFixture(store: store);
        var restarted = again.Main.tManager!;
        Assert.Equal(0, restarted.step);
        again.Until(() => restarted.TutorialObj!.ActiveSelf, limit: ScenesFixture.FirstRunToMainWindow + 1f);
        Assert.Equal(TutorialManager.RankMessage, restarted.TutorialText!.Value);
        Assert.Equal(1, restarted.step);
    }

    /// <summary>
    /// The columns are the day count, whether the first day was taken, and whether the calendar
    /// opens. It opens only for 0 and 0; a day already taken or a later count leaves nothing to
    /// collect.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, false)]
    public void TheToursCalendarStepGoesStraightOnWhenTheFirstDayCannotBeCollected(int countDay, int firstDayTaken, bool calendar)
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 1));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        var tour = menu.Main.tManager!;
        var daily = menu.Main.dayliReward!;
        daily.countDay = countDay;
        daily.OpenedDays[0] = firstDayTaken;
        tour.step = 6;
        tour.CloseTutorial();
        // The step moves on to 7 in all three cases; only what is shown differs.
        Assert.Equal(7, tour.step);
        Assert.Equal(calendar, daily.RewardWindow!.ActiveSelf);
        menu.Seconds(0.6f);
        // without a day to collect the profile's message comes at once; else it waits for the collection
        Assert.Equal(!calendar, tour.TutorialObj!.ActiveSelf && tour.TutorialText!.Value == Zonefall.Game.Progression.DailyReward.DayliReward.IntroduceMessage);
    }
}
