using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>
/// Makes a window's back or close button answer Esc and the pad's B: pressed when the key goes down while the
/// button is on top (nothing covers it, so only the window on top closes), one window a press.
/// </summary>
public sealed class BackKey : Behaviour
{
    private Button? button;
    private KeyBindings? bindings;

    /// <summary>Gives a button the back keys; returns it.</summary>
    public static Button On(Button button)
    {
        button.GameObject.AddComponent<BackKey>();
        return button;
    }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        bindings = GameSettings.Current.Bindings;
    }

    protected override void Update()
    {
        var host = GameHost.Current;
        if (button is not null && host.Ui.FocusedField is null && bindings!.WasBackPressed(host.Input))
            host.Ui.Navigation.PressForKey(button);
    }
}
