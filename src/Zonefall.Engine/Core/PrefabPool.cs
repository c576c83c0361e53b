namespace Zonefall.Engine;

/// <summary>
/// The host's released copies of prefabs, kept hidden for the next spawn of the same prefab, and the releases asked
/// for after a delay. Emptied when a scene ends, so nothing of an ended scene is held.
/// </summary>
internal sealed class PrefabPool
{
    private readonly Dictionary<Prefab, Stack<PooledCopy>> free = new();
    private readonly List<PendingRelease> pending = new();
    private int releasesReserved;

    /// <summary>A released copy of the prefab, still in the scene, or null when there is none.</summary>
    public PooledCopy? Take(Prefab prefab)
    {
        if (!free.TryGetValue(prefab, out var copies))
            return null;
        while (copies.Count > 0)
        {
            var copy = copies.Pop();
            // a copy left under an object that has been destroyed since went with it
            if (!copy.GameObject.IsDestroyed)
            {
                copy.Pooled = false;
                return copy;
            }
        }
        return null;
    }

    /// <summary>Hides the copy and keeps it for its prefab's next spawn.</summary>
    public void Release(PooledCopy copy)
    {
        if (copy.Pooled || copy.GameObject.IsDestroyed || copy.Source is null)
            return;
        copy.Pooled = true;
        copy.GameObject.SetActive(false);
        if (copy.Renewed.Length > 0)
            copy.Source.Renewing(copy);
        Keep(copy);
    }

    /// <summary>Keeps a hidden copy for its prefab's next spawn.</summary>
    public void Keep(PooledCopy copy)
    {
        copy.Pooled = true;
        if (!free.TryGetValue(copy.Source!, out var copies))
        {
            copies = new Stack<PooledCopy>();
            free.Add(copy.Source!, copies);
        }
        copies.Push(copy);
    }

    /// <summary>Makes room for as many more delayed releases waiting at once: one for each copy built ahead.</summary>
    public void ReserveReleases(int count)
    {
        releasesReserved += count;
        pending.EnsureCapacity(releasesReserved);
    }

    /// <summary>Releases the copy once the delay has passed, if it is still in the same life then.</summary>
    public void ReleaseLater(PooledCopy copy, float delay) => pending.Add(new PendingRelease(copy, copy.Life, delay));

    /// <summary>Counts the delayed releases down by a frame of scaled time and carries out those that are due.</summary>
    public void Advance(float deltaTime)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var entry = pending[i];
            entry.Left -= deltaTime;
            if (entry.Left > 0f)
            {
                pending[i] = entry;
                continue;
            }
            pending.RemoveAt(i);
            if (entry.Copy.Life == entry.Life)
                Release(entry.Copy);
        }
    }

    public void Clear()
    {
        free.Clear();
        pending.Clear();
        releasesReserved = 0;
    }

    private struct PendingRelease
    {
        public PendingRelease(PooledCopy copy, int life, float left)
        {
            Copy = copy;
            Life = life;
            Left = left;
        }

        public PooledCopy Copy { get; }

        public int Life { get; }

        public float Left { get; set; }
    }
}
