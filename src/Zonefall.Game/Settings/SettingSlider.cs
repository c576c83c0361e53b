using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>
/// A settings row that sets a number with a slider: the pointer sets it anywhere on the track and drags it, Left
/// and Right step it while the row has the focus. The row shows the setting's value as it is now, however it was
/// changed, as a percentage.
/// </summary>
public sealed class SettingSlider : Behaviour, IAdjustHandler
{
    public float Min;
    public float Max = 1f;
    public float Step = 0.05f;
    public RectTransform? Track;
    public Image? Fill;
    public RectTransform? Knob;
    public Text? ValueText;
    public Func<float>? Read;
    public Action<float>? Write;

    private float shown = float.NaN;

    public void OnAdjust(int step)
    {
        if (Read is null)
            return;
        Set(MathF.Round(Read() / Step) * Step + step * Step);
    }

    /// <summary>Sets the value under a window position on the track.</summary>
    public void SetAt(Vector2 screen)
    {
        if (Track is null || !Track.ScreenPointToLocalPoint(screen, out var local))
            return;
        var rect = Track.Rect;
        var along = rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f;
        Set(Min + Math.Clamp(along, 0f, 1f) * (Max - Min));
    }

    protected override void OnEnable() => Sync();

    protected override void Update() => Sync();

    private void Set(float value)
    {
        value = Math.Clamp(value, Min, Max);
        Write?.Invoke(value);
        Sync();
    }

    private void Sync()
    {
        if (Read is null)
            return;
        var value = Read();
        if (value == shown)
            return;
        shown = value;
        var along = Max > Min ? Math.Clamp((value - Min) / (Max - Min), 0f, 1f) : 0f;
        if (Fill is not null)
            Fill.FillAmount = along;
        if (Knob is not null)
        {
            Knob.AnchorMin = new Vector2(along, 0.5f);
            Knob.AnchorMax = Knob.AnchorMin;
        }
        if (ValueText is not null)
            ValueText.Value = MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
