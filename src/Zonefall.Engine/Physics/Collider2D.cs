using System.Numerics;

namespace Zonefall.Engine.Physics;

/// <summary>A collision shape of an object; a trigger only reports overlaps.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }

    public Vector2 Offset { get; set; }
}
