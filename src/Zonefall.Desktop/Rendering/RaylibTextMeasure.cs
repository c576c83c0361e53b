using System.Numerics;
using System.Text;
using Raylib_cs;
using Zonefall.Engine.UI;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Measures (and, for the UI renderer, draws) text in a Raylib font, with no spacing beyond the glyphs' own advance.
/// Text goes to Raylib through one reused UTF-8 buffer, so measuring and drawing allocate nothing.
/// </summary>
public sealed unsafe class RaylibTextMeasure : ITextMeasure
{
    /// <summary>Line height over font size, the same as the headless measure so layouts agree.</summary>
    public const float LineSpacing = HeadlessTextMeasure.LineSpacing;

    private byte[] utf8 = new byte[256];

    public RaylibTextMeasure(Font font)
    {
        Font = font;
    }

    public Font Font { get; }

    public float Width(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
            return 0f;
        fixed (byte* bytes = Encode(text))
            return Raylib.MeasureTextEx(Font, (sbyte*)bytes, fontSize, 0f).X;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Draws one line with its top left corner at a window position, turned clockwise by the given degrees.</summary>
    internal void Draw(ReadOnlySpan<char> text, Vector2 position, float rotation, float fontSize, Color color)
    {
        if (text.IsEmpty)
            return;
        fixed (byte* bytes = Encode(text))
            Raylib.DrawTextPro(Font, (sbyte*)bytes, position, Vector2.Zero, rotation, fontSize, 0f, color);
    }

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var count = Encoding.UTF8.GetBytes(text, utf8);
        utf8[count] = 0;
        return utf8;
    }
}
