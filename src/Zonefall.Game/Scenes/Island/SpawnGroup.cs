using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// A level's first child, at the level's origin: one child per spawn point where a bot may appear, then, as
/// its last child, the loot-point group with one child per loot point. Bots may also appear at the loot-point
/// group's own position, so that position is a standing spot too.
/// </summary>
public sealed record SpawnGroup(
    IReadOnlyList<Vector2> SpawnPoints,
    Vector2 LootGroupPosition,
    IReadOnlyList<Vector2> LootPoints) : LevelChild(GroupName)
{
    public const string GroupName = "Spawn points";
    public const string SpawnPointName = "Spawn point";
    public const string LootGroupName = "Loot points";
    public const string LootPointName = "Loot point";
}
