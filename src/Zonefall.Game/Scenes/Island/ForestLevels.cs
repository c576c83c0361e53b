using static Zonefall.Game.Scenes.Island.DecorationKind;
using static Zonefall.Game.Scenes.Island.Tier;

namespace Zonefall.Game.Scenes.Island;

/// <summary>Row 2: the woods below the snow line.</summary>
internal static class ForestLevels
{
    // a glade between two knolls, a tree-house ledge in the middle
    public static LevelLayout A2() => new LevelPlan("A2", -30f, 30f)
        .Edges("A1", "B2")
        .Ground(-34f, -20f, Low).Ground(-20f, -10f, Raised).Ground(-10f, 12f, Low).Ground(12f, 22f, Raised)
        .Ground(22f, 34f, Low)
        .Platform(-8f, -3f, Mid).Platform(-1f, 3f, High).Platform(5.5f, 10f, Mid)
        .Crate(-26f, Low).Crate(-24.8f, Low).Wall(17f, Raised).Crate(26f, Low)
        .Door("A3", -15f, Raised)
        .Spawn(-22f, Low).Spawn(-5.5f, Mid).Spawn(1f, High).Spawn(7.5f, Mid).Spawn(14.5f, Raised)
        .LootGroup(-11.5f, Raised)
        .Loot(-26f, CrateTop).Loot(-18f, Raised).Loot(-6f, Mid).Loot(1.5f, High).Loot(8f, Mid)
        .Loot(-1f, Low).Loot(17f, RaisedWallTop).Loot(20f, Raised).Loot(26f, CrateTop)
        .Decor(Pine, -28f, Low).Decor(Oak, -22.5f, Low).Decor(Bush, -12.5f, Raised).Decor(Log, 3f, Low)
        .Decor(Mushroom, 10.5f, Low).Decor(Pine, 19.5f, Raised).Decor(Oak, 24f, Low)
        .Build();

    // the woodcutter's clearing, with a cabin under the ledges and paths north and south
    public static LevelLayout B2() => new LevelPlan("B2", -32f, 32f)
        .Edges("A2", "C2")
        .Ground(-36f, -22f, Low).Ground(-22f, -14f, Raised).Ground(-14f, 6f, Low).Ground(6f, 16f, Raised)
        .Ground(16f, 36f, Low)
        .Platform(-12f, -7f, Mid).Platform(-5f, -1f, High).Platform(18f, 23f, Mid).Platform(25f, 28f, High)
        .Wall(-27f, Low).Crate(10f, Raised)
        .Door("B1", -18f, Raised).Door("B3", 12f, Raised)
        .HouseDoor(2, 2.5f, Low)
        .Spawn(-24.5f, Low).Spawn(-9.5f, Mid).Spawn(-3f, High).Spawn(8f, Raised).Spawn(20.5f, Mid)
        .Spawn(26.5f, High)
        .LootGroup(-2f, Low)
        .Loot(-30.5f, Low).Loot(-27f, WallTop).Loot(-15.5f, Raised).Loot(-10f, Mid).Loot(-3.5f, High)
        .Loot(10f, RaisedCrateTop).Loot(14.5f, Raised).Loot(20f, Mid).Loot(26.5f, High)
        .Decor(Oak, -30f, Low).Decor(Bush, -24.5f, Low).Decor(Pine, -20.5f, Raised).Decor(Mushroom, -8f, Low)
        .Decor(Log, 8f, Raised).Decor(Pine, 22f, Low).Decor(Oak, 30f, Low)
        .Build();

    // a wooded plateau: one path climbs to a ledge door, another leaves from the top
    public static LevelLayout C2() => new LevelPlan("C2", -28f, 28f)
        .Edges("B2", "D2")
        .Ground(-32f, -6f, Low).Ground(-6f, 6f, Raised).Ground(6f, 32f, Low)
        .Platform(-13f, -8f, Mid).Platform(-19f, -15f, High).Platform(8f, 13f, Mid).Platform(15f, 19f, High)
        .Wall(-24f, Low).Crate(0f, Raised).Wall(24f, Low)
        .Door("C1", -10.5f, Mid).Door("C3", 3f, Raised)
        .Spawn(-20f, Low).Spawn(-17f, High).Spawn(-3.5f, Raised).Spawn(10.5f, Mid).Spawn(17f, High)
        .Spawn(21f, Low)
        .LootGroup(-7f, Low)
        .Loot(-26.5f, Low).Loot(-24f, WallTop).Loot(-17.5f, High).Loot(-12f, Mid).Loot(0f, RaisedCrateTop)
        .Loot(5f, Raised).Loot(11f, Mid).Loot(17.5f, High).Loot(24f, WallTop)
        .Decor(Pine, -22f, Low).Decor(Oak, -9f, Low).Decor(Mushroom, 1.5f, Raised).Decor(Log, 9f, Low)
        .Decor(Rock, 20f, Low).Decor(Pine, 26.5f, Low)
        .Build();

    // the eastern woods: a log stair, a hut by the stream, a path north up the bank
    public static LevelLayout D2() => new LevelPlan("D2", -30f, 30f)
        .Edges("C2", "D3")
        .Ground(-34f, -16f, Low).Ground(-16f, -10f, Raised).Ground(-10f, 10f, Low).Ground(10f, 18f, Raised)
        .Ground(18f, 34f, Low)
        .Platform(-21.5f, -18f, Mid).Platform(-8f, -3f, Mid).Platform(-1f, 3f, High).Platform(20f, 25f, Mid)
        .Crate(-24f, Low).Crate(-24f, CrateTop).Crate(-13f, Raised)
        .Door("D1", 14f, Raised)
        .HouseDoor(7, 6.5f, Low)
        .Spawn(-22f, Low).Spawn(-19.5f, Mid).Spawn(-14.5f, Raised).Spawn(-5.5f, Mid).Spawn(1f, High)
        .Spawn(22.5f, Mid)
        .LootGroup(8.5f, Low)
        .Loot(-28f, Low).Loot(-24f, StackTop).Loot(-20f, Mid).Loot(-13f, RaisedCrateTop).Loot(-6f, Mid)
        .Loot(1.5f, High).Loot(12f, Raised).Loot(16.5f, Raised).Loot(23f, Mid).Loot(28f, Low)
        .Decor(Oak, -29f, Low).Decor(Pine, -11f, Raised).Decor(Bush, -2f, Low).Decor(Mushroom, 11.5f, Raised)
        .Decor(Log, 24f, Low).Decor(Pine, 28.5f, Low)
        .Build();
}
