using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// The line under a tutorial message that says what to press for it on the device in use ("A / D move, W jump"),
/// read from the key bindings. It is written again only when the message, the device or a binding changes; on a
/// touch screen it is empty, as the buttons themselves show what to do.
/// </summary>
public sealed class TutorialKeyHint : Behaviour
{
    public TutorialManager? tutorial;
    public Text? Hint;

    private KeyBindings? bindings;
    private string? shownMessage;
    private int shownStep = -1;
    private int shownVersion = -1;
    private Engine.Input.InputDevice shownDevice;

    protected override void Awake() => bindings = GameSettings.Current.Bindings;

    protected override void LateUpdate()
    {
        if (tutorial?.TutorialText is not { } message || Hint is null || bindings is null || tutorial.TutorialObj is not { ActiveSelf: true })
            return;
        var device = GameHost.Current.Input.LastDevice;
        if (ReferenceEquals(message.Value, shownMessage) && tutorial.step == shownStep && bindings.Version == shownVersion && device == shownDevice)
            return;
        shownMessage = message.Value;
        shownStep = tutorial.step;
        shownVersion = bindings.Version;
        shownDevice = device;
        Hint.Value = TutorialKeyHints.Line(TutorialKeyHints.For(message.Value, tutorial.step), bindings, device);
    }
}
