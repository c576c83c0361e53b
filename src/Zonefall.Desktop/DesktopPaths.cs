using Zonefall.Engine.Platform;

namespace Zonefall.Desktop;

/// <summary>Where the executable keeps its files: next to the profile, in the user's data folder.</summary>
internal static class DesktopPaths
{
    public const string LogFileName = "zonefall.log";

    public static string DefaultLogFile()
    {
        var folder = Path.GetDirectoryName(PreferencePaths.DefaultProfilePath());
        return Path.Combine(string.IsNullOrEmpty(folder) ? "." : folder, LogFileName);
    }
}
