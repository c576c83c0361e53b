using System.Numerics;

namespace Zonefall.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds of game time since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds of game time the particle lives.</summary>
    public float Lifetime;

    /// <summary>How far through its life the particle is, 0 at birth to 1 at its end.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
