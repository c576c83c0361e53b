namespace Zonefall.Engine.Physics;

/// <summary>The host's physics world.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Advances the world by one fixed step and reports trigger events.</summary>
    internal void Step(float dt)
    {
    }

    /// <summary>Forgets every body; used when a scene ends.</summary>
    internal void Clear()
    {
    }
}
