using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zonefall.Engine.Physics;

/// <summary>A circle; under an unevenly scaled object it takes the larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float MinimumRadius = 0.005f;

    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    internal override Shape CreateShape() => new CircleShape(radius, 1f);

    internal override void Place(Shape shape, in ShapePose pose)
    {
        var circle = (CircleShape)shape;
        circle.Radius = MathF.Max(MathF.Abs(radius) * MathF.Max(pose.Scale.X, pose.Scale.Y), MinimumRadius);
        circle.Position = PhysicsMath.ToAether(pose.Center);
    }
}
