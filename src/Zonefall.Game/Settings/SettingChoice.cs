using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Settings;

/// <summary>
/// A settings row that picks one of a few choices: pressing the row takes the next, Left and Right step back and
/// on while the row has the focus, round at the ends. A setting that is none of the choices (a window dragged to
/// its own size) reads as −1 and is shown by <see cref="Describe"/>; the next choice from there is the first.
/// </summary>
public sealed class SettingChoice : Behaviour, IAdjustHandler
{
    public string[] Labels = Array.Empty<string>();
    public Text? ValueText;
    public Func<int>? Read;
    public Action<int>? Write;
    public Func<string>? Describe;

    private int shown = int.MinValue;

    /// <summary>The row's button.</summary>
    public void Next() => OnAdjust(1);

    public void OnAdjust(int step)
    {
        if (Read is null || Labels.Length == 0)
            return;
        var at = Read();
        var next = at < 0 ? (step > 0 ? 0 : Labels.Length - 1) : ((at + step) % Labels.Length + Labels.Length) % Labels.Length;
        Write?.Invoke(next);
        Sync();
    }

    protected override void OnEnable() => Sync();

    protected override void Update() => Sync();

    private void Sync()
    {
        if (Read is null)
            return;
        var at = Read();
        if (at == shown)
            return;
        shown = at;
        if (ValueText is not null)
            ValueText.Value = at >= 0 && at < Labels.Length ? Labels[at] : Describe?.Invoke() ?? "";
    }
}
