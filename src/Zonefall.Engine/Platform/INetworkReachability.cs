namespace Zonefall.Engine.Platform;

/// <summary>
/// The platform's network reachability query. It only reports whether a route exists; no server is contacted.
/// </summary>
public interface INetworkReachability
{
    /// <summary>The reachability now; cheap enough to ask every frame.</summary>
    NetworkReachability Current { get; }
}
