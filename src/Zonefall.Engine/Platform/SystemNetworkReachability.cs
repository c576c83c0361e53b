namespace Zonefall.Engine.Platform;

/// <summary>Stand-in until the platform services land: always a local area network.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public NetworkReachability Current => NetworkReachability.ReachableViaLocalAreaNetwork;
}
