using System.Numerics;
using Zonefall.Game.Scenes.Island;
using static Zonefall.Game.Scenes.Island.DecorationKind;
using static Zonefall.Game.Scenes.Island.Tier;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// The tutorial match's own island, written like the real one: the landing zone "A3" with the house to the west and
/// the road east closed by a barricade until the script opens it, the house with a bat and a kit, and the next zone
/// "B3", where the fighter with the shotgun waits. Both zones are on the tutorial's closing list or beside it: "A3"
/// turns red and black, "B3" stays open. Barricades, pointers and bots are placed by the scene; their spots are here.
/// </summary>
internal static class TutorialLevels
{
    public const string LandingZone = "A3";
    public const string NextZone = "B3";

    /// <summary>The player drops in east of the house, on the road.</summary>
    public static readonly Vector3 LandingPosition = new(-4f, 3f, 0f);

    /// <summary>The barricades: the west end of the landing zone, the road east (opened by the script), the far end of the next zone.</summary>
    public const float WestBarricadeX = -40.5f;
    public const float EastBarricadeX = 9.5f;
    public const float FarBarricadeX = 26f;

    /// <summary>Where the bot waits that the player meets on leaving the house.</summary>
    public static readonly Vector2 PistolBotSpot = LevelPlan.Standing(-24.5f, Low);

    /// <summary>The spot where the shotgun is met, and where its bearer stands.</summary>
    public static readonly Vector2 ShotgunSpot = LevelPlan.Standing(12f, Low);
    public static readonly Vector2 ShotgunBotSpot = LevelPlan.Standing(18.5f, Low);

    /// <summary>The bat lies on the house's table, the kit on the floor on the way to it from the door.</summary>
    public static readonly Vector2 BatSpot = new(TutorialManager.HousePoint.X + 1.5f, Low + 1.6f);
    public static readonly Vector2 KitSpot = new(TutorialManager.HousePoint.X - 2.6f, Low + 0.4f);

    public static LevelLayout Landing() => new LevelPlan(LandingZone, -44f, 14f)
        .Edges("A2", NextZone)
        .Ground(-48f, -21f, Low).Ground(-21f, -13f, Raised).Ground(-13f, 18f, Low)
        .Platform(-10f, -6f, Mid)
        .Crate(4f, Low)
        .HouseDoor(0, TutorialManager.HousePoint.X, Low)
        .Spawn(-17f, Raised)
        .LootGroup(0f, Low)
        .Decor(StreetLamp, -38f, Low).Decor(Bench, -25f, Low).Decor(Hydrant, -19f, Raised)
        .Decor(StreetLamp, -14.5f, Raised).Decor(Fence, -1f, Low).Decor(TrashCan, 6.5f, Low)
        .Build();

    public static LevelLayout Next() => new LevelPlan(NextZone, -14f, 30f)
        .Edges(LandingZone, "C3")
        .Ground(-18f, -2f, Low).Ground(-2f, 6f, Raised).Ground(6f, 34f, Low)
        .Platform(-8f, -4f, Mid).Platform(8f, 11f, Mid)
        .Wall(22f, Low)
        .Spawn(ShotgunBotSpot.X, Low)
        .LootGroup(0f, Raised)
        .Decor(StreetLamp, -10f, Low).Decor(Bench, 2f, Raised).Decor(Hydrant, 7f, Low)
        .Decor(TrashCan, 15f, Low).Decor(StreetLamp, 20f, Low)
        .Build();

    /// <summary>The house behind the landing zone's only house door.</summary>
    public static HouseLayout House(LevelLayout landing) => HousePlan.Build(landing, landing.HouseDoors[0]);
}
