namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The surface heights levels are built from, each a comfortable jump above the one below. Floating
/// platforms leave at least <see cref="FighterReach.HeadRoom"/> over the ground beneath them, so a Mid
/// platform floats over Low ground beside a Raised step, and a High one beside a Mid one.
/// </summary>
internal static class Tier
{
    public const float Low = -4f;
    public const float Raised = -2f;
    public const float Mid = 0f;
    public const float High = 2f;

    /// <summary>Bottom of every ground column, below the view.</summary>
    public const float Bedrock = -8f;

    public const float PlatformThickness = 0.4f;
    public const float CrateSize = 1.2f;
    public const float WallWidth = 0.6f;
    public const float WallHeight = 2f;

    public const float CrateTop = Low + CrateSize;
    public const float StackTop = CrateTop + CrateSize;
    public const float WallTop = Low + WallHeight;
    public const float RaisedCrateTop = Raised + CrateSize;
    public const float RaisedWallTop = Raised + WallHeight;
}
