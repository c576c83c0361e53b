using Zonefall.Engine.Platform;

namespace Zonefall.Engine;

/// <summary>
/// What a host is given from outside the game: the preference store, the clock, reachability, the storage plugin,
/// the log and the random seed. The defaults suit tests: an in-memory store, a wired network and seed 1.
/// </summary>
public sealed class HostServices
{
    /// <summary>The profile the game reads and writes; a match played back from a recording swaps in a copy of its own.</summary>
    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    public IClock Clock { get; init; } = new SystemClock();

    public INetworkReachability Network { get; init; } =
        new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork);

    public IStoragePlugin StoragePlugin { get; init; } = new SettingStoragePlugin(false);

    public ILogSink? LogSink { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Debug keys and overlays are on (the executable's --debug).</summary>
    public bool Debug { get; init; }

    /// <summary>A bot plays the player's part and the menus pass themselves (the executable's --autoplay); a match played
    /// back from a recording plays as it was recorded.</summary>
    public bool Autoplay { get; set; }

    /// <summary>The folder where finished matches are kept to be watched again; without one they are kept for the run only.</summary>
    public string? ReplayFolder { get; init; }
}
