using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// Writes down one zone level in world units and puts its children in the order the match expects.
/// Points are given by x and the height of the surface they stand on.
/// </summary>
internal sealed class LevelPlan(string name, float leftBorderX, float rightBorderX)
{
    // arrivals at an edge keep clear of it, so the player does not walk straight back out
    private const float EdgeArrivalInset = 3f;

    // arrivals and spawns start a hair above their surface and settle onto it
    private const float StandLift = 0.1f;
    private const float LootLift = 0.5f;
    private const float ColumnWarmth = 0.12f;

    private static readonly Vector2 EdgeTriggerSize = new(2f, 10f);

    // the rise and width of one stair at the foot of a step
    private const float StairRise = 0.7f;
    private const float StairWidth = 0.8f;

    private readonly List<Vector2> spawnPoints = [];
    private readonly List<Vector2> lootPoints = [];
    private readonly List<DecorationLayout> decorations = [];
    private readonly List<ExitLayout> doors = [];
    private readonly List<HouseDoorLayout> houseDoors = [];
    private readonly List<SolidLayout> ground = [];
    private readonly List<SolidLayout> platforms = [];
    private readonly List<SolidLayout> cover = [];
    private Vector2 lootGroup;
    private string leftTarget = "";
    private string rightTarget = "";

    public static readonly Vector2 DoorTriggerSize = new(1.5f, 3f);

    public LevelPlan Edges(string left, string right)
    {
        leftTarget = left;
        rightTarget = right;
        return this;
    }

    public LevelPlan Ground(float fromX, float toX, float top)
    {
        ground.Add(new SolidLayout(SolidKind.Ground, new WorldRect(fromX, Tier.Bedrock, toX, top)));
        return this;
    }

    public LevelPlan Platform(float fromX, float toX, float top)
    {
        platforms.Add(new SolidLayout(SolidKind.Platform, new WorldRect(fromX, top - Tier.PlatformThickness, toX, top)));
        return this;
    }

    public LevelPlan Crate(float x, float floor)
    {
        cover.Add(new SolidLayout(SolidKind.Crate,
            WorldRect.FromFoot(new Vector2(x, floor), new Vector2(Tier.CrateSize, Tier.CrateSize))));
        return this;
    }

    public LevelPlan Wall(float x, float floor)
    {
        cover.Add(new SolidLayout(SolidKind.Wall,
            WorldRect.FromFoot(new Vector2(x, floor), new Vector2(Tier.WallWidth, Tier.WallHeight))));
        return this;
    }

    public LevelPlan Door(string target, float x, float floor)
    {
        doors.Add(new ExitLayout(target, ExitKind.Door, DoorCentre(x, floor), DoorTriggerSize, Standing(x, floor)));
        return this;
    }

    /// <summary>A house door with the house front drawn behind it.</summary>
    public LevelPlan HouseDoor(int houseIndex, float x, float floor)
    {
        houseDoors.Add(new HouseDoorLayout(houseIndex, DoorCentre(x, floor), DoorTriggerSize));
        return Decor(DecorationKind.HouseFront, x, floor);
    }

    public LevelPlan Spawn(float x, float floor)
    {
        spawnPoints.Add(Standing(x, floor));
        return this;
    }

    public LevelPlan LootGroup(float x, float floor)
    {
        lootGroup = Standing(x, floor);
        return this;
    }

    public LevelPlan Loot(float x, float floor)
    {
        lootPoints.Add(new Vector2(x, floor + LootLift));
        return this;
    }

    public LevelPlan Decor(DecorationKind kind, float x, float floor)
    {
        decorations.Add(new DecorationLayout(kind, WorldRect.FromFoot(new Vector2(x, floor), DecorationSizes.Of(kind))));
        return this;
    }

    public LevelLayout Build()
    {
        var cell = ZoneGrid.Cell(name);
        var theme = ZoneTheme.ForRow(cell.Row);
        var children = new List<LevelChild> { new SpawnGroup(spawnPoints, lootGroup, lootPoints) };
        children.AddRange(decorations);
        children.Add(Edge(leftTarget, ExitKind.LeftEdge, leftBorderX, leftBorderX + EdgeArrivalInset));
        children.Add(Edge(rightTarget, ExitKind.RightEdge, rightBorderX, rightBorderX - EdgeArrivalInset));
        children.AddRange(doors);
        children.AddRange(houseDoors);
        children.AddRange(ground);
        children.AddRange(Stairs());
        children.AddRange(platforms);
        children.AddRange(cover);
        return new LevelLayout(name, theme, theme.Palette.Warmed(cell.Column * ColumnWarmth),
            leftBorderX, rightBorderX, children);
    }

