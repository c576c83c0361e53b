using System.Numerics;
using Zonefall.Engine.Physics;

namespace Zonefall.Engine.Tests.Physics;

/// <summary>Small scene pieces for the physics tests; call them inside a running host.</summary>
internal static class Bodies
{
    /// <summary>Top surface of <see cref="Ground"/>.</summary>
    public const float GroundTop = 0f;

    public const float Frame = 1f / 60f;

    /// <summary>A wide static floor whose top is at y = 0.</summary>
    public static GameObject Ground(string name = "ground", float width = 40f, float x = 0f)
    {
        var ground = new GameObject(name);
        ground.Transform.Position = new Vector3(x, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        return ground;
    }

    /// <summary>A dynamic box of the given size centred at the point.</summary>
    public static GameObject Box(string name, Vector2 at, Vector2 size, float mass = 1f)
    {
        var box = new GameObject(name);
        box.Transform.Position = new Vector3(at, 0f);
        box.AddComponent<Rigidbody2D>().Mass = mass;
        box.AddComponent<BoxCollider2D>().Size = size;
        return box;
    }

    /// <summary>A static trigger box with a recorder.</summary>
    public static TriggerRecorder Volume(string name, Vector2 at, Vector2 size)
    {
        var volume = new GameObject(name);
        volume.Transform.Position = new Vector3(at, 0f);
        var collider = volume.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.IsTrigger = true;
        return volume.AddComponent<TriggerRecorder>();
    }

    public static void Run(GameHost host, float seconds, float frame = Frame)
    {
        for (var t = 0f; t < seconds; t += frame)
            host.Tick(frame);
    }

    /// <summary>The angle in degrees at which an object is drawn, from its world matrix.</summary>
    public static float DrawnAngle(Transform transform)
    {
        var m = transform.LocalToWorld;
        return MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI;
    }
}
