/*
 * Plays a match and checks what pauses it, what stands still meanwhile and what lets it go on. A
 * pause shows in two places, the active SettingWindows object and a Time.TimeScale of 0, and the
 * tests watch both. The fixture's Seconds keeps running frames while the time scale is 0, so
 * waiting during a pause shows that the match itself does not move. Match builds the scene and
 * Press taps a key.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Settings;

public class PauseTests
{
    /// <summary>
    /// Each row is a pausing key and a resuming key, which may differ: P pauses and Escape resumes,
    /// or gamepad Start pauses and B resumes.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, Key.Escape)]
    [InlineData(Key.P, Key.Escape)]
    [InlineData(Key.GamepadStart, Key.GamepadB)]
    [InlineData(Key.GamepadStart, Key.GamepadStart)]
    public void APauseKeyStopsTheWaveCountdownAndFatigueUntilTheMatchResumes(Key pause, Key resume)
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        var player = game.Find<PlayerController>();
        // standing in a closed zone: fatigue hurts every second
        manager.nameClosedZone.Add(manager.currentNameLevel);
        game.Seconds(2.5f);
        // Health must already be falling here, or its standing still during the pause would prove
        // nothing.
        Assert.True(player.Health < PlayerController.FullHealth);

        Press(game, pause);
        Assert.True(manager.SettingWindows!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Read after the pausing press, so what the match did up to that frame is already counted.
        var (health, countdown, clock) = (player.Health, Countdown(manager), manager.SessionTime);
        game.Seconds(5f);
        Assert.Equal(health, player.Health);
        Assert.Equal(countdown, Countdown(manager));
        Assert.Equal(clock, manager.SessionTime);

        Press(game, resume);
        // The window may take some frames to close, so this polls for up to a second.
        game.Until(() => !manager.SettingWindows.ActiveSelf, limit: 1f);
        Assert.Equal(1f, Time.TimeScale);
        game.Seconds(2.5f);
        Assert.True(player.Health < health);
        Assert.True(Countdown(manager) < countdown);
    }

    [Fact]
    public void LosingTheWindowsFocusLetsGoOfTheKeysAndPausesUntilResumed()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        var player = game.Find<PlayerController>();
        game.Seconds(1f);
        // The key is held down and not tapped, so that there is something to let go of when the
        // focus is lost.
        game.Host.Input.SetKey(Key.D, true);
        game.Seconds(0.5f);
        // Despite its name, the flag is set here by a held keyboard key.
        Assert.True(player.isMobileInput);

        // as the window does when it loses the focus
        game.Host.Input.ReleaseAll();
        game.Host.Input.HasFocus = false;
        game.Seconds(0.2f);
        Assert.False(game.Host.Input.GetKey(Key.D));
        Assert.False(player.isMobileInput);
        Assert.True(manager.SettingWindows!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // Getting the focus back does not resume the match; the time scale stays 0 until the
        // Resume button is clicked.
        game.Host.Input.HasFocus = true;
        game.Seconds(1f);
        Assert.Equal(0f, Time.TimeScale);
        game.Click("Resume button");
        game.Until(() => Time.TimeScale == 1f, limit: 1f);
        Assert.False(player.isMobileInput);
    }

    [Fact]
    public void TheOptionsOverThePauseTakeTheFirstEscAndTheKeysWorkThePauseWindowOnly()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        var navigation = game.Host.Ui.Navigation;
        game.Seconds(1f);
        // in play the arrows and Enter are the fighter's, not the menus'
        Press(game, Key.Down);
        Press(game, Key.Enter);
        Assert.Null(navigation.Focused);
        Assert.False(manager.SettingWindows!.ActiveSelf);

        Press(game, Key.Escape);
        // The first Down puts the focus on Resume, the second moves it to Options, and Enter
        // presses the focused button.
        Press(game, Key.Down);
        Assert.Equal("Resume button", navigation.Focused?.Name);
        Press(game, Key.Down);
        Assert.Equal("Options button", navigation.Focused?.Name);
        Press(game, Key.Enter);
        var options = game.Host.Scenes.ActiveScene.Find("Options window")!;
        Assert.True(options.ActiveSelf);

        // Escape closes only the topmost window: the options go, the pause stays with time
        // stopped, and it takes a second Escape to resume.
        Press(game, Key.Escape);
        game.Until(() => !options.ActiveSelf, limit: 1f);
        Assert.True(manager.SettingWindows.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Press(game, Key.Escape);
        game.Until(() => Time.TimeScale == 1f, limit: 1f);
        game.Seconds(0.1f);
        Assert.False(navigation.Enabled);
    }

    [Fact]
    public void NothingPausesOverTheResults()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);

        // Both causes of a pause are tried over the results, the key and the lost focus.
        Press(game, Key.Escape);
        game.Host.Input.HasFocus = false;
        game.Seconds(0.5f);

        Assert.False(manager.SettingWindows!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The results window is worked by keys too, so navigation stays on here, unlike in play.
        Assert.True(game.Host.Ui.Navigation.Enabled);
    }

    internal static void Press(ScenesFixture game, Key key) => game.Tap(key);

    /// <summary>The pause and the results read like the menu's windows: Tab stops at each of their buttons in reading order.</summary>
    [Fact]
    public void TabReadsThePauseAndTheResults()
    {
        using var game = Match();
        var manager = game.Find<GameManager>();
        game.Seconds(1f);
        Press(game, Key.Escape);
        game.Seconds(1f);
        TabOrder.AssertReadsEveryControl(game.Host, game.Tap);
        // The match is resumed before the player dies, because game time stands still during the
        // pause.
        Press(game, Key.Escape);
        game.Seconds(1f);

        Zonefall.Game.Tests.Match.RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        game.Seconds(2f);
        TabOrder.AssertReadsEveryControl(game.Host, game.Tap);
    }

    /// <summary>
    /// Joins both fields into one number that falls steadily: from 1:00 to 0:58 the seconds field
    /// alone rises from 0 to 58, while the sum drops from 60 to 58.
    /// </summary>
    private static float Countdown(GameManager manager) => manager.minutes * GameManager.SecondsPerMinute + manager.seconds;

    /// <summary>
    /// The stored step is the one that skipping the tutorial leaves behind; it is set before the
    /// scene starts.
    /// </summary>
    private static ScenesFixture Match() => new(store => store.SetInt("Tutorial_step", 2), scene: "Game");
}
