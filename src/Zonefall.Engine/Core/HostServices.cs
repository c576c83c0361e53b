using Zonefall.Engine.Platform;

namespace Zonefall.Engine;

/// <summary>
/// What a host is given from outside the game: the preference store, the clock, reachability, the storage plugin,
/// the log and the random seed. The defaults suit tests: an in-memory store, a wired network and seed 1.
/// </summary>
public sealed class HostServices
{
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();

    public IClock Clock { get; init; } = new SystemClock();

    public INetworkReachability Network { get; init; } =
        new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork);

    public IStoragePlugin StoragePlugin { get; init; } = new SettingStoragePlugin(false);

    public ILogSink? LogSink { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Debug keys and overlays are on (the executable's --debug).</summary>
    public bool Debug { get; init; }

    /// <summary>A bot plays the player's part and the menus pass themselves (the executable's --autoplay).</summary>
    public bool Autoplay { get; init; }
}
