using System.Globalization;
using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>A house door: a trigger named by the index of its house in <see cref="IslandData.AllHouses"/>.</summary>
public sealed record HouseDoorLayout(int HouseIndex, Vector2 Position, Vector2 TriggerSize)
    : LevelChild(HouseIndex.ToString(CultureInfo.InvariantCulture))
{
    public const string Tag = "Travel house trigger";
}
