using Raylib_cs;
using Zonefall.Desktop.Rendering;

namespace Zonefall.Desktop.Tests.Rendering;

public unsafe class FontLoaderTests
{
    /// <summary>The atlas is cut below its last row of glyphs before upload: no glyph may be cut with it.</summary>
    [Fact]
    public void EveryGlyphLiesInsideTheAtlasThatIsUploaded()
    {
        var font = FontLoader.Rasterise();
        if (font is null)
            return; // no system font: the built-in one is used, with no atlas of ours
        try
        {
            var bottom = 0f;
            for (var i = 0; i < font.Count; i++)
            {
                var glyph = font.Rectangles[i];
                Assert.True(glyph.X >= 0 && glyph.Y >= 0 && glyph.X + glyph.Width <= font.Atlas.Width && glyph.Y + glyph.Height <= font.Atlas.Height,
                    $"glyph {i} at {glyph.X},{glyph.Y} ({glyph.Width} x {glyph.Height}) lies outside the {font.Atlas.Width} x {font.Atlas.Height} atlas");
                bottom = Math.Max(bottom, glyph.Y + glyph.Height);
            }
            Assert.True(font.Atlas.Height < bottom + FontLoader.BaseSize, $"the atlas is {font.Atlas.Height} high for glyphs down to {bottom}");
        }
        finally
        {
            Raylib.UnloadImage(font.Atlas);
            Raylib.UnloadFontData(font.Glyphs, font.Count);
            Raylib.MemFree(font.Rectangles);
        }
    }
}
