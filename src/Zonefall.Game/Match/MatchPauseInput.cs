using Zonefall.Engine;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Match;

/// <summary>
/// The pause keys of a match: a pause key (Esc or the pad's Start unless rebound) opens the in-match settings
/// window, which stops game time, and, pressed again, resumes; the pad's B resumes too. Losing the window's focus
/// pauses as well, except in an autoplay run, which nobody is watching. An options window open over the pause takes its own keys. Nothing pauses once the results show, nor while the fallen player watches the match.
/// The menus' keyboard and gamepad navigation works only while the pause or the results are up, so the keys and
/// the pad drive the fighter the rest of the time.
/// </summary>
public sealed class MatchPauseInput : Behaviour
{
    public MatchPause? Pause;
    public GameManager? Manager;

    /// <summary>The options window, which opens over the pause.</summary>
    public GameObject? OptionsWindow;

    private GameSettings? settings;
    private bool menuShown;

    protected override void Awake()
    {
        settings = GameSettings.Current;
        GameHost.Current.Ui.Navigation.Enabled = false;
    }

    protected override void Update()
    {
        var paused = Pause is { GameObject.ActiveSelf: true };
        var resultsShown = Manager?.GameOverWindow is { ActiveSelf: true };
        if ((paused || resultsShown) != menuShown)
        {
            menuShown = paused || resultsShown;
            GameHost.Current.Ui.Navigation.Enabled = menuShown;
        }
        if (resultsShown || Pause is null || Manager is { isPlayerDead: true })
            return;
        var input = GameHost.Current.Input;
        if (!paused)
        {
            var focusLost = !input.HasFocus && !GameHost.Current.Services.Autoplay;
            if (focusLost || settings!.Bindings.WasPressed(input, GameAction.Pause))
                Pause.Open();
        }
        else if (OptionsWindow is not { ActiveSelf: true } && settings!.Bindings.WasBackPressed(input))
            Manager?.Buttons(GameManager.CloseSetting);
    }
}
