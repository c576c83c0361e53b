using System.Globalization;

namespace Zonefall.Desktop.Rendering;

/// <summary>Where the F12 key's screenshots go: the user's pictures folder, one dated file each.</summary>
internal static class ScreenshotFiles
{
    /// <summary>
    /// The pictures folder: XDG_PICTURES_DIR when set to an absolute path, else the system's pictures folder (on
    /// Linux the one the user's folder settings name), else Pictures in the home folder. It may not exist yet.
    /// </summary>
    public static string PicturesFolder(Func<string, string?> environment)
    {
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg))
            return xdg;
        var system = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (system.Length > 0)
            return system;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    /// <summary>A file in the folder named for the time, such as "Zonefall 2025-03-14 09-26-53.png", numbered if taken.</summary>
    public static string NewPath(string folder, DateTime time)
    {
        var stem = "Zonefall " + time.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }
}
