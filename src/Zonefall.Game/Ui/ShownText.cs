using Zonefall.Engine.UI;

namespace Zonefall.Game.Ui;

/// <summary>
/// Writes a count, a number or a pair of counts into a text only when it changes, so a frame builds no strings;
/// small counts, numbers and pairs come from <see cref="NumberTexts"/>, made once.
/// One of these serves one text in one form.
/// </summary>
public sealed class ShownText
{
    private float shownNumber = float.NaN;
    private int shownFirst = int.MinValue;
    private int shownSecond = int.MinValue;
    private Text? target;

    /// <summary>Shows a whole count, such as coins or kills.</summary>
    public void Count(Text? text, int value)
    {
        if (text is null || (value == shownFirst && text == target))
            return;
        shownFirst = value;
        target = text;
        text.Value = NumberTexts.Whole(value);
    }

    /// <summary>Shows a number with a format ("0", "0.0"), or in the shortest form without one.</summary>
    public void Number(Text? text, float value, string? format = null)
    {
        if (text is null || (value.Equals(shownNumber) && text == target))
            return;
        shownNumber = value;
        target = text;
        text.Value = NumberTexts.Of(value, format);
    }

    /// <summary>Shows two counts as "first/second", the way a magazine and its reserve read.</summary>
    public void Pair(Text? text, int first, int second)
    {
        if (text is null || (first == shownFirst && second == shownSecond && text == target))
            return;
        shownFirst = first;
        shownSecond = second;
        target = text;
        text.Value = NumberTexts.Pair(first, second);
    }
}
