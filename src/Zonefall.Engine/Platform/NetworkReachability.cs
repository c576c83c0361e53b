namespace Zonefall.Engine.Platform;

/// <summary>How the device can reach a network, as the platform reports it.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
