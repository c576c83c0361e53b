namespace Zonefall.Engine.UI;

/// <summary>Breaks a text into lines for drawing and measuring, without allocating.</summary>
public static class TextLayout
{
    /// <summary>
    /// Fills <paramref name="into"/> with the lines of a text: one per line break, and with wrapping also between
    /// words so that no line is wider than <paramref name="maxWidth"/> (a word wider than a whole line is broken between
    /// characters). The spaces where a line is wrapped are dropped; spaces at the end of the text stay, so a caret after
    /// them shows where typing continues. There is always at least one line.
    /// </summary>
    public static void Lines(string text, float fontSize, float maxWidth, bool wrap, ITextMeasure measure, List<TextLine> into)
    {
        into.Clear();
        var start = 0;
        while (true)
        {
            var lineBreak = text.IndexOf('\n', start);
            var end = lineBreak < 0 ? text.Length : lineBreak;
            if (end > start && text[end - 1] == '\r')
                end--;
            if (wrap && maxWidth > 0f)
                Wrap(text, start, end, fontSize, maxWidth, measure, into);
            else
                into.Add(new TextLine(start, end - start, measure.Width(text.AsSpan(start, end - start), fontSize)));
            if (lineBreak < 0)
                return;
            start = lineBreak + 1;
        }
    }

    private static void Wrap(string text, int start, int end, float size, float maxWidth, ITextMeasure measure, List<TextLine> into)
    {
        var lineStart = start;
        var lineEnd = start;
        var lineWidth = 0f;
        var empty = true;
        var firstLine = true;
        var i = start;
        while (i < end)
        {
            var spaceStart = i;
            while (i < end && text[i] == ' ')
                i++;
            var wordStart = i;
            while (i < end && text[i] != ' ')
                i++;
            if (wordStart == i)
                break;
            var spaceWidth = measure.Width(text.AsSpan(spaceStart, wordStart - spaceStart), size);
            var wordWidth = measure.Width(text.AsSpan(wordStart, i - wordStart), size);
            if (!empty)
            {
                if (lineWidth + spaceWidth + wordWidth <= maxWidth)
                {
                    lineEnd = i;
                    lineWidth += spaceWidth + wordWidth;
                    continue;
                }
                into.Add(new TextLine(lineStart, lineEnd - lineStart, lineWidth));
                firstLine = false;
            }

            // the word opens a line; leading spaces count only on the paragraph's first line
            lineStart = firstLine ? spaceStart : wordStart;
            lineEnd = i;
            lineWidth = (firstLine ? spaceWidth : 0f) + wordWidth;
            empty = false;
            if (lineWidth > maxWidth)
                BreakLongWord(text, ref lineStart, lineEnd, ref lineWidth, size, maxWidth, measure, into);
        }

        if (empty)
        {
            into.Add(new TextLine(start, end - start, measure.Width(text.AsSpan(start, end - start), size)));
            return;
        }
        if (end > lineEnd)
            lineWidth += measure.Width(text.AsSpan(lineEnd, end - lineEnd), size);
        into.Add(new TextLine(lineStart, end - lineStart, lineWidth));
    }

    /// <summary>Emits full lines of a run too wide for one line; the rest stays open as the current line.</summary>
    private static void BreakLongWord(string text, ref int lineStart, int lineEnd, ref float lineWidth, float size, float maxWidth,
        ITextMeasure measure, List<TextLine> into)
    {
        var width = 0f;
        for (var k = lineStart; k < lineEnd; k++)
        {
            var character = measure.Width(text.AsSpan(k, 1), size);
            if (width + character > maxWidth && k > lineStart)
            {
                into.Add(new TextLine(lineStart, k - lineStart, width));
                lineStart = k;
                width = 0f;
            }
            width += character;
        }
        lineWidth = width;
    }
}
