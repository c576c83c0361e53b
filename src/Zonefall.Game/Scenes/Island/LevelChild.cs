namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// One child object of a level or house, in the order the level lists it. All positions and rectangles of
/// the island are world coordinates: zone levels stand at the world origin, each house at its
/// <see cref="HouseLayout.Position"/>, every parent unrotated and at scale 1 (except the house loot point).
/// A child placed under a parent takes its world position minus the parent's.
/// </summary>
public abstract record LevelChild(string Name);
