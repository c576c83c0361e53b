namespace Zonefall.Game.Ads;

/// <summary>
/// The primary provider's rewarded video in the overlay: a load succeeds at once unless the settings make every
/// load fail; showing plays the overlay, and a video watched to the end reports its reward before it closes.
/// </summary>
public sealed class OverlayRewardedVideo : IRewardedVideoAd
{
    public const string Sponsor = "Sponsored video";

    private readonly OverlayVideoSettings settings;

    public OverlayRewardedVideo(OverlayVideoSettings settings)
    {
        this.settings = settings;
    }

    public event Action? Rewarded;

    public event Action? Closed;

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public bool IsLoaded { get; private set; }

    public void Load(AdRequest request, string unitId)
    {
        IsLoaded = !settings.PrimaryFailsToLoad;
        if (IsLoaded)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke();
    }

    public void Show()
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        VideoOverlayWindow.Show(Sponsor, settings.VideoSeconds, Ended);
    }

    private void Ended(ShowResult result)
    {
        if (result == ShowResult.Finished)
            Rewarded?.Invoke();
        Closed?.Invoke();
    }
}
