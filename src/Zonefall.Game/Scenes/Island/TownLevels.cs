using static Zonefall.Game.Scenes.Island.DecorationKind;
using static Zonefall.Game.Scenes.Island.Tier;

namespace Zonefall.Game.Scenes.Island;

/// <summary>Row 3: the town across the middle of the island.</summary>
internal static class TownLevels
{
    // the west end of the high street, balconies on both sides of the square
    public static LevelLayout A3() => new LevelPlan("A3", -30f, 30f)
        .Edges("A2", "B3")
        .Ground(-34f, -6f, Low).Ground(-6f, 2f, Raised).Ground(2f, 34f, Low)
        .Platform(-12f, -8f, Mid).Platform(-18f, -14f, High).Platform(4f, 8f, Mid).Platform(10f, 14f, High)
        .Wall(-24f, Low).Crate(20f, Low).Wall(25f, Low)
        .Door("A4", -2f, Raised)
        .HouseDoor(1, 17f, Low)
        .Spawn(-21f, Low).Spawn(-16f, High).Spawn(-10f, Mid).Spawn(6f, Mid).Spawn(12f, High).Spawn(22.5f, Low)
        .LootGroup(9f, Low)
        .Loot(-28f, Low).Loot(-24f, WallTop).Loot(-16.5f, High).Loot(-10.5f, Mid).Loot(0.5f, Raised)
        .Loot(6.5f, Mid).Loot(12.5f, High).Loot(20f, CrateTop).Loot(25f, WallTop).Loot(28.5f, Low)
        .Decor(StreetLamp, -26f, Low).Decor(Bench, -19f, Low).Decor(Hydrant, -7f, Low)
        .Decor(StreetLamp, -4.5f, Raised).Decor(Fence, 3f, Low).Decor(TrashCan, 22f, Low)
        .Decor(StreetLamp, 28f, Low)
        .Build();

    // the market square, the widest level: two houses and roads north and south
    public static LevelLayout B3() => new LevelPlan("B3", -36f, 36f)
        .Edges("A3", "C3")
        .Ground(-40f, -8f, Low).Ground(-8f, 2f, Raised).Ground(2f, 40f, Low)
        .Platform(-14f, -10f, Mid).Platform(4f, 8f, Mid).Platform(10f, 14f, High)
        .Wall(-30f, Low).Crate(-1f, Raised).Wall(28f, Low).Crate(31f, Low)
        .Door("B2", -5.5f, Raised).Door("B4", 26f, Low)
        .HouseDoor(3, -22f, Low).HouseDoor(4, 20f, Low)
        .Spawn(-27f, Low).Spawn(-12f, Mid).Spawn(-2.5f, Raised).Spawn(6f, Mid).Spawn(12f, High).Spawn(17f, Low)
        .LootGroup(-17f, Low)
        .Loot(-34f, Low).Loot(-30f, WallTop).Loot(-12.5f, Mid).Loot(-1f, RaisedCrateTop).Loot(1f, Raised)
        .Loot(6.5f, Mid).Loot(12.5f, High).Loot(28f, WallTop).Loot(31f, CrateTop)
        .Decor(StreetLamp, -32f, Low).Decor(Bench, -27f, Low).Decor(Hydrant, -13f, Low)
        .Decor(StreetLamp, -9f, Low).Decor(TrashCan, 3f, Low).Decor(StreetLamp, 24f, Low)
        .Decor(StreetLamp, 34f, Low)
        .Build();

    // the old quarter: two terraces with stairways north and south
    public static LevelLayout C3() => new LevelPlan("C3", -30f, 30f)
        .Edges("B3", "D3")
        .Ground(-34f, -20f, Low).Ground(-20f, -8f, Raised).Ground(-8f, 8f, Low).Ground(8f, 20f, Raised)
        .Ground(20f, 34f, Low)
        .Platform(-26f, -22f, Mid).Platform(-6f, -2f, Mid).Platform(0f, 4f, High).Platform(22f, 26f, Mid)
        .Wall(-14f, Raised).Crate(6f, Low).Crate(14f, Raised)
        .Door("C2", -17f, Raised).Door("C4", 11f, Raised)
        .Spawn(-24f, Mid).Spawn(-10.5f, Raised).Spawn(-4f, Mid).Spawn(2f, High).Spawn(17f, Raised)
        .Spawn(24f, Mid)
        .LootGroup(-1f, Low)
        .Loot(-28.5f, Low).Loot(-24.5f, Mid).Loot(-14f, RaisedWallTop).Loot(-4.5f, Mid).Loot(2.5f, High)
        .Loot(6f, CrateTop).Loot(14f, RaisedCrateTop).Loot(18.5f, Raised).Loot(24.5f, Mid)
        .Decor(StreetLamp, -28.5f, Low).Decor(Hydrant, -22f, Low).Decor(Bench, -10f, Raised)
        .Decor(TrashCan, -7f, Low).Decor(StreetLamp, 8.5f, Raised).Decor(Fence, 17f, Raised)
        .Decor(StreetLamp, 28f, Low)
        .Build();

    // the east end by the harbour road: a shop, balconies, the road north
    public static LevelLayout D3() => new LevelPlan("D3", -28f, 28f)
        .Edges("C3", "D4")
        .Ground(-32f, -4f, Low).Ground(-4f, 4f, Raised).Ground(4f, 32f, Low)
        .Platform(-10f, -6f, Mid).Platform(6f, 10f, Mid).Platform(12f, 16f, High)
        .Wall(-22f, Low).Crate(-1.5f, Raised).Wall(21f, Low)
        .Door("D2", 2f, Raised)
        .HouseDoor(8, -14f, Low)
        .Spawn(-20f, Low).Spawn(-8f, Mid).Spawn(-2.5f, Raised).Spawn(8f, Mid).Spawn(14f, High).Spawn(18.5f, Low)
        .LootGroup(-11f, Low)
        .Loot(-26f, Low).Loot(-22f, WallTop).Loot(-16f, Low).Loot(-8.5f, Mid).Loot(-1.5f, RaisedCrateTop)
        .Loot(3.5f, Raised).Loot(8.5f, Mid).Loot(14.5f, High).Loot(21f, WallTop).Loot(26f, Low)
        .Decor(StreetLamp, -27f, Low).Decor(Bench, -19f, Low).Decor(TrashCan, -7.5f, Low)
        .Decor(StreetLamp, -3.5f, Raised).Decor(Hydrant, 5f, Low).Decor(Fence, 17f, Low)
        .Decor(StreetLamp, 24f, Low)
        .Build();
}
