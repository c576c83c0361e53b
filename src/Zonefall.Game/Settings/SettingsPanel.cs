using System.Collections;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>
/// The options window, opened over the menu's settings window or the paused match: volumes, the window, screen
/// shake, the touch controls, the stick dead zone, and the way to the key bindings. Its rows change the settings as
/// they are used. Back, Esc, the pad's B or a pause key close it, unless the key bindings window is open over it.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public const float DisabledAlpha = 0.4f;

    /// <summary>Real seconds the window's "Close" is given before it is hidden.</summary>
    public const float CloseTime = 0.25f;

    public GameObject? ControlsWindow;
    public Button? WindowSizeButton;
    public CanvasGroup? WindowSizeGroup;

    private GameSettings? settings;
    private bool closing;

    public void Open() => GameObject.SetActive(true);

    public void OpenControls() => ControlsWindow?.SetActive(true);

    public void Close()
    {
        if (closing)
            return;
        closing = true;
        StartSequence(Closing());
    }

    protected override void Awake() => settings = GameSettings.Current;

    protected override void OnEnable() => closing = false;

    protected override void Update()
    {
        // a size is chosen only for a window; full screen takes the screen's own
        var windowed = settings!.Display.Mode == WindowMode.Windowed;
        if (WindowSizeButton is not null)
            WindowSizeButton.Interactable = windowed;
        if (WindowSizeGroup is not null)
            WindowSizeGroup.Alpha = windowed ? 1f : DisabledAlpha;
        if (ControlsWindow is { ActiveSelf: true })
            return;
        if (settings.Bindings.WasBackPressed(GameHost.Current.Input))
            Close();
    }

    private IEnumerator Closing()
    {
        GetComponent<Animator>()?.Play("Close");
        yield return RealTime.Wait(CloseTime);
        GameObject.SetActive(false);
    }
}
