namespace Zonefall.Game.Ads;

/// <summary>The fallback advertising provider: placements that become ready and hand out content to show.</summary>
public interface IFallbackVideoSdk
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <summary>The placement's content, or null when there is none.</summary>
    IPlacementContent? GetPlacementContent(string placement);
}
