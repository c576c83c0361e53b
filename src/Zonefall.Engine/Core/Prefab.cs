using System.Numerics;

namespace Zonefall.Engine;

/// <summary>
/// A named template: a builder that creates and wires an object tree. Instantiating it runs the builder, places the
/// copy and only then wakes its components, so they see the builder's wiring and their final placement.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Creates a copy at a world position, under a parent or at the scene root, keeping the template's own rotation
    /// unless one is given (degrees).
    /// </summary>
    public GameObject Instantiate(Vector3 position, float? rotation = null, Transform? parent = null) =>
        Make(position, rotation, parent, pooled: false);

    /// <summary>
    /// Like <see cref="Instantiate"/>, but takes a copy given back by <see cref="Release"/> when there is one: it is
    /// shown again at the position with the template's own scale and rotation (or the one given), its components
    /// told by their OnEnable, not woken again. For things made and gone many times a second: bullets, blood.
    /// </summary>
    public GameObject Spawn(Vector3 position, float? rotation = null, Transform? parent = null)
    {
        if (GameHost.Current.Pool.Take(this) is not { } copy)
            return Make(position, rotation, parent, pooled: true);
        copy.Life++;
        // as if built afresh at the root, then placed
        var transform = copy.Transform;
        transform.SetParent(null, keepWorld: false);
        transform.LocalScale = copy.Scale;
        transform.Rotation = copy.Rotation;
        transform.SetParent(parent, keepWorld: true);
        transform.Position = position;
        if (rotation is float degrees)
            transform.Rotation = degrees;
        copy.GameObject.SetActive(true);
        return copy.GameObject;
    }

    /// <summary>
    /// Hides a spawned copy and keeps it for the next <see cref="Spawn"/> of its prefab, at once or after a delay in
    /// seconds of game time; a copy spawned again meanwhile is left alone. Anything not spawned is destroyed instead.
    /// </summary>
    public static void Release(GameObject copy, float delay = 0f)
    {
        if (copy.GetComponent<PooledCopy>() is not { } pooled)
        {
            GameObject.Destroy(copy, delay);
            return;
        }
        var pool = copy.Host.Pool;
        if (delay > 0f)
            pool.ReleaseLater(pooled, delay);
        else
            pool.Release(pooled);
    }

    public override string ToString() => Name;

    private GameObject Make(Vector3 position, float? rotation, Transform? parent, bool pooled)
    {
        var lifecycle = GameHost.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var copy = build();
            if (pooled)
            {
                var marker = copy.AddComponent<PooledCopy>();
                marker.Source = this;
                marker.Scale = copy.Transform.LocalScale;
                marker.Rotation = copy.Transform.Rotation;
            }
            if (parent is not null)
                copy.Transform.SetParent(parent, keepWorld: true);
            copy.Transform.Position = position;
            if (rotation is float degrees)
                copy.Transform.Rotation = degrees;
            return copy;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }
}
