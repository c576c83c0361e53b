namespace Zonefall.Game.Ads;

/// <summary>The primary advertising provider, as far as rewarded videos need it.</summary>
public interface IPrimaryVideoSdk
{
    /// <summary>The provider's own rewarded-video unit for test runs.</summary>
    string TestRewardedUnitId { get; }

    /// <summary>Whether the app pauses while a full-screen advertisement is shown (honoured on one mobile platform).</summary>
    void SetPauseOnFullScreen(bool pause);

    void Initialize(string appId);

    /// <summary>The rewarded-video object; the provider keeps one for the whole process.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
