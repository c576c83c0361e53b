/*
 * Checks how TextLayout.Lines cuts a text into lines for a given width, using the headless measure
 * so that widths are predictable. Each line is a start and a length into the source text, and the
 * test cuts those ranges out and joins them with bars to compare them.
 */
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class TextLayoutTests
{
    // the headless measure gives 5.5 units per character at size 10, so a 60-unit line holds ten characters
    [Theory]
    [InlineData("hello world", true, "hello|world")]
    [InlineData("hi there you", true, "hi there|you")]
    [InlineData("hi  there", true, "hi  there")]
    [InlineData("abcdefghijklmnop", true, "abcdefghij|klmnop")]
    [InlineData("go abcdefghijklmnop", true, "go|abcdefghij|klmnop")]
    [InlineData("one\ntwo\r\n", true, "one|two|")]
    [InlineData("  indented words", true, "  indented|words")]
    [InlineData("trailing ", true, "trailing ")]
    [InlineData("", true, "")]
    [InlineData("no wrapping at all here", false, "no wrapping at all here")]
    public void Lines_break_between_words_to_fit_the_width(string text, bool wrap, string expected)
    {
        var lines = new List<TextLine>();
        var measure = new HeadlessTextMeasure();

        TextLayout.Lines(text, 10f, 60f, wrap, measure, lines);

        Assert.Equal(expected, string.Join("|", lines.Select(l => text.Substring(l.Start, l.Length))));
        foreach (var line in lines)
        {
            Assert.Equal(measure.Width(text.AsSpan(line.Start, line.Length), 10f), line.Width, 3);
            // A line may be wider than the limit only without wrapping, when it is a single
            // character that cannot be cut further, or when it ends in a space.
            Assert.True(!wrap || line.Width <= 60f || line.Length == 1 || text.AsSpan(line.Start, line.Length).EndsWith(" "));
        }
    }
}
