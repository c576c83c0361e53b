using System.Numerics;

namespace Zonefall.Engine.Physics;

/// <summary>Where a collider's shape sits on its body: centre and angle in the body's frame, and its world scale.</summary>
internal readonly record struct ShapePose(Vector2 Center, float Angle, Vector2 Scale)
{
    /// <summary>A point of the shape's own frame in the body's frame.</summary>
    public Vector2 Place(Vector2 local) => Center + PhysicsMath.Rotate(local, Angle);
}
