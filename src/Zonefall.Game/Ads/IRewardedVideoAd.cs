namespace Zonefall.Game.Ads;

/// <summary>The primary provider's rewarded video: loaded for a unit, then shown; it reports through four callbacks.</summary>
public interface IRewardedVideoAd
{
    /// <summary>The video was watched to the end and its reward earned.</summary>
    event Action? Rewarded;

    /// <summary>The video was closed, watched or not.</summary>
    event Action? Closed;

    event Action? Loaded;

    event Action? FailedToLoad;

    bool IsLoaded { get; }

    void Load(AdRequest request, string unitId);

    void Show();
}
