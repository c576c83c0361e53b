using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// A house's loot point, its second child, at local scale <see cref="Scale"/>. Loot laid there gets the
/// point's world position as its local position and a local scale of 30, so it lands at
/// <see cref="Position"/> × (1 + <see cref="Scale"/>) at world scale 1.
/// </summary>
public sealed record LootPointLayout(Vector2 Position, float Scale) : LevelChild(PointName)
{
    public const string PointName = "Loot point";
}
