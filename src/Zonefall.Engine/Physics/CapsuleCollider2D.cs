using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zonefall.Engine.Physics;

/// <summary>
/// A capsule: a box whose ends along <see cref="Direction"/> are rounded. It is built as an eight-cornered box
/// filling the capsule's exact bounds with its corners cut, which slides over the joins between platforms where a
/// box would catch. A capsule is never shorter along its direction than it is wide.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    // cutting each corner by this share of the half width gives the regular octagon around a circle
    private static readonly float CornerCut = 1f - MathF.Tan(MathF.PI / 8f);

    private Vector2 size = Vector2.One;
    private CapsuleAxis direction = CapsuleAxis.Vertical;

    /// <summary>Width and height of the capsule's bounds in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetShape(ref size, value);
    }

    /// <summary>The axis along which the ends are rounded; vertical for a standing fighter.</summary>
    public CapsuleAxis Direction
    {
        get => direction;
        set => SetShape(ref direction, value);
    }

    internal override Shape CreateShape() => PolygonGeometry.Create(8);

    internal override void Place(Shape shape, in ShapePose pose)
    {
        var half = PolygonGeometry.HalfExtents(size, pose.Scale);
        if (direction == CapsuleAxis.Vertical)
            half.Y = MathF.Max(half.Y, half.X);
        else
            half.X = MathF.Max(half.X, half.Y);
        var cut = CornerCut * MathF.Min(half.X, half.Y);
        Span<Vector2> corners = stackalloc Vector2[8];
        corners[0] = new Vector2(-half.X + cut, -half.Y);
        corners[1] = new Vector2(half.X - cut, -half.Y);
        corners[2] = new Vector2(half.X, -half.Y + cut);
        corners[3] = new Vector2(half.X, half.Y - cut);
        corners[4] = new Vector2(half.X - cut, half.Y);
        corners[5] = new Vector2(-half.X + cut, half.Y);
        corners[6] = new Vector2(-half.X, half.Y - cut);
        corners[7] = new Vector2(-half.X, -half.Y + cut);
        PolygonGeometry.Write((PolygonShape)shape, corners, pose);
    }
}
