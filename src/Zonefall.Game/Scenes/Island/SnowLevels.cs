using static Zonefall.Game.Scenes.Island.DecorationKind;
using static Zonefall.Game.Scenes.Island.Tier;

namespace Zonefall.Game.Scenes.Island;

/// <summary>Row 1: the snowfields along the island's north coast.</summary>
internal static class SnowLevels
{
    // a cabin on a snow bank, crate steps on the left, ledges climbing to the right
    public static LevelLayout A1() => new LevelPlan("A1", -26f, 26f)
        .Edges("A2", "B1")
        .Ground(-30f, -8f, Low).Ground(-8f, 4f, Raised).Ground(4f, 30f, Low)
        .Platform(-14f, -10f, Mid).Platform(6f, 11f, Mid).Platform(13f, 17f, High)
        .Crate(-16f, Low).Crate(-16f, CrateTop).Wall(21f, Low)
        .HouseDoor(0, -2f, Raised)
        .Spawn(-19f, Low).Spawn(-12f, Mid).Spawn(1.5f, Raised).Spawn(8.5f, Mid).Spawn(15f, High)
        .LootGroup(-5.5f, Raised)
        .Loot(-21f, Low).Loot(-16f, StackTop).Loot(-11f, Mid).Loot(2.5f, Raised).Loot(9f, Mid)
        .Loot(16f, High).Loot(19f, Low).Loot(24f, Low)
        .Decor(SnowPine, -22f, Low).Decor(IceRock, -12f, Low).Decor(SnowPine, -7f, Raised)
        .Decor(Snowman, 9f, Low).Decor(SnowPine, 19f, Low).Decor(IceRock, 24.5f, Low)
        .Build();

    // two snow banks with a pass down to the forest on the left
    public static LevelLayout B1() => new LevelPlan("B1", -30f, 30f)
        .Edges("A1", "C1")
        .Ground(-34f, -14f, Low).Ground(-14f, -6f, Raised).Ground(-6f, 10f, Low).Ground(10f, 20f, Raised)
        .Ground(20f, 34f, Low)
        .Platform(-4f, 1f, Mid).Platform(3f, 7f, High).Platform(22f, 26f, Mid)
        .Crate(-24f, Low).Crate(14f, Raised)
        .Door("B2", -20f, Low)
        .Spawn(-10f, Raised).Spawn(-1.5f, Mid).Spawn(5f, High).Spawn(16f, Raised).Spawn(23.5f, Mid)
        .LootGroup(8f, Low)
        .Loot(-26f, Low).Loot(-24f, CrateTop).Loot(-16.5f, Low).Loot(-12f, Raised).Loot(0f, Mid)
        .Loot(6f, High).Loot(14f, RaisedCrateTop).Loot(18f, Raised).Loot(25f, Mid)
        .Decor(SnowPine, -27f, Low).Decor(Snowman, -16.5f, Low).Decor(IceRock, -8f, Raised)
        .Decor(SnowPine, 9f, Low).Decor(Snowman, 18.5f, Raised).Decor(SnowPine, 28f, Low)
        .Build();

    // a frozen hollow with a hut, ledges on both slopes
    public static LevelLayout C1() => new LevelPlan("C1", -28f, 28f)
        .Edges("B1", "D1")
        .Ground(-32f, -18f, Low).Ground(-18f, -12f, Raised).Ground(-12f, 6f, Low).Ground(6f, 14f, Raised)
        .Ground(14f, 32f, Low)
        .Platform(-10f, -5f, Mid).Platform(-3f, 1f, High).Platform(16f, 20f, Mid).Platform(22f, 25f, High)
        .Wall(-22f, Low).Crate(9f, Raised)
        .Door("C2", -15f, Raised)
        .HouseDoor(5, 2f, Low)
        .Spawn(-20.5f, Low).Spawn(-7.5f, Mid).Spawn(-1f, High).Spawn(11f, Raised).Spawn(18f, Mid)
        .Spawn(23.5f, High)
        .LootGroup(-3f, Low)
        .Loot(-26.5f, Low).Loot(-22f, WallTop).Loot(-8f, Mid).Loot(-1.5f, High).Loot(9f, RaisedCrateTop)
        .Loot(12.5f, Raised).Loot(18.5f, Mid).Loot(23.5f, High).Loot(-13f, Raised)
        .Decor(SnowPine, -26.5f, Low).Decor(IceRock, -19f, Low).Decor(Snowman, -12.8f, Raised)
        .Decor(SnowPine, 12.5f, Raised).Decor(IceRock, 19f, Low).Decor(SnowPine, 27f, Low)
        .Build();

    // the north-east cape: a short walk between two banks
    public static LevelLayout D1() => new LevelPlan("D1", -24f, 24f)
        .Edges("C1", "D2")
        .Ground(-28f, -10f, Low).Ground(-10f, -2f, Raised).Ground(-2f, 8f, Low).Ground(8f, 28f, Raised)
        .Platform(-15f, -11f, Mid).Platform(0f, 4f, Mid).Platform(6f, 10f, High)
        .Crate(-17.5f, Low).Crate(-17.5f, CrateTop).Wall(14f, Raised).Crate(18f, Raised)
        .Spawn(-13f, Mid).Spawn(-6f, Raised).Spawn(2f, Mid).Spawn(8f, High).Spawn(16.5f, Raised)
        .LootGroup(-4f, Raised)
        .Loot(-20f, Low).Loot(-17.5f, StackTop).Loot(-12f, Mid).Loot(-8f, Raised).Loot(3f, Mid)
        .Loot(9f, High).Loot(14f, RaisedWallTop).Loot(18f, RaisedCrateTop).Loot(22f, Raised)
        .Decor(SnowPine, -22.5f, Low).Decor(Snowman, -7f, Raised).Decor(IceRock, 5.5f, Low)
        .Decor(SnowPine, 11f, Raised).Decor(Snowman, 20.5f, Raised)
        .Build();
}
