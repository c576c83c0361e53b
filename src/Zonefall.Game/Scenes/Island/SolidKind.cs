namespace Zonefall.Game.Scenes.Island;

/// <summary>The kinds of static box that fighters and pickups collide with.</summary>
public enum SolidKind
{
    /// <summary>A column of ground from its top down below the view.</summary>
    Ground,

    /// <summary>A stair cut into the foot of a step in the ground, low enough to walk up.</summary>
    Stair,

    /// <summary>A thin floating ledge.</summary>
    Platform,
    Crate,

    /// <summary>A low wall to take cover behind; a crouching fighter is hidden by it.</summary>
    Wall,
    Table,

    /// <summary>A house's end wall.</summary>
    SideWall,
    Ceiling,
}