    /// <summary>
    /// Stairs at the foot of every step up from one ground column to the next, each stair no higher than a
    /// fighter walks up, so the way from edge to edge needs no jump for the ground itself. A flight that would
    /// stand in cover, under a low ledge or in the way of a spawn, loot point, door or decoration is left out,
    /// and that step stays a jump.
    /// </summary>
    private List<SolidLayout> Stairs()
    {
        var stairs = new List<SolidLayout>();
        var columns = ground.OrderBy(static g => g.Rect.Left).ToList();
        for (var i = 1; i < columns.Count; i++)
        {
            var (left, right) = (columns[i - 1].Rect, columns[i].Rect);
            var rise = right.Top - left.Top;
            if (rise == 0f || MathF.Abs(rise) > FighterReach.MaxRise)
                continue;
            var lower = rise > 0f ? left : right;
            var count = (int)MathF.Ceiling(MathF.Abs(rise) / StairRise);
            var flight = new List<SolidLayout>();
            for (var k = 1; k < count; k++)
            {
                // the stair nearest the step is the highest
                var top = lower.Top + MathF.Abs(rise) * (count - k) / count;
                var nearX = rise > 0f ? left.Right - (k - 1) * StairWidth : right.Left + (k - 1) * StairWidth;
                var farX = rise > 0f ? nearX - StairWidth : nearX + StairWidth;
                flight.Add(new SolidLayout(SolidKind.Stair, new WorldRect(MathF.Min(nearX, farX), lower.Top, MathF.Max(nearX, farX), top)));
            }
            if (flight.TrueForAll(FreeForStair))
                stairs.AddRange(flight);
        }
        return stairs;
    }

    private bool FreeForStair(SolidLayout stair)
    {
        var room = stair.Rect with { Top = stair.Rect.Top + FighterReach.Height };
        foreach (var solid in cover)
            if (solid.Rect.Left < room.Right && room.Left < solid.Rect.Right)
                return false;
        foreach (var ledge in platforms)
            if (ledge.Rect.Left < room.Right && room.Left < ledge.Rect.Right && ledge.Rect.Bottom < stair.Rect.Top + FighterReach.HeadRoom)
                return false;
        foreach (var point in spawnPoints)
            if (room.Left - FighterReach.Width < point.X && point.X < room.Right + FighterReach.Width && point.Y < room.Top)
                return false;
        foreach (var point in lootPoints)
            if (room.Left - StairWidth < point.X && point.X < room.Right + StairWidth && point.Y < room.Top)
                return false;
        foreach (var door in doors)
            if (MathF.Abs(door.Position.X - stair.Rect.Center.X) < DoorTriggerSize.X + StairWidth)
                return false;
        foreach (var door in houseDoors)
            if (MathF.Abs(door.Position.X - stair.Rect.Center.X) < DoorTriggerSize.X + StairWidth)
                return false;
        foreach (var decoration in decorations)
            if (decoration.Rect.Left < room.Right && room.Left < decoration.Rect.Right && decoration.Rect.Bottom < stair.Rect.Top)
                return false;
        return true;
    }

    private ExitLayout Edge(string target, ExitKind kind, float borderX, float arrivalX) =>
        new(target, kind, new Vector2(borderX, GroundTopAt(borderX) + FighterReach.StandHeight), EdgeTriggerSize,
            Standing(arrivalX, GroundTopAt(arrivalX)));

    private float GroundTopAt(float x)
    {
        foreach (var column in ground)
        {
            if (column.Rect.Left <= x && x < column.Rect.Right)
            {
                return column.Rect.Top;
            }
        }

        throw new InvalidOperationException($"Level {name} has no ground at x = {x}.");
    }

    public static Vector2 DoorCentre(float x, float floor) => new(x, floor + DoorTriggerSize.Y / 2f);

    /// <summary>Where a fighter's origin is placed to stand at x on a surface of that height.</summary>
    public static Vector2 Standing(float x, float floor) => new(x, floor + FighterReach.StandHeight + StandLift);
}
