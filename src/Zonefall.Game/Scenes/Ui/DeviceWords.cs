using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Scenes.Ui;

/// <summary>A text that says "tap" on a touch screen and "click" everywhere else, from the frame the device changes.</summary>
public sealed class DeviceWords : Behaviour
{
    public string Touch = "";
    public string Pointer = "";

    private Text? text;
    private bool? touchShown;

    /// <summary>Gives a label its two wordings; it shows the one for the device in use.</summary>
    public static void On(Text label, string touch, string pointer)
    {
        var words = label.GameObject.AddComponent<DeviceWords>();
        words.Touch = touch;
        words.Pointer = pointer;
        words.Sync();
    }

    protected override void Awake() => text = GetComponent<Text>();

    protected override void OnEnable() => Sync();

    protected override void Update() => Sync();

    private void Sync()
    {
        text ??= GetComponent<Text>();
        var touch = GameHost.Current.Input.LastDevice == InputDevice.Touch;
        if (touch == touchShown || text is null)
            return;
        touchShown = touch;
        text.Value = touch ? Touch : Pointer;
    }
}
