namespace Zonefall.Engine.UI;

/// <summary>
/// The measure used without a window: every character is 0.55 × the font size wide and lines are 1.2 × the size
/// apart, close to a typical sans-serif font.
/// </summary>
public sealed class HeadlessTextMeasure : ITextMeasure
{
    public const float CharacterWidth = 0.55f;
    public const float LineSpacing = 1.2f;

    public float Width(ReadOnlySpan<char> text, float fontSize) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
