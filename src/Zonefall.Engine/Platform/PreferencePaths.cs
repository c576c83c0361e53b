namespace Zonefall.Engine.Platform;

/// <summary>Stand-in until the platform services land: where the profile lives by default.</summary>
public static class PreferencePaths
{
    public static string DefaultProfilePath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "zonefall", "profile.db");
}
