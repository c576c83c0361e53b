using System.Diagnostics;
using Raylib_cs;
using Zonefall.Engine;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Finds a bold sans-serif font through the system's font configuration and loads it large with bilinear
/// filtering, so it stays smooth when drawn scaled. Without one, Raylib's built-in font is used.
/// </summary>
internal static class FontLoader
{
    /// <summary>Glyph height the font is rasterised at; text is drawn scaled down from it.</summary>
    public const int BaseSize = 96;

    private const int LookupTimeoutMilliseconds = 2000;

    /// <summary>Printable ASCII, then Latin-1 and Latin Extended-A for names with accents.</summary>
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Loads the font; the caller unloads it with <see cref="Unload"/> before closing the window.</summary>
    public static Font Load()
    {
        var path = FindSystemFont();
        if (path is null)
        {
            Log.Warning("No system font found; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Warning($"The font {path} could not be loaded; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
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
