/*
 * Checks the Career window as a player meets it: opened from its menu button, filled from the kept
 * matches, and closed back to that button. The Menu helper builds a store with a chosen number of
 * matches and brings the game to the main menu, after which the tests click or press keys. The
 * wording of a match's ending is tested apart, by calling CareerWindow.Ending on a single record.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Career;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tests.Settings;

namespace Zonefall.Game.Tests.Career;

/// <summary>The Career window in the menu, reached and left with the keyboard, the pad or the mouse.</summary>
public class CareerWindowTests
{
    [Fact]
    public void WithNoMatchYetTheWindowSaysSoPlainly()
    {
        using var game = Menu(matches: 0);
        game.Click("Career button");
        game.Seconds(0.6f);
        var career = game.Find<CareerWindow>();
        Assert.True(career.GameObject.ActiveSelf);
        // Empty and Content take turns: with no matches the message shows and the totals, plot and
        // list are hidden.
        Assert.True(career.Empty!.ActiveSelf);
        Assert.False(career.Content!.ActiveSelf);
        Assert.NotNull(Texts(career.Empty).Find(text => text.Value == CareerWindow.NoMatchesTitle));
    }

    [Theory]
    [InlineData(Key.Enter, Key.Escape)]
    [InlineData(Key.GamepadA, Key.GamepadB)]
    public void TheKeyboardOrThePadOpensTheWindowAndClosesItBackToItsButton(Key press, Key close)
    {
        using var game = Menu(matches: 60);
        var navigation = game.Host.Ui.Navigation;
        var button = game.Host.Scenes.ActiveScene.Find("Career button")!;
        // The focus is set by hand because Enter and the pad's A act on the focused control.
        navigation.Focus(button);
        PauseTests.Press(game, press);
        game.Seconds(0.6f);
        var career = game.Find<CareerWindow>();
        Assert.True(career.Content!.ActiveInHierarchy);
        Assert.Equal("60", career.Totals[0]!.Value);
        // every kept match counts in the totals; the plot and the list show the newest fifty
        Assert.Equal("#1", career.Totals[5]!.Value);
        // The line has one point for each match shown, so 60 kept matches still give 50 points.
        Assert.Equal(CareerWindow.RecentMatches, career.RankLine!.PositionCount);
        // Match i was stored with i kills, so the kills cell of a row tells which match it shows.
        // The first row is the newest, number 59.
        Assert.Equal("59", career.Cells[2]!.Value);
        // The cells lie in one flat array, row after row. The fiftieth row is match 59 − 49 = 10,
        // which also proves that the older ten are left out.
        Assert.Equal("10", career.Cells[(CareerWindow.RecentMatches - 1) * CareerWindow.RowCells + 2]!.Value);

        PauseTests.Press(game, close);
        game.Until(() => !career.GameObject.ActiveSelf, limit: 1f);
        // The very same button must regain the focus, or a player without a mouse would lose his
        // place in the menu.
        game.Until(() => navigation.Focused == button, limit: 1f);
        Assert.True(game.Main.MainWindow!.ActiveSelf);
    }

    [Theory]
    [InlineData("won", "Last one standing")]
    [InlineData("closed zone", "Caught in a closed zone")]
    [InlineData("killed", "Killed by Rex 041 · Sniper")]
    [InlineData("finished", "Tutorial · Finished")]
    public void TheListSaysHowEachMatchEnded(string outcome, string shown)
    {
        // The killer's name and weapon are filled in just for a killing, and the tutorial flag
        // just for "finished", so each case carries only the fields its text draws on.
        var match = new MatchRecord
        {
            Outcome = outcome,
            Tutorial = outcome == MatchOutcome.Finished,
            KilledBy = outcome == MatchOutcome.Killed ? "Rex 041" : "",
            KilledWith = outcome == MatchOutcome.Killed ? "Sniper" : "",
        };
        Assert.Equal(shown, CareerWindow.Ending(match));
    }

    /// <summary>The menu on a profile past the tutorial with some matches kept, the day's reward collected.</summary>
    private static ScenesFixture Menu(int matches)
    {
        var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            // Rows go in oldest first. Ranks run from 30 down to 1 and start again, so 60 matches
            // include rank 1 at i = 29 and i = 59.
            for (var i = 0; i < matches; i++)
                store.History.Add(new MatchRecord { Rank = 30 - i % 30, Fighters = 30, Kills = i, SecondsSurvived = 60f + i, Outcome = MatchOutcome.Killed });
        });
        // The key presses that follow need the main window to be up, so the opening run is waited
        // out first.
        game.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        PauseTests.Press(game, Key.Enter);
        PauseTests.Press(game, Key.Enter);
        game.Seconds(1f);
        return game;
    }

    /// <summary>
    /// Gathers the texts at any depth under the root, so a test need not know how the window is
    /// laid out.
    /// </summary>
    private static List<Text> Texts(GameObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        return texts;
    }
}
