/*
 * Keeps one OverlayRewardedVideo, made from the settings at construction, so its loaded state and
 * event subscriptions are shared by every reader of RewardedVideo. The two setup calls only record
 * their arguments; neither affects loading or playback.
 */
namespace Zonefall.Game.Ads;

/// <summary>The primary provider played in the game's overlay window.</summary>
public sealed class OverlayPrimarySdk : IPrimaryVideoSdk
{
    public const string TestUnit = "overlay-test-rewarded";

    private readonly OverlayRewardedVideo video;

    public OverlayPrimarySdk(OverlayVideoSettings settings)
    {
        video = new OverlayRewardedVideo(settings);
    }

    public string TestRewardedUnitId => TestUnit;

    public bool PausesOnFullScreen { get; private set; }

    public string? AppId { get; private set; }

    public IRewardedVideoAd RewardedVideo => video;

    public void SetPauseOnFullScreen(bool pause) => PausesOnFullScreen = pause;

    public void Initialize(string appId) => AppId = appId;
}
