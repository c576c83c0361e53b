namespace Zonefall.Game.Ads;

/// <summary>A fallback video shown in the overlay; the player watches it to the end or skips it.</summary>
public sealed class OverlayPlacementContent : IPlacementContent
{
    public const string Sponsor = "Partner video";

    private readonly OverlayVideoSettings settings;

    public OverlayPlacementContent(OverlayVideoSettings settings)
    {
        this.settings = settings;
    }

    public bool IsShowable => true;

    public void Show(Action<ShowResult> finished) => VideoOverlayWindow.Show(Sponsor, settings.VideoSeconds, finished);
}
