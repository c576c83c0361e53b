using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Ui;

/// <summary>
/// Presses the button on its object when a key bound to its action goes down, while the button is shown and
/// interactable and the game is not paused.
/// </summary>
public sealed class ButtonKey : Behaviour
{
    public GameAction Action;

    private Button? button;
    private KeyBindings? bindings;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        bindings = GameSettings.Current.Bindings;
    }

    protected override void Update()
    {
        if (button is not null && button.IsInteractable() && Time.TimeScale > 0f && bindings!.WasPressed(GameHost.Current.Input, Action))
            button.OnClick.Invoke();
    }
}
