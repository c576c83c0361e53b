using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// An exit, named after the level it leads to. Its box trigger of <see cref="TriggerSize"/> sits at
/// <see cref="Position"/> shifted by <see cref="ColliderOffsetX"/>; its first child is the arrival point,
/// where a player coming from the level of that name is placed.
/// </summary>
public sealed record ExitLayout(string Name, ExitKind Kind, Vector2 Position, Vector2 TriggerSize, Vector2 Arrival)
    : LevelChild(Name)
{
    public const string ArrivalName = "Arrival";

    /// <summary>−1 for the left edge, +1 for the right edge, 0 for a door.</summary>
    public float ColliderOffsetX => Kind switch
    {
        ExitKind.LeftEdge => -1f,
        ExitKind.RightEdge => 1f,
        _ => 0f,
    };
}
