using System.Numerics;

namespace Zonefall.Engine.Physics;

/// <summary>The nearest collider a ray met: where, with which surface normal, and how far along the ray.</summary>
public readonly record struct RayHit(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
