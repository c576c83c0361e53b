/*
 * Walks the children of a layout and hangs one object tree under a root that is switched off.
 * BuildChild picks a helper by the child's type, and the helpers share Point, Trigger and Shape
 * for their objects. Positions in a layout are world coordinates, so a parent groups its objects
 * without shifting them. MarkStatic runs last in both entry points because it reaches only
 * renderers that already exist. No state is kept between calls; the caller receives the root
 * inactive and has to activate it.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Scenes.Game;

/// <summary>
/// Turns the island's level and house data into scene objects in the child order the match expects: the spawn
/// group first (its loot group last), then decorations, exits with their arrival points, house doors and solids,
/// with the backdrop appended behind everything.
/// </summary>
public static class LevelBuilder
{
    /// <summary>How high a door's sign hangs above its foot.</summary>
    public const float SignHeight = 2.05f;

    /// <summary>
    /// Thickness of the coloured strip on ground and stairs. It lies inside the solid: with the top
    /// at 0 its centre is at -0.175 and it covers -0.35 to 0, flush with the surface.
    /// </summary>
    private const float GroundTopStrip = 0.35f;

    /// <summary>Builds a zone level, inactive, at the world origin.</summary>
    public static GameObject BuildLevel(LevelLayout layout)
    {
        var level = new GameObject(layout.Name);
        level.SetActive(false);
        // Layout order becomes child order, so reordering the layout changes the indices of the
        // built objects.
        foreach (var child in layout.Children)
            BuildChild(level.Transform, child, layout.Palette);
        // Comes after the layout's children so that their indices start at 0. The level's name
        // doubles as its key in the zone grid.
        Backdrop.Build(level.Transform, layout, ZoneGrid.Cell(layout.Name).Column);
        MarkStatic(level.Transform);
        return level;
    }

    /// <summary>Builds a house level, inactive, standing at its door's world position.</summary>
    public static GameObject BuildHouse(HouseLayout layout)
    {
        var house = new GameObject(HouseLayout.LevelName);
        house.SetActive(false);
        // The root is placed before it has children; moving it afterwards would carry them away
        // from their world positions.
        house.Transform.Position = new Vector3(layout.Position, 0f);
        foreach (var child in layout.Children)
            BuildChild(house.Transform, child, layout.Palette);
        MarkStatic(house.Transform);
        return house;
    }

    /// <summary>What a level is built with never moves or changes: the window may keep its picture.</summary>
    private static void MarkStatic(Transform parent)
    {
        // Flags the renderers on this object, then recurses into its children. A renderer added to
        // the tree after this pass stays unflagged.
        var components = parent.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer renderer)
                renderer.Static = true;
        for (var i = 0; i < parent.ChildCount; i++)
            MarkStatic(parent.GetChild(i));
    }

    private static void BuildChild(Transform parent, LevelChild child, ZonePalette palette)
    {
        switch (child)
        {
            case SpawnGroup group:
                SpawnPoints(parent, group);
                break;
            case DecorationLayout decoration:
                Decoration(parent, decoration);
                break;
            case ExitLayout exit:
                Exit(parent, exit, palette);
                break;
            case HouseDoorLayout door:
                // The box is centred on the door's position, without the sideways offset an exit
                // may have. The tag set next is what distinguishes it from an exit, as both carry
                // a TravelTrigger.
                var houseDoor = Trigger(parent, door.Name, door.Position, door.TriggerSize, 0f);
                houseDoor.Tag = HouseDoorLayout.Tag;
                houseDoor.AddComponent<TravelTrigger>();
                break;
            case SolidLayout solid:
                Solid(parent, solid, palette);
                break;
            case LootPointLayout point:
                // A loot point listed directly in a layout carries its own scale, unlike those in
                // a spawn group, which keep the default.
                var lootPoint = Point(parent, point.Name, point.Position);
                lootPoint.Transform.LocalScale = new Vector3(point.Scale, point.Scale, 1f);
                break;
            default:
                // A new kind of LevelChild needs a case above; until then building stops here
                // instead of silently leaving the object out.
                throw new ArgumentException($"A level child of kind {child.GetType().Name} cannot be built.", nameof(child));
        }
    }

    private static void SpawnPoints(Transform level, SpawnGroup group)
    {
        var spawns = Point(level, SpawnGroup.GroupName, level.Position2D);
        foreach (var point in group.SpawnPoints)
            Point(spawns.Transform, SpawnGroup.SpawnPointName, point);
        // Created after the spawn points to stay the last child: five spawn points take indices 0
        // to 4 and this group takes 5.
        var loot = Point(spawns.Transform, SpawnGroup.LootGroupName, group.LootGroupPosition);
        foreach (var point in group.LootPoints)
            Point(loot.Transform, SpawnGroup.LootPointName, point);
    }

    private static void Decoration(Transform parent, DecorationLayout decoration)
    {
        var picture = new GameObject(decoration.Name, parent);
        picture.Transform.Position = new Vector3(decoration.Rect.Center, 0f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = DecorationArt.Of(decoration.Kind);
        renderer.Size = decoration.Rect.Size;
        // House fronts and wallpaper get a sorting order of their own, as other decorations share
        // their area.
        renderer.SortingOrder = decoration.Kind == DecorationKind.HouseFront || decoration.Kind == DecorationKind.Wallpaper
            ? SortingOrders.HouseFront
            : SortingOrders.Decoration;
    }

    private static void Exit(Transform parent, ExitLayout exit, ZonePalette palette)
    {
        // The offset moves only the collider; the object itself, and a door drawn for it, stay at
        // the exit's position.
        var trigger = Trigger(parent, exit.Name, exit.Position, exit.TriggerSize, exit.ColliderOffsetX);
        Point(trigger.Transform, ExitLayout.ArrivalName, exit.Arrival);
        trigger.AddComponent<TravelTrigger>();
        // Exits of other kinds get no picture here, only the trigger and the arrival point.
        if (exit.Kind == ExitKind.Door)
            DoorPicture(trigger.Transform, exit, palette);
    }

    /// <summary>
    /// A door exit is drawn as a framed door with a sign naming the zone behind it on its upper panel, below the name
    /// plate of a fighter standing in the doorway.
    /// </summary>
    private static void DoorPicture(Transform exit, ExitLayout layout, ZonePalette palette)
    {
        // The lower edge of the trigger box: a trigger 3 high centred at 1.5 gives a foot of 0.
        // All heights below are measured from it.
        var foot = layout.Position.Y - layout.TriggerSize.Y / 2f;
        var frame = Shape(exit, "Door frame", new Vector2(layout.Position.X, foot + 1.35f), new Vector2(1.7f, 2.7f), palette.Cover.Darker(0.35f), SortingOrders.Decoration);
        frame.CornerRadius = 0.12f;
        // Spans foot + 0.025 to foot + 2.475, inside the frame's 0 to 2.7, which leaves 0.2 of
        // frame visible on each side.
        var door = Shape(exit, "Door", new Vector2(layout.Position.X, foot + 1.25f), new Vector2(1.3f, 2.45f), palette.Accent, SortingOrders.Decoration + 1);
        door.CornerRadius = 0.08f;
        var sign = new GameObject("Sign", exit);
        sign.Transform.Position = new Vector3(layout.Position.X, foot + SignHeight, 0f);
        var text = sign.AddComponent<TextRenderer>();
        text.Text = layout.Name;
        text.FontSize = 0.5f;
        text.Color = Color.White;
        text.SortingOrder = SortingOrders.Decoration + 3;
        // Covers foot + 1.75 to foot + 2.35, within the door. Sorting orders rise from frame to
        // door, plate and text, so the text shows over the plate although it is created first.
        var plate = Shape(exit, "Sign plate", new Vector2(layout.Position.X, foot + SignHeight), new Vector2(1.1f, 0.6f), palette.Cover.Darker(0.5f), SortingOrders.Decoration + 2);
        plate.CornerRadius = 0.1f;
    }

    private static GameObject Trigger(Transform parent, string name, Vector2 position, Vector2 size, float offsetX)
    {
        var trigger = Point(parent, name, position);
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        box.Offset = new Vector2(offsetX, 0f);
        return trigger;
    }

    private static void Solid(Transform parent, SolidLayout solid, ZonePalette palette)
    {
        var body = Point(parent, solid.Name, solid.Rect.Center);
        // Every kind of solid goes on the ground layer, crates, tables and walls included.
        body.Layer = Layers.Ground;
        if (solid.Tag is string tag)
            body.Tag = tag;
        var box = body.AddComponent<BoxCollider2D>();
        box.Size = solid.Rect.Size;
        // Kinds not named here fall to the last arm and take the darkened interior colour with
        // square corners.
        var (colour, radius) = solid.Kind switch
        {
            SolidKind.Ground or SolidKind.Stair => (palette.Ground, 0f),
            SolidKind.Platform => (palette.Platform, 0.12f),
            SolidKind.Crate or SolidKind.Table => (palette.Cover, 0.06f),
            SolidKind.Wall => (palette.Cover.Darker(0.15f), 0.05f),
            _ => (palette.Interior.Darker(0.3f), 0f),
        };
        var picture = body.AddComponent<ShapeRenderer>();
        picture.Size = solid.Rect.Size;
        picture.Color = colour;
        picture.CornerRadius = radius;
        picture.SortingOrder = SortingOrders.Solid;
        // Adds detail over the body for some kinds; walls, tables and the rest keep the plain
        // shape.
        switch (solid.Kind)
        {
            case SolidKind.Ground or SolidKind.Stair:
                Shape(body.Transform, "Top", new Vector2(solid.Rect.Center.X, solid.Rect.Top - GroundTopStrip / 2f), new Vector2(solid.Rect.Width, GroundTopStrip), palette.GroundTop, SortingOrders.SolidTop);
                break;
            case SolidKind.Platform:
                Shape(body.Transform, "Top", new Vector2(solid.Rect.Center.X, solid.Rect.Top - 0.06f), new Vector2(solid.Rect.Width, 0.12f), palette.Platform.Lighter(0.3f), SortingOrders.SolidTop).CornerRadius = 0.06f;
                break;
            case SolidKind.Crate:
                CrateMarks(body.Transform, solid.Rect, palette.Cover.Darker(0.3f));
                break;
        }
    }

    private static void CrateMarks(Transform crate, WorldRect rect, Color color)
    {
        // Taken from the width for both axes. A crate 1 by 1 with its corner at the origin gets a
        // brace from (0.12, 0.12) to (0.88, 0.88).
        var inset = rect.Width * 0.12f;
        var a = new Vector2(rect.Left + inset, rect.Bottom + inset);
        var b = new Vector2(rect.Right - inset, rect.Top - inset);
        var line = new GameObject("Brace", crate).AddComponent<LineRenderer>();
        line.SetPositions(new[] { a, b });
        line.Width = 0.1f;
        line.Color = color;
        line.SortingOrder = SortingOrders.SolidTop;
    }

    private static GameObject Point(Transform parent, string name, Vector2 worldPosition)
    {
        var point = new GameObject(name, parent);
        // Set after parenting, so the point lands at the world position wherever its parent
        // stands.
        point.Transform.Position = new Vector3(worldPosition, 0f);
        return point;
    }

    private static ShapeRenderer Shape(Transform parent, string name, Vector2 worldCenter, Vector2 size, Color color, int order) =>
        WorldShapes.Add(parent, name, worldCenter, size, color, order);
}
