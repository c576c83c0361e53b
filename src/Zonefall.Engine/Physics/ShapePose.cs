using System.Numerics;

namespace Zonefall.Engine.Physics;

/// <summary>
/// Where a collider's shape sits on its body: centre and angle in the body's frame, its world scale, and whether its
/// object's frame is mirrored (a fighter facing right), which only a lopsided shape needs to know.
/// </summary>
internal readonly record struct ShapePose(Vector2 Center, float Angle, Vector2 Scale, bool Mirrored = false)
{
    /// <summary>A point of the shape's own frame in the body's frame.</summary>
    public Vector2 Place(Vector2 local) => Center + PhysicsMath.Rotate(local, Angle);
}
