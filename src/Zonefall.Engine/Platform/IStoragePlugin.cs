namespace Zonefall.Engine.Platform;

/// <summary>The platform-side storage plugin and its one yes/no query.</summary>
public interface IStoragePlugin
{
    /// <summary>The plugin's answer: yes selects the fallback video provider and skips the first tutorial.</summary>
    bool FindFile();
}
