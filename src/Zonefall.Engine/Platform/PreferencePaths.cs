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
        string folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            "zonefall");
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
