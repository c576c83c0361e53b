namespace Zonefall.Engine.Platform;

public sealed class FixedNetworkReachability(NetworkReachability value) : INetworkReachability
{
    public NetworkReachability Current => value;
}
