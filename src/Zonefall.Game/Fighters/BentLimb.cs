using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A ragdoll's limb of two bones, such as a leg: the upper bone's body carries the lower bone, and one shape wraps the
/// pictures of both as the limb is bent, so the limb lies on the ground as its picture does.
/// </summary>
public readonly record struct BentLimb(PolygonCollider2D Shape, ShapeRenderer Upper, ShapeRenderer Lower)
{
    /// <summary>Wraps the shape round both bones' pictures, the lower bone placed as it hangs from the upper one now.</summary>
    public void Wrap()
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        Corners(Upper, Matrix3x2.Identity, corners[..4]);
        var lower = Lower.Transform;
        var hang = Matrix3x2.CreateRotation(lower.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(lower.LocalPosition.X, lower.LocalPosition.Y);
        Corners(Lower, hang, corners[4..]);
        Shape.Wrap(corners);
    }

    private static void Corners(ShapeRenderer picture, in Matrix3x2 place, Span<Vector2> corners)
    {
        var half = picture.Size / 2f;
        corners[0] = Vector2.Transform(picture.Offset + new Vector2(-half.X, -half.Y), place);
        corners[1] = Vector2.Transform(picture.Offset + new Vector2(half.X, -half.Y), place);
        corners[2] = Vector2.Transform(picture.Offset + new Vector2(half.X, half.Y), place);
        corners[3] = Vector2.Transform(picture.Offset + new Vector2(-half.X, half.Y), place);
    }
}
