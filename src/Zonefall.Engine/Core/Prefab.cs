using System.Numerics;

namespace Zonefall.Engine;

/// <summary>
/// A named template: a builder that creates and wires an object tree. Instantiating it runs the builder, places the
/// copy and only then wakes its components, so they see the builder's wiring and their final placement.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;
    private readonly Action<GameObject>? renew;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>
    /// A template whose released copies are given back their state as built by <paramref name="renew"/> (called on a
    /// copy just hidden) and handed out by <see cref="Spawn"/> as new: woken and started again, in the order of their
    /// components' creation, at the end of the scene's lists, as if just instantiated.
    /// </summary>
    public Prefab(string name, Func<GameObject> build, Action<GameObject> renew)
        : this(name, build)
    {
        this.renew = renew;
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
        if (renew is not null)
            return Renew(copy, position, rotation, parent);
        if (copy.Renewed.Length > 0)
        {
            // built ahead: its first spawn is its first life
            var first = Renew(copy, position, rotation, parent);
            copy.Renewed = Array.Empty<Component>();
            return first;
        }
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

    /// <summary>
    /// Builds copies ahead: hidden, their components not woken, kept for <see cref="Spawn"/> to hand out, so that
    /// spawning them later builds nothing. Each is handed out first as if just built (woken and started at the end
    /// of the scene's lists); a prefab without a renewal shows it again as any released copy after that. The pool
    /// makes room for a delayed release of each.
    /// </summary>
    public void Reserve(int count)
    {
        var host = GameHost.Current;
        host.Pool.ReserveReleases(count);
        for (var i = 0; i < count; i++)
        {
            var scene = host.Scenes.SceneForNewObjects;
            var first = scene.ComponentCount;
            host.Lifecycle.BeginBuild();
            GameObject copy;
            try
            {
                copy = build();
                copy.SetActive(false);
            }
            finally
            {
                host.Lifecycle.EndBuild();
            }
            var marker = Mark(copy);
            marker.Renewed = scene.ComponentsFrom(first);
            Lifecycle.Rest(marker.Renewed);
            host.Pool.Keep(marker);
        }
    }

    /// <summary>Gives a copy just hidden by its release back its state as built; the pool keeps it then.</summary>
    internal void Renewing(PooledCopy copy)
    {
        var gameObject = copy.GameObject;
        gameObject.Transform.SetParent(null, keepWorld: false);
        renew!(gameObject);
        Lifecycle.Rest(copy.Renewed);
    }

    /// <summary>
    /// Releases a spawned copy at the end of this frame, where a destroy would take it; anything not spawned is
    /// destroyed then instead.
    /// </summary>
    public static void ReleaseAtFrameEnd(GameObject copy)
    {
        if (copy.GetComponent<PooledCopy>() is not { } pooled)
            GameObject.Destroy(copy);
        else
            copy.Host.Pool.ReleaseLater(pooled, 0f);
    }

    public override string ToString() => Name;

    private PooledCopy Mark(GameObject copy)
    {
        var marker = copy.AddComponent<PooledCopy>();
        marker.Source = this;
        marker.Scale = copy.Transform.LocalScale;
        marker.Rotation = copy.Transform.Rotation;
        return marker;
    }

    /// <summary>A kept copy handed out as Instantiate hands out a new one: placed, then woken and started afresh.</summary>
    private static GameObject Renew(PooledCopy copy, Vector3 position, float? rotation, Transform? parent)
    {
        copy.Life++;
        var lifecycle = copy.GameObject.Host.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var transform = copy.Transform;
            if (parent is not null)
                transform.SetParent(parent, keepWorld: true);
            transform.Position = position;
            if (rotation is float degrees)
                transform.Rotation = degrees;
            lifecycle.Renew(copy.Renewed);
            copy.GameObject.SetActive(true);
            return copy.GameObject;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    private GameObject Make(Vector3 position, float? rotation, Transform? parent, bool pooled)
    {
        var lifecycle = GameHost.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var scene = GameHost.Current.Scenes.SceneForNewObjects;
            var first = scene.ComponentCount;
            var copy = build();
            if (pooled)
            {
                var marker = Mark(copy);
                if (renew is not null)
                    marker.Renewed = scene.ComponentsFrom(first);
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
