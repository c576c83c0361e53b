using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Scenes.Game;

/// <summary>Flat pictures of the match world: one shape renderer on an object of its own.</summary>
public static class WorldShapes
{
    /// <summary>A filled shape centred at a world point.</summary>
    public static ShapeRenderer Add(Transform parent, string name, Vector2 worldCenter, Vector2 size, Color color, int order,
        FilledShape kind = FilledShape.Rect)
    {
        var shape = new GameObject(name, parent).AddComponent<ShapeRenderer>();
        shape.Transform.Position = new Vector3(worldCenter, 0f);
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.SortingOrder = order;
        return shape;
    }

    /// <summary>A convex polygon through world points.</summary>
    public static ShapeRenderer Polygon(Transform parent, string name, Color color, int order, params Vector2[] points)
    {
        var shape = new GameObject(name, parent).AddComponent<ShapeRenderer>();
        shape.Shape = FilledShape.Polygon;
        shape.Points = points;
        shape.Color = color;
        shape.SortingOrder = order;
        return shape;
    }
}
