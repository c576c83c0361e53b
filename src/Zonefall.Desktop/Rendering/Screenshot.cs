using Raylib_cs;

namespace Zonefall.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Call after drawing and before EndDrawing. The path may be relative to the working folder or absolute;
    /// missing folders are made.
    /// </summary>
    public static void Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        // the batch is normally sent at EndDrawing; send it now so the picture holds the whole frame
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
                throw new IOException($"the screenshot could not be written to {fullPath}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
