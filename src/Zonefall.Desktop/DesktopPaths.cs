using Zonefall.Engine.Platform;

namespace Zonefall.Desktop;

/// <summary>Where the executable keeps its files: next to the profile, in the user's data folder.</summary>
internal static class DesktopPaths
{
    public const string LogFileName = "zonefall.log";

    public const string ReplayFolderName = "replays";

    /// <summary>The replays of the last matches live in a folder beside the profile they were played on.</summary>
    public static string ReplayFolder(string? profilePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(profilePath ?? PreferencePaths.DefaultProfilePath()));
        return Path.Combine(string.IsNullOrEmpty(folder) ? "." : folder, ReplayFolderName);
    }

    public static string DefaultLogFile()
    {
        var folder = Path.GetDirectoryName(PreferencePaths.DefaultProfilePath());
        return Path.Combine(string.IsNullOrEmpty(folder) ? "." : folder, LogFileName);
    }
}
