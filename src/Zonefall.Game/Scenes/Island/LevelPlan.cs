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

    private static readonly Vector2 edgeTriggerSize = new(2f, 10f);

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
        children.AddRange(platforms);
        children.AddRange(cover);
        return new LevelLayout(name, theme, theme.Palette.Warmed(cell.Column * ColumnWarmth),
            leftBorderX, rightBorderX, children);
    }

    private ExitLayout Edge(string target, ExitKind kind, float borderX, float arrivalX) =>
        new(target, kind, new Vector2(borderX, GroundTopAt(borderX) + FighterReach.StandHeight), edgeTriggerSize,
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
