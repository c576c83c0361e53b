using System.Diagnostics;
using Raylib_cs;
using Zonefall.Desktop.Rendering.Gl;
using Zonefall.Desktop.Startup;
using Zonefall.Engine;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Finds a bold sans-serif font through the system's font configuration and loads it large with bilinear
/// filtering, so it stays smooth when drawn scaled. Without one, Raylib's built-in font is used. Finding the file and
/// rasterising its glyphs need no window, so they can run on another thread while the window opens
/// (<see cref="Prepare"/>); only the atlas's upload waits for the window (<see cref="Finish"/>). The atlas is white
/// everywhere but for its coverage, so only the coverage is uploaded, one byte a texel, and the texture gives white
/// with that coverage as its alpha: the same texels as a two-channel atlas, in half the upload.
/// </summary>
internal static unsafe class FontLoader
{
    /// <summary>Glyph height the font is rasterised at; text is drawn scaled down from it.</summary>
    public const int BaseSize = 96;

    /// <summary>Pixels left around each glyph in the atlas, as Raylib's own loading leaves them.</summary>
    private const int GlyphPadding = 4;

    private const int LookupTimeoutMilliseconds = 2000;

    /// <summary>Printable ASCII, then Latin-1 and Latin Extended-A for names with accents.</summary>
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Loads the font now; the caller unloads it with <see cref="Unload"/> before closing the window.</summary>
    public static Font Load() => Finish(Rasterise());

    /// <summary>Finds and rasterises the font on a thread of the pool; needs no window.</summary>
    public static Task<RasterisedFont?> Prepare() => InBackground.Run(Rasterise);

    /// <summary>Waits for a prepared font and uploads it; call on the window's thread once the window is open.</summary>
    public static Font Finish(Task<RasterisedFont?> prepared) => Finish(prepared.GetAwaiter().GetResult());

    private static Font Finish(RasterisedFont? rasterised)
    {
        if (rasterised is not { } glyphs)
            return Raylib.GetFontDefault();
        var font = WithTexture(glyphs, Upload(glyphs.Atlas));
        Raylib.UnloadImage(glyphs.Atlas);
        if (font.Texture.Id == 0)
        {
            Log.Warning($"The font {glyphs.Path} could not be loaded; using the built-in font.");
            Raylib.UnloadFont(font);
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// The glyphs as a font that measures text before its atlas is uploaded, as a scene built while the window opens
    /// needs. Raylib measures only a font that has a texture, though measuring never reads it, so this one names a
    /// texture that does not exist; it measures exactly as the font <see cref="Finish"/> makes and draws nothing.
    /// </summary>
    public static Font Measurable(RasterisedFont glyphs) => WithTexture(glyphs, new Texture2D { Id = uint.MaxValue });

    private static Font WithTexture(RasterisedFont glyphs, Texture2D texture) => new()
    {
        BaseSize = BaseSize,
        GlyphCount = glyphs.Count,
        GlyphPadding = GlyphPadding,
        Glyphs = glyphs.Glyphs,
        Recs = glyphs.Rectangles,
        Texture = texture,
    };

    /// <summary>The system font's glyphs and their atlas in memory, or null (and a warning) without a usable font.</summary>
    internal static RasterisedFont? Rasterise()
    {
        var path = FindSystemFont();
        if (path is null)
        {
            Log.Warning("No system font found; using the built-in font.");
            return null;
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The font {path} could not be read ({e.Message}); using the built-in font.");
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            Log.Warning($"The font {path} could not be loaded; using the built-in font.");
            return null;
        }
        Rectangle* rectangles;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &rectangles, Codepoints.Length, BaseSize, GlyphPadding, 0);
        // the atlas is made square with room to spare; the rows below the last glyph need not be uploaded
        var bottom = 0f;
        for (var i = 0; i < Codepoints.Length; i++)
            bottom = Math.Max(bottom, rectangles[i].Y + rectangles[i].Height);
        var height = Math.Min(atlas.Height, (int)MathF.Ceiling(bottom) + GlyphPadding);
        Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, height));
        return new RasterisedFont(path, glyphs, rectangles, Codepoints.Length, Coverage(atlas));
    }

    /// <summary>The alpha of a white two-channel atlas as a one-channel image; the atlas is unloaded.</summary>
    private static Image Coverage(Image atlas)
    {
        var texels = atlas.Width * atlas.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)texels);
        var source = (byte*)atlas.Data;
        for (var i = 0; i < texels; i++)
            coverage[i] = source[2 * i + 1];
        Raylib.UnloadImage(atlas);
        return new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Uploads the coverage as a texture that samples as white with the coverage as alpha.</summary>
    private static Texture2D Upload(Image coverage)
    {
        if (GlFunctions.CanSwizzle)
        {
            var texture = Raylib.LoadTextureFromImage(coverage);
            if (texture.Id != 0)
                GlFunctions.SampleAsWhiteWithAlpha(texture.Id);
            return texture;
        }
        // where the swizzle cannot be set (no OpenGL library of ours to ask), the atlas goes up as it was made
        var atlas = Raylib.ImageCopy(coverage);
        Raylib.ImageFormat(&atlas, PixelFormat.UncompressedGrayAlpha);
        var gray = (byte*)atlas.Data;
        var alpha = (byte*)coverage.Data;
        for (var i = 0; i < atlas.Width * atlas.Height; i++)
            (gray[2 * i], gray[2 * i + 1]) = (255, alpha[i]);
        var uploaded = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return uploaded;
    }

    public static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(font);
    }

    /// <summary>The file fc-match names for a bold sans-serif face, or null when it cannot say in time.</summary>
    private static string? FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans-serif:bold");
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeoutMilliseconds))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            var extension = Path.GetExtension(path).ToLowerInvariant();
            return process.ExitCode == 0 && File.Exists(path) && extension is ".ttf" or ".otf" ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++)
            codepoints.Add(c);
        for (var c = 160; c <= 383; c++)
            codepoints.Add(c);
        // dashes, curly quotes and the ellipsis of the game's texts
        for (var c = 0x2010; c <= 0x2026; c++)
            codepoints.Add(c);
        return codepoints.ToArray();
    }
}

/// <summary>A font's glyphs and their atlas's coverage, one byte a texel, made without a window and waiting for its texture.</summary>
internal sealed unsafe class RasterisedFont(string path, GlyphInfo* glyphs, Rectangle* rectangles, int count, Image atlas)
{
    public string Path { get; } = path;

    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Rectangles { get; } = rectangles;

    public int Count { get; } = count;

    public Image Atlas { get; } = atlas;
}
