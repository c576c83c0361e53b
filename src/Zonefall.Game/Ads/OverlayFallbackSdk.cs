namespace Zonefall.Game.Ads;

/// <summary>The fallback provider played in the game's overlay window: its placement is ready once initialised.</summary>
public sealed class OverlayFallbackSdk : IFallbackVideoSdk
{
    private readonly OverlayVideoSettings settings;
    private bool initialized;

    public OverlayFallbackSdk(OverlayVideoSettings settings)
    {
        this.settings = settings;
    }

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        initialized = true;
        TestMode = testMode;
    }

    public bool IsReady(string placement) => initialized && !settings.FallbackNeverReady;

    public IPlacementContent? GetPlacementContent(string placement) => IsReady(placement) ? new OverlayPlacementContent(settings) : null;
}
