namespace Zonefall.Engine.Platform;

public sealed class SettingStoragePlugin(bool answer) : IStoragePlugin
{
    public bool FindFile() => answer;
}
