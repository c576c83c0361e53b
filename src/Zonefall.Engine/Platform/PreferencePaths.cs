namespace Zonefall.Engine.Platform;

/// <summary>Where the profile is kept when no other place is chosen.</summary>
public static class PreferencePaths
{
    /// <summary>
    /// profile.db in the game's folder under the user's local data folder (~/.local/share/zonefall on Linux),
    /// making the folder when it does not exist.
    /// </summary>
    public static string DefaultProfilePath()
    {
        // without DoNotVerify a data folder that does not exist yet gives "", and the profile would land in the
        // working folder
        string folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "zonefall");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening the profile there reports it and falls back to a profile in memory.
        }

        return Path.Combine(folder, "profile.db");
    }
}
