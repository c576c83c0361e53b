namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The whole island: the sixteen zone levels in grid order ("A1", "A2", … "D4", as <see cref="ZoneGrid.Cells"/>)
/// and the houses in index order, the index each house's door is named by.
/// </summary>
public static class IslandData
{
    public static IReadOnlyList<LevelLayout> AllLevels { get; } =
    [
        SnowLevels.A1(), ForestLevels.A2(), TownLevels.A3(), BeachLevels.A4(),
        SnowLevels.B1(), ForestLevels.B2(), TownLevels.B3(), BeachLevels.B4(),
        SnowLevels.C1(), ForestLevels.C2(), TownLevels.C3(), BeachLevels.C4(),
        SnowLevels.D1(), ForestLevels.D2(), TownLevels.D3(), BeachLevels.D4(),
    ];

    public static IReadOnlyList<HouseLayout> AllHouses { get; } = BuildHouses();

    /// <summary>The level of that name; throws for a name that is not a level.</summary>
    public static LevelLayout Level(string name)
    {
        foreach (var level in AllLevels)
        {
            if (level.Name == name)
            {
                return level;
            }
        }

        throw new ArgumentException($"No level is named \"{name}\".", nameof(name));
    }

    private static HouseLayout[] BuildHouses()
    {
        var doors = new List<(LevelLayout Zone, HouseDoorLayout Door)>();
        foreach (var level in AllLevels)
        {
            foreach (var door in level.HouseDoors)
            {
                doors.Add((level, door));
            }
        }

        var houses = new HouseLayout[doors.Count];
        foreach (var (zone, door) in doors)
        {
            if (door.HouseIndex < 0 || door.HouseIndex >= houses.Length || houses[door.HouseIndex] is not null)
            {
                throw new InvalidOperationException(
                    $"House door \"{door.Name}\" in {zone.Name} does not name a free house index below {houses.Length}.");
            }

            houses[door.HouseIndex] = HousePlan.Build(zone, door);
        }

        return houses;
    }
}
