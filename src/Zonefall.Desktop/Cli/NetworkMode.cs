namespace Zonefall.Desktop.Cli;

/// <summary>Where the game's network reachability comes from (--network).</summary>
internal enum NetworkMode
{
    /// <summary>The operating system's network interfaces.</summary>
    Auto,

    /// <summary>Always not reachable.</summary>
    None,

    /// <summary>Always reachable over a local area network.</summary>
    Lan,

    /// <summary>Always reachable over a carrier's data network.</summary>
    Carrier,
}
