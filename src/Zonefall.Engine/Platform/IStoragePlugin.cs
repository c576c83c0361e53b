namespace Zonefall.Engine.Platform;

public interface IStoragePlugin
{
    bool FindFile();
}
