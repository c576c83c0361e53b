/*
 * Drives the menu by keyboard and gamepad keys on a profile that is past the tutorial and has
 * collected its calendar reward. Tests open windows with mouse clicks, wait for the fades to
 * finish, then tap keys and look at which window is active, where the focus goes or how far a list
 * has scrolled. The waits matter: a key sent in the middle of a fade would meet a window that is
 * not yet settled.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Menu;

namespace Zonefall.Game.Tests.Menu;

/// <summary>The menu from the keyboard and the gamepad: Esc and B close the window on top, Tab reads every window, lists scroll.</summary>
public class MenuKeysTests
{
    /// <summary>
    /// A change of window takes up to two fades, one out and one in; the rest is margin.
    /// </summary>
    private const float Switch = 2f * Main.FadeTime + 0.2f;

    [Theory]
    [InlineData("Settings button", Key.Escape)]
    [InlineData("Missions button", Key.Escape)]
    [InlineData("Rewards button", Key.GamepadB)]
    [InlineData("Shop button", Key.Escape)]
    [InlineData("Leaderboard button", Key.GamepadB)]
    public void EscOrPadBClosesTheWindowOnTopAsItsBackButtonWould(string opener, Key key)
    {
        using var menu = PastTheCalendar();
        menu.Click(opener);
        menu.Seconds(Switch);
        // Makes sure the opener worked, or the check after the key would pass without anything
        // having been closed.
        Assert.False(menu.Main.MainWindow!.ActiveSelf);
        menu.Tap(key);
        menu.Seconds(Switch);
        Assert.True(menu.Main.MainWindow.ActiveSelf);
    }

    [Fact]
    public void EscClosesOnlyTheTopWindow()
    {
        using var menu = PastTheCalendar();
        // The order matters, because each button is reached through the window that the one before
        // it opened.
        foreach (var button in new[] { "Settings button", "Edit profile button", "Flag button" })
        {
            menu.Click(button);
            menu.Seconds(Switch);
        }
        Assert.True(menu.Main.SelectFlagWindow!.ActiveSelf);
        menu.Tap(Key.Escape);
        menu.Seconds(Switch);
        Assert.False(menu.Main.SelectFlagWindow.ActiveSelf);
        Assert.True(menu.Main.StartMainWindow!.ActiveSelf);
    }

    /// <summary>
    /// On the main window and each section window, Tab stops at every control the mouse could press, in reading
    /// order (down the rows, each row from the left), and shows the focus ring at each stop.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Settings button")]
    [InlineData("Missions button")]
    [InlineData("Rewards button")]
    [InlineData("Rewards button,Open")]
    [InlineData("Shop button")]
    [InlineData("Leaderboard button")]
    [InlineData("Settings button,Edit profile button")]
    [InlineData("Settings button,Edit profile button,Avatar button")]
    public void TabReachesEveryControlTheMouseReachesInReadingOrder(string openers)
    {
        using var menu = PastTheCalendar();
        // A comma-separated path of clicks. The empty string gives no entries, so the main window
        // itself is read.
        foreach (var opener in openers.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            menu.Click(opener);
            menu.Seconds(Switch + 2f);
        }
        TabOrder.AssertReadsEveryControl(menu.Host, menu.Tap);
    }

    [Fact]
    public void TheLeaderboardScrollsWithTheArrowsThePageKeysAndTheDpad()
    {
        using var menu = PastTheCalendar();
        menu.Click("Leaderboard button");
        menu.Seconds(Switch);
        var list = menu.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Scenes.Ui.ScrollView>()!;
        menu.Tap(Key.PageDown);
        var page = list.Offset;
        Assert.True(page > 0f);
        menu.Tap(Key.Down);
        menu.Tap(Key.GamepadDpadDown);
        // An arrow and a D-pad press each add one KeyStep to the page already scrolled. Going back
        // takes off a step, a page and a step, which ends at exactly 0.
        Assert.Equal(page + 2f * Zonefall.Game.Scenes.Ui.ScrollView.KeyStep, list.Offset, 1);
        menu.Tap(Key.Up);
        menu.Tap(Key.PageUp);
        menu.Tap(Key.GamepadDpadUp);
        Assert.Equal(0f, list.Offset);
    }

    /// <summary>
    /// The calendar covers the main window on this profile, so its reward is collected and given
    /// three seconds to close before a test clicks anything. The caller disposes of the fixture.
    /// </summary>
    private static ScenesFixture PastTheCalendar()
    {
        var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        menu.Click("Collect button");
        menu.Seconds(3f);
        return menu;
    }
}
