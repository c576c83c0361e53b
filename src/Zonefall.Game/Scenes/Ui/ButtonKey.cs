using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>Presses the button on its object when a key goes down, while the button is shown and interactable.</summary>
public sealed class ButtonKey : Behaviour
{
    public Key Key;

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button is not null && button.IsInteractable() && Keyboard.GetKeyDown(Key))
            button.OnClick.Invoke();
    }
}
