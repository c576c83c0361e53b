using System.Globalization;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Match;

/// <summary>Shows a count in a text, building the string only when the count changes.</summary>
public sealed class CountText
{
    private int shown = int.MinValue;
    private Text? target;

    public void Show(Text? text, int value)
    {
        if (text is null || (value == shown && text == target))
            return;
        shown = value;
        target = text;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
