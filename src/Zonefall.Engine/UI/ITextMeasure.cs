namespace Zonefall.Engine.UI;

/// <summary>Measures text in the font the UI is drawn with; sizes and results are in the same units.</summary>
public interface ITextMeasure
{
    /// <summary>Width of one line of text (no line breaks) at a font size.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from the top of one line to the top of the next at a font size.</summary>
    float LineHeight(float fontSize);
}
