using Raylib_cs;

namespace Zonefall.Desktop.Tests.Rendering;

/// <summary>Reads back what the window's frame holds so far, one colour a pixel, rows from the top.</summary>
internal static class WindowPixels
{
    /// <summary>Call after drawing and before EndDrawing.</summary>
    public static Raylib_cs.Color[] Read(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Raylib_cs.Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
