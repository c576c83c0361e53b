/*
 * Runs the menu and a match on a store that reports a saving problem and checks when the notice
 * shows and goes. The time steps are taken from SaveProblemNotice's own constants, so the tests
 * follow if these change. A match on a store without a problem serves as the counter-check.
 */
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Profile;

/// <summary>The notice that progress is not being saved, in the menu and the results window.</summary>
public class SaveProblemNoticeTests
{
    /// <summary>
    /// The last part is the reason handed to MemoryPreferenceStore, so the notice must pass on the
    /// store's own words.
    /// </summary>
    private const string Shown = "Progress cannot be saved: the disk is full";

    [Fact]
    public void TheMenuTellsOfItForAFewSecondsAndAtMostOnceAMinute()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), store: new MemoryPreferenceStore("the disk is full"));
        game.Seconds(0.1f);
        var notice = game.Find<SaveProblemNotice>();

        Assert.True(notice.Banner!.ActiveInHierarchy);
        Assert.Equal(Shown, notice.Message!.Value);
        // it takes no presses from what it lies over
        var graphics = new List<Graphic>();
        notice.Banner.GetComponentsInChildren(graphics);
        Assert.All(graphics, graphic => Assert.False(graphic.RaycastTarget));
        game.Seconds(SaveProblemNotice.ShownSeconds);
        Assert.False(notice.Banner.ActiveInHierarchy);
        // Counted from the start, this reaches 0.9 seconds before the repeat time, still hidden;
        // the next 1.1 seconds end 0.2 past it, when the notice must be back.
        game.Seconds(SaveProblemNotice.RepeatSeconds - SaveProblemNotice.ShownSeconds - 1f);
        Assert.False(notice.Banner.ActiveInHierarchy);
        game.Seconds(1.1f);
        Assert.True(notice.Banner.ActiveInHierarchy);
    }

    [Fact]
    public void TheResultsWindowTellsOfItOnceAMinuteHasPassedAndSavedProgressShowsNothing()
    {
        using var failing = new ScenesFixture(store: new MemoryPreferenceStore("the disk is full"), scene: "Game");
        var manager = failing.Find<GameManager>();
        // A full repeat interval passes first, so the notice is due again by the time the results
        // window opens.
        failing.Seconds(SaveProblemNotice.RepeatSeconds);
        RoundEnd.PlayerDies(manager);
        failing.Until(() => manager.GameOverWindow!.ActiveSelf);
        failing.Seconds(0.1f);
        Assert.Equal(Shown, failing.Find<SaveProblemNotice>().Message!.Value);
        Assert.True(failing.Find<SaveProblemNotice>().Banner!.ActiveInHierarchy);

        using var saving = new ScenesFixture(scene: "Game");
        var round = saving.Find<GameManager>();
        RoundEnd.PlayerDies(round);
        saving.Until(() => round.GameOverWindow!.ActiveSelf);
        // Waits ten times as long as the failing match did, so a missing notice is not merely a
        // late one.
        saving.Seconds(1f);
        Assert.False(saving.Find<SaveProblemNotice>().Banner!.ActiveInHierarchy);
    }
}
