using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zonefall.Engine.Physics;

/// <summary>Writes convex polygon shapes in place, so resizing a collider allocates nothing.</summary>
internal static class PolygonGeometry
{
    /// <summary>Half of the smallest side a shape may have; the solver needs edges of some length.</summary>
    public const float MinimumHalfSide = 0.005f;

    static PolygonGeometry()
    {
        // every polygon's corners and normals are written here, convex and counter-clockwise: the library need not
        // wrap a hull around the corners a polygon starts from
        Settings.UseConvexHullPolygons = false;
    }

    /// <summary>The corners a new polygon is made from: the library copies them, so one list serves every polygon.</summary>
    [ThreadStatic]
    private static Vertices? startCorners;

    /// <summary>A polygon with the given number of corners, to be placed before use.</summary>
    public static PolygonShape Create(int corners)
    {
        var vertices = startCorners ??= new Vertices(corners);
        vertices.Clear();
        for (var i = 0; i < corners; i++)
        {
            var angle = 2f * MathF.PI * i / corners;
            vertices.Add(new AetherVector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return new PolygonShape(vertices, 1f);
    }

    /// <summary>Half extents of a size at a world scale, never thinner than the solver allows.</summary>
    public static Vector2 HalfExtents(Vector2 size, Vector2 scale) => new(
        MathF.Max(MathF.Abs(size.X * scale.X) * 0.5f, MinimumHalfSide),
        MathF.Max(MathF.Abs(size.Y * scale.Y) * 0.5f, MinimumHalfSide));

    /// <summary>Replaces the polygon's corners (counter-clockwise, in the shape's frame) and edge normals.</summary>
    public static void Write(PolygonShape shape, ReadOnlySpan<Vector2> corners, in ShapePose pose)
    {
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        for (var i = 0; i < corners.Length; i++)
            vertices[i] = PhysicsMath.ToAether(pose.Place(corners[i]));
        for (var i = 0; i < corners.Length; i++)
        {
            var next = i + 1 < corners.Length ? i + 1 : 0;
            var edge = PhysicsMath.ToNumerics(vertices[next]) - PhysicsMath.ToNumerics(vertices[i]);
            normals[i] = PhysicsMath.ToAether(Vector2.Normalize(new Vector2(edge.Y, -edge.X)));
        }
        // setting the density recomputes the area, centroid and inertia from the new corners
        shape.Density = shape.Density;
    }
}
