using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>Builds the house behind a zone's house door, in world units around the door.</summary>
internal static class HousePlan
{
    // entering leaves the camera where it was, up to LookAhead (plus a little lag) either side of the door;
    // the room reaches past every such view, and the match keeps the player inside the view
    private const float RoomHalfLength = 15f;
    private const float WallThickness = 1f;
    private const float RoomHeight = 5.5f;
    private const float TableOffset = 1.5f;
    private const float NearFurnishing = -2.4f;
    private const float FarFurnishing = 3.9f;
    private const float LootLift = 0.5f;
    private const float LootPointScale = 1f / 30f;

    private static readonly Vector2 tableSize = new(2.4f, 1f);

    public static HouseLayout Build(LevelLayout zone, HouseDoorLayout door)
    {
        var at = door.Position;
        float floor = at.Y - door.TriggerSize.Y / 2f;
        float ceiling = floor + RoomHeight;
        float left = at.X - RoomHalfLength;
        float right = at.X + RoomHalfLength;
        // as deep as the zones' ground, for a view lowered above the touch controls
        float low = Tier.Bedrock;
        float high = IslandView.Top + 1f;
        float exitX = at.X - HouseLayout.EntryShift;
        float tableX = at.X + TableOffset;

        // loot laid at a point of position P and scale s lands at P × (1 + s): aim it at the table top
        var landing = new Vector2(tableX, floor + tableSize.Y + LootLift);

        var children = new List<LevelChild>
        {
            new DecorationLayout(DecorationKind.Wallpaper,
                WorldRect.FromCenter(new Vector2(at.X, IslandView.CameraY), DecorationSizes.Of(DecorationKind.Wallpaper))),
            new LootPointLayout(landing / (1f + LootPointScale), LootPointScale),
            new ExitLayout(zone.Name, ExitKind.Door, LevelPlan.DoorCentre(exitX, floor), LevelPlan.DoorTriggerSize,
                LevelPlan.Standing(exitX, floor)),
            new SolidLayout(SolidKind.Ground, new WorldRect(left, MathF.Min(floor - 1f, low), right, floor)),
            new SolidLayout(SolidKind.Ceiling, new WorldRect(left, ceiling, right, MathF.Max(ceiling + 1f, high))),
            new SolidLayout(SolidKind.SideWall, new WorldRect(left - WallThickness, low, left, high)),
            new SolidLayout(SolidKind.SideWall, new WorldRect(right, low, right + WallThickness, high)),
            new SolidLayout(SolidKind.Table, WorldRect.FromFoot(new Vector2(tableX, floor), tableSize)),
        };

        // odd houses swap their two furnishings so neighbours of one theme differ
        var furnishings = zone.Theme.Furnishings;
        bool swap = door.HouseIndex % 2 == 1;
        children.Add(Furnishing(furnishings[swap ? 1 : 0], at.X + NearFurnishing, floor));
        children.Add(Furnishing(furnishings[swap ? 0 : 1], at.X + FarFurnishing, floor));
        return new HouseLayout(door.HouseIndex, zone.Name, at, zone.Palette, children);
    }

    private static DecorationLayout Furnishing(DecorationKind kind, float x, float floor)
    {
        float mount = kind switch
        {
            DecorationKind.Window => 2.2f,
            DecorationKind.Painting => 2.4f,
            DecorationKind.Shelf => 2.6f,
            _ => 0f,
        };
        return new DecorationLayout(kind, WorldRect.FromFoot(new Vector2(x, floor + mount), DecorationSizes.Of(kind)));
    }
}
