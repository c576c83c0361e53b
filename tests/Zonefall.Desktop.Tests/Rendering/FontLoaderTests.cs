using System.Numerics;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Desktop.Tests.Screens;

namespace Zonefall.Desktop.Tests.Rendering;

[Collection(InProcessWindow.Name)]
public unsafe class FontLoaderTests
{
    /// <summary>
    /// The uploaded atlas draws text in the colour asked for, its coverage only blending it into what lies under:
    /// every pixel lies between the background and the text's colour, glyphs' insides are the text's colour, their
    /// edges are blended and the rest of the glyphs' boxes is left as it was.
    /// </summary>
    [NeedsDisplayFact]
    public void TextIsDrawnInItsColourBlendedByTheGlyphsCoverage()
    {
        const int width = 240;
        const int height = 120;
        var background = new Color(40, 60, 200, 255);
        var ink = new Color(250, 200, 20, 255);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Zonefall font");
        var font = FontLoader.Load();
        try
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.DrawTextEx(font, "MOW", new Vector2(8f, 8f), 96f, 0f, ink);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            int inked = 0, blended = 0, untouched = 0;
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var pixel = Raylib.GetImageColor(image, x, y);
                    // how far the pixel is from the background towards the ink, by the channel that moves most
                    var share = (pixel.B - background.B) / (float)(ink.B - background.B);
                    Assert.True(Math.Abs(background.R + share * (ink.R - background.R) - pixel.R) <= 3f
                        && Math.Abs(background.G + share * (ink.G - background.G) - pixel.G) <= 3f,
                        $"the pixel at {x},{y} ({pixel.R}, {pixel.G}, {pixel.B}) is not a blend of the background and the text's colour");
                    if (share > 0.98f)
                        inked++;
                    else if (share > 0.02f)
                        blended++;
                    else
                        untouched++;
                }
            Raylib.UnloadImage(image);
            Assert.True(inked > 500 && blended > 50 && untouched > width * height / 3, $"{inked} pixels inked, {blended} blended, {untouched} untouched");
        }
        finally
        {
            FontLoader.Unload(font);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// A scene built while the window opens measures its texts with the glyphs alone: they measure as the uploaded
    /// font does, before the window opens and after (when the drawing library measures only a font with a texture).
    /// </summary>
    [NeedsDisplayFact]
    public void GlyphsMeasureTextAsTheUploadedFontDoes()
    {
        string[] texts = ["PLAY", "Zoë Ångström", "a – b … “c”", "12/30", "two\nlines", "snow☃man", ""];
        if (FontLoader.Rasterise() is not { } glyphs)
            return; // no system font: a scene then waits for the window and its built-in font
        var measure = new RaylibTextMeasure(FontLoader.Measurable(glyphs));
        var before = texts.Select(text => measure.Width(text, 40f)).ToArray();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 180, "Zonefall font");
        var font = FontLoader.Finish(Task.FromResult<RasterisedFont?>(glyphs));
        try
        {
            var uploaded = new RaylibTextMeasure(font);
            for (var i = 0; i < texts.Length; i++)
            {
                var expected = uploaded.Width(texts[i], 40f);
                Assert.True(texts[i].Length == 0 || expected > 0f, $"'{texts[i]}' measures {expected} with the uploaded font");
                Assert.Equal(expected, before[i]);
                Assert.Equal(expected, measure.Width(texts[i], 40f));
            }
        }
        finally
        {
            FontLoader.Unload(font);
            Raylib.CloseWindow();
        }
    }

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
