namespace Zonefall.Engine.Platform;

/// <summary>The desktop has no storage plugin, so its answer is a setting (no unless asked for).</summary>
public sealed class SettingStoragePlugin : IStoragePlugin
{
    private readonly bool answer;

    public SettingStoragePlugin(bool answer = false)
    {
        this.answer = answer;
    }

    public bool FindFile() => answer;
}
