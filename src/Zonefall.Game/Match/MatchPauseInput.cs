using Zonefall.Engine;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Match;

/// <summary>
/// The pause keys of a match: a pause key (Esc or the pad's Start unless rebound) opens the in-match settings
/// window, which stops game time, and, pressed again, resumes; the pad's B resumes too. Over the full map, Esc and
/// B close the map first. Losing the window's focus
/// pauses as well, except in an autoplay run, which nobody is watching. An options window open over the pause takes its own keys. Nothing pauses once the results show, nor while the fallen player watches the match.
/// The menus' keyboard and gamepad navigation works only while the pause, the results or a tutorial message are up,
/// so the keys and the pad drive the fighter the rest of the time.
/// </summary>
public sealed class MatchPauseInput : Behaviour
{
    public MatchPause? Pause;
    public GameManager? Manager;

    /// <summary>The options window, which opens over the pause.</summary>
    public GameObject? OptionsWindow;

    private GameSettings? settings;
    private bool menuShown;

    /// <summary>After the frame's sequences, so a window or message they showed takes the keys from the next frame on.</summary>
    protected override void LateUpdate()
    {
        var shown = Pause is { GameObject.ActiveSelf: true } || Manager?.GameOverWindow is { ActiveSelf: true }
            || Manager?.tManager is { ShowsMessage: true };
        if (shown == menuShown)
            return;
        menuShown = shown;
        GameHost.Current.Ui.Navigation.Enabled = menuShown;
    }

    protected override void Awake()
    {
        settings = GameSettings.Current;
        GameHost.Current.Ui.Navigation.Enabled = false;
    }

    protected override void Update()
    {
        var paused = Pause is { GameObject.ActiveSelf: true };
        var resultsShown = Manager?.GameOverWindow is { ActiveSelf: true };
        if (resultsShown || Pause is null || Manager is { isPlayerDead: true })
            return;
        var input = GameHost.Current.Input;
        if (!paused)
        {
            var focusLost = !input.HasFocus && !GameHost.Current.Services.Autoplay;
            // Esc over the full map closes the map, as its close button would; the next one pauses
            if (!focusLost && Manager?.mManager is { isOpenedMap: true } map && settings!.Bindings.WasBackPressed(input))
                map.CloseMap();
            else if (focusLost || settings!.Bindings.WasPressed(input, GameAction.Pause))
                Pause.Open();
        }
        else if (OptionsWindow is not { ActiveSelf: true } && settings!.Bindings.WasBackPressed(input))
            Manager?.Buttons(GameManager.CloseSetting);
    }
}
