using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;

namespace Zonefall.Game.Settings;

/// <summary>
/// A settings row that turns something on or off: pressing the row flips it, Left turns it off and Right on while
/// the row has the focus. The switch shows the setting as it is now, however it was changed.
/// </summary>
public sealed class SettingToggle : Behaviour, IAdjustHandler
{
    public Image? Face;
    public RectTransform? Knob;
    public Text? StateText;
    public Func<bool>? Read;
    public Action<bool>? Write;

    private bool? shown;

    /// <summary>The row's button.</summary>
    public void Toggle()
    {
        if (Read is not null)
            Set(!Read());
    }

    public void OnAdjust(int step) => Set(step > 0);

    protected override void OnEnable() => Sync();

    protected override void Update() => Sync();

    private void Set(bool on)
    {
        Write?.Invoke(on);
        Sync();
    }

    private void Sync()
    {
        if (Read is null)
            return;
        var on = Read();
        if (on == shown)
            return;
        shown = on;
        if (Face is not null)
            Face.Color = on ? UiArt.Positive : UiArt.Ink;
        if (Knob is not null)
        {
            Knob.AnchorMin = new System.Numerics.Vector2(on ? 0.76f : 0.24f, 0.5f);
            Knob.AnchorMax = Knob.AnchorMin;
        }
        if (StateText is not null)
        {
            StateText.Value = on ? "ON" : "OFF";
            StateText.Color = on ? UiArt.Ink : UiArt.TextMuted;
            var rect = StateText.GetComponent<RectTransform>()!;
            rect.AnchorMin = new System.Numerics.Vector2(on ? 0.3f : 0.7f, 0.5f);
            rect.AnchorMax = rect.AnchorMin;
        }
    }
}
