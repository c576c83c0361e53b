namespace Zonefall.Game.Replays;

/// <summary>What the viewer of a replay can do.</summary>
public enum ReplayAction
{
    Previous,
    Next,
    Pause,
    Slower,
    Faster,
    Skip,
    Leave,
}
