namespace Zonefall.Game.Ads;

/// <summary>How a fallback video ended; only a finished one earns its reward.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
