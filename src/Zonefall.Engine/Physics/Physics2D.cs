using System.Numerics;

namespace Zonefall.Engine.Physics;

/// <summary>The physics world of the host running on this thread, for game code.</summary>
public static class Physics2D
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    /// <inheritdoc cref="PhysicsWorld.Gravity"/>
    public static Vector2 Gravity
    {
        get => GameHost.Current.Physics.Gravity;
        set => GameHost.Current.Physics.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.OverlapCircle"/>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        GameHost.Current.Physics.OverlapCircle(point, radius, layerMask);

    /// <inheritdoc cref="PhysicsWorld.OverlapCircleAll"/>
    public static int OverlapCircleAll(Vector2 point, float radius, int layerMask, List<Collider2D> results) =>
        GameHost.Current.Physics.OverlapCircleAll(point, radius, layerMask, results);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    /// <summary>
    /// Makes the bodies, shapes and joints of a tree built hidden ahead, at building time, so that switching it on later
    /// makes nothing: each body joins the world only when it is first switched on, as if it were made then.
    /// </summary>
    public static void Prepare(GameObject root)
    {
        var colliders = new List<Collider2D>();
        root.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
            collider.Prepare();
        var bodies = new List<Rigidbody2D>();
        root.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
            body.Prepare();
        var hinges = new List<HingeJoint2D>();
        root.GetComponentsInChildren(hinges);
        foreach (var hinge in hinges)
            hinge.Prepare();
    }

    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers, Rigidbody2D? skip = null) =>
        GameHost.Current.Physics.Raycast(origin, direction, distance, layerMask, skip);
}
