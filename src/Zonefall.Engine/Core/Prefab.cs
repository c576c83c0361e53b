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
    public GameObject Instantiate(Vector3 position, float? rotation = null, Transform? parent = null)
    {
        var lifecycle = GameHost.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var copy = build();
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

    public override string ToString() => Name;
}
