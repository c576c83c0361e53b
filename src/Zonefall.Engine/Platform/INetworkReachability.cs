namespace Zonefall.Engine.Platform;

public interface INetworkReachability
{
    NetworkReachability Current { get; }
}
