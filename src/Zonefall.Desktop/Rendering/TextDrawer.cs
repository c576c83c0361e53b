using System.Numerics;
using Raylib_cs;

namespace Zonefall.Desktop.Rendering;

/// <summary>Draws lines of text centred on a screen point, or from their top left corner, with the game's font.</summary>
internal sealed unsafe class TextDrawer
{
    /// <summary>Raylib's built-in font is a small bitmap whose letters need a tenth of the size between them.</summary>
    private const float DefaultFontSpacing = 0.1f;

    private readonly Utf8Cache utf8 = new();
    private readonly Font font;
    private readonly float spacing;

    public TextDrawer(Font font)
    {
        this.font = font;
        spacing = font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? DefaultFontSpacing : 0f;
    }

    public void DrawCentered(string text, Vector2 center, float pixelSize, Raylib_cs.Color color)
    {
        if (text.Length == 0 || pixelSize < 1f)
            return;
        fixed (byte* bytes = utf8.Get(text))
        {
            var size = Raylib.MeasureTextEx(font, (sbyte*)bytes, pixelSize, pixelSize * spacing);
            Raylib.DrawTextEx(font, (sbyte*)bytes, center - size / 2f, pixelSize, pixelSize * spacing, color);
        }
    }

    public void DrawFrom(string text, Vector2 topLeft, float pixelSize, Raylib_cs.Color color)
    {
        if (text.Length == 0 || pixelSize < 1f)
            return;
        fixed (byte* bytes = utf8.Get(text))
            Raylib.DrawTextEx(font, (sbyte*)bytes, topLeft, pixelSize, pixelSize * spacing, color);
    }
}
