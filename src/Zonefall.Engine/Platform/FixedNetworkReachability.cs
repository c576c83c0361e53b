namespace Zonefall.Engine.Platform;

/// <summary>Reachability chosen on the command line or by a test instead of read from the operating system.</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(NetworkReachability value)
    {
        Current = value;
    }

    /// <summary>The reported reachability; a test may change it to bring the network up or down.</summary>
    public NetworkReachability Current { get; set; }
}
