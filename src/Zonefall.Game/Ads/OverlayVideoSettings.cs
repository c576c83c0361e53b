namespace Zonefall.Game.Ads;

/// <summary>How the overlay providers behave: the length of their videos and whether they can deliver one.</summary>
public sealed class OverlayVideoSettings
{
    public const float DefaultVideoSeconds = 5f;

    /// <summary>Seconds a video plays before its reward is earned.</summary>
    public float VideoSeconds { get; init; } = DefaultVideoSeconds;

    /// <summary>Every load of the primary provider fails, so videos come from the fallback.</summary>
    public bool PrimaryFailsToLoad { get; init; }

    /// <summary>The fallback provider's placement is never ready; a request to it waits for as long as its scene lives.</summary>
    public bool FallbackNeverReady { get; init; }
}
