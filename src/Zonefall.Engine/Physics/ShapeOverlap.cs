using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Overlap of two of our shapes (polygons and circles) by the same manifold test the solver uses for touching
/// contacts. The library's own overlap test allocates on every call; this one does not.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref AetherTransform at, Shape b, ref AetherTransform bt)
    {
        var manifold = new Manifold();
        if (a is PolygonShape polygonA)
        {
            if (b is PolygonShape polygonB)
                Collision.CollidePolygons(ref manifold, polygonA, ref at, polygonB, ref bt);
            else
                Collision.CollidePolygonAndCircle(ref manifold, polygonA, ref at, (CircleShape)b, ref bt);
        }
        else if (b is PolygonShape polygon)
        {
            Collision.CollidePolygonAndCircle(ref manifold, polygon, ref bt, (CircleShape)a, ref at);
        }
        else
        {
            Collision.CollideCircles(ref manifold, (CircleShape)a, ref at, (CircleShape)b, ref bt);
        }
        return manifold.PointCount > 0;
    }
}
