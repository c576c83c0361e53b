using System.Numerics;

namespace Zonefall.Engine;

/// <summary>Marks a copy made by <see cref="Prefab.Spawn"/>: whose it is, how it was built, and which life it is in.</summary>
internal sealed class PooledCopy : Component
{
    public Prefab? Source { get; set; }

    /// <summary>The template's own scale and rotation, given back to the copy each time it is spawned again.</summary>
    public Vector3 Scale { get; set; }

    public float Rotation { get; set; }

    /// <summary>Counts the copy's spawns, so a late release meant for an earlier life is ignored.</summary>
    public int Life { get; set; }

    /// <summary>Hidden and waiting in the pool.</summary>
    public bool Pooled { get; set; }

    /// <summary>
    /// The copy's components in the order they were added, for a prefab whose copies are handed out again as new;
    /// empty for one whose copies are only shown again, once handed out.
    /// </summary>
    public Component[] Renewed { get; set; } = Array.Empty<Component>();
}
