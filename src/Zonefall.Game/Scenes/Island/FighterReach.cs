using Zonefall.Game.Fighters;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The fighter the levels are built for. Size and run speed are the fighter's own; the jump height is the
/// least the fighter's tuning (mass, gravity scale) must reach, and the level rules keep a margin below it.
/// </summary>
public static class FighterReach
{
    public const float Width = Fighter.Width;
    public const float Height = Fighter.Height;

    /// <summary>Height of the fighter's origin above its feet.</summary>
    public const float StandHeight = Fighter.StandHeight;
    public const float RunSpeed = PlayerController.RunSpeed;
    public const float JumpHeight = 2.5f;

    /// <summary>Highest step from one surface up to another that a level may ask for.</summary>
    public const float MaxRise = 2.2f;

    /// <summary>Widest horizontal gap between two surfaces that a level may ask the fighter to jump.</summary>
    public const float MaxGap = 2.5f;

    /// <summary>Least clearance over a surface under a floating solid: the fighter walks beneath without touching it.</summary>
    public const float HeadRoom = 3f;
}
