using static Zonefall.Game.Scenes.Island.DecorationKind;
using static Zonefall.Game.Scenes.Island.Tier;

namespace Zonefall.Game.Scenes.Island;

/// <summary>Row 4: the beaches along the south coast.</summary>
internal static class BeachLevels
{
    // the south-west cove: a dune with a lifeguard deck beside it
    public static LevelLayout A4() => new LevelPlan("A4", -26f, 26f)
        .Edges("A3", "B4")
        .Ground(-30f, -12f, Low).Ground(-12f, -4f, Raised).Ground(-4f, 30f, Low)
        .Platform(-18f, -14f, Mid).Platform(-2f, 2f, Mid).Platform(4f, 8f, High)
        .Crate(-20f, Low).Crate(14f, Low).Crate(15.2f, Low)
        .Spawn(-16f, Mid).Spawn(-8f, Raised).Spawn(0f, Mid).Spawn(6f, High).Spawn(19f, Low)
        .LootGroup(10.5f, Low)
        .Loot(-24f, Low).Loot(-20f, CrateTop).Loot(-16.5f, Mid).Loot(-6f, Raised).Loot(0.5f, Mid)
        .Loot(6.5f, High).Loot(14f, CrateTop).Loot(15.2f, CrateTop).Loot(22f, Low)
        .Decor(PalmTree, -24f, Low).Decor(Seashell, -17f, Low).Decor(BeachUmbrella, -9f, Raised)
        .Decor(Rock, 10.5f, Low).Decor(PalmTree, 19.5f, Low).Decor(Lifebuoy, 24f, Low)
        .Build();

    // the long strand: two dunes and a jetty path up into town
    public static LevelLayout B4() => new LevelPlan("B4", -30f, 30f)
        .Edges("A4", "C4")
        .Ground(-34f, -16f, Low).Ground(-16f, -6f, Raised).Ground(-6f, 16f, Low).Ground(16f, 22f, Raised)
        .Ground(22f, 34f, Low)
        .Platform(-4f, 0f, Mid).Platform(2f, 6f, High).Platform(24f, 28f, Mid)
        .Wall(-24f, Low).Crate(10f, Low).Crate(10f, CrateTop)
        .Door("B3", -11f, Raised)
        .Spawn(-21f, Low).Spawn(-2f, Mid).Spawn(4f, High).Spawn(13f, Low).Spawn(19f, Raised).Spawn(25.5f, Mid)
        .LootGroup(-7.5f, Raised)
        .Loot(-28f, Low).Loot(-24f, WallTop).Loot(-14f, Raised).Loot(-2.5f, Mid).Loot(4.5f, High)
        .Loot(10f, StackTop).Loot(14.5f, Low).Loot(19.5f, Raised).Loot(26f, Mid)
        .Decor(PalmTree, -26f, Low).Decor(BeachUmbrella, -19f, Low).Decor(Seashell, -8f, Raised)
        .Decor(Rock, 8f, Low).Decor(PalmTree, 13f, Low).Decor(Lifebuoy, 20f, Raised).Decor(PalmTree, 29f, Low)
        .Build();

    // the harbour beach: a boathouse, a crate stack up to the pier ledges
    public static LevelLayout C4() => new LevelPlan("C4", -32f, 32f)
        .Edges("B4", "D4")
        .Ground(-36f, -14f, Low).Ground(-14f, -4f, Raised).Ground(-4f, 36f, Low)
        .Platform(-20f, -16f, Mid).Platform(-26f, -22f, High).Platform(-2f, 2f, Mid).Platform(18f, 22f, Mid)
        .Platform(24f, 27f, High)
        .Wall(11f, Low).Crate(16f, Low).Crate(16f, CrateTop)
        .Door("C3", -9f, Raised)
        .HouseDoor(6, 6f, Low)
        .Spawn(-24f, High).Spawn(-18f, Mid).Spawn(-5.5f, Raised).Spawn(0f, Mid).Spawn(20f, Mid).Spawn(25.5f, High)
        .LootGroup(13.5f, Low)
        .Loot(-30f, Low).Loot(-24.5f, High).Loot(-18.5f, Mid).Loot(-12f, Raised).Loot(0.5f, Mid)
        .Loot(11f, WallTop).Loot(16f, StackTop).Loot(20.5f, Mid).Loot(25.5f, High).Loot(30f, Low)
        .Decor(PalmTree, -30f, Low).Decor(Rock, -21f, Low).Decor(BeachUmbrella, -11.5f, Raised)
        .Decor(Seashell, -3f, Low).Decor(PalmTree, 13f, Low).Decor(Lifebuoy, 22f, Low).Decor(PalmTree, 30f, Low)
        .Build();

    // the south-east point: a rocky rise between two sandy flats
    public static LevelLayout D4() => new LevelPlan("D4", -26f, 26f)
        .Edges("C4", "D3")
        .Ground(-30f, -2f, Low).Ground(-2f, 8f, Raised).Ground(8f, 30f, Low)
        .Platform(-8f, -4f, Mid).Platform(-14f, -10f, High).Platform(10f, 14f, Mid)
        .Wall(-20f, Low).Crate(3f, Raised).Crate(19f, Low)
        .Spawn(-17f, Low).Spawn(-12f, High).Spawn(-6f, Mid).Spawn(0f, Raised).Spawn(12f, Mid).Spawn(17f, Low)
        .LootGroup(5.5f, Raised)
        .Loot(-24f, Low).Loot(-20f, WallTop).Loot(-12.5f, High).Loot(-6.5f, Mid).Loot(3f, RaisedCrateTop)
        .Loot(12.5f, Mid).Loot(19f, CrateTop).Loot(23.5f, Low).Loot(6.5f, Raised)
        .Decor(PalmTree, -23.5f, Low).Decor(Seashell, -16f, Low).Decor(BeachUmbrella, -8f, Low)
        .Decor(Rock, 1f, Raised).Decor(Lifebuoy, 9.5f, Low).Decor(PalmTree, 15.5f, Low).Decor(Rock, 24f, Low)
        .Build();
}
