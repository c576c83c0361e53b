/*
 * Gives Collider2D a four-cornered polygon, made once per fixture, whose corners Place rewrites
 * from the size and pose.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zonefall.Engine.Physics;

/// <summary>A rectangle with sharp corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        // An equal value does nothing; without a body the size is just stored until Place reads
        // it.
        set => SetShape(ref size, value);
    }

    internal override Shape CreateShape() => PolygonGeometry.Create(4);

    internal override void Place(Shape shape, in ShapePose pose)
    {
        var half = PolygonGeometry.HalfExtents(size, pose.Scale);
        Span<Vector2> corners = stackalloc Vector2[4];
        // Counter-clockwise from the lower left, centred on zero: half (1, 0.5) starts at (-1,
        // -0.5), then (1, -0.5).
        corners[0] = new Vector2(-half.X, -half.Y);
        corners[1] = new Vector2(half.X, -half.Y);
        corners[2] = new Vector2(half.X, half.Y);
        corners[3] = new Vector2(-half.X, half.Y);
        PolygonGeometry.Write((PolygonShape)shape, corners, pose);
    }
}
