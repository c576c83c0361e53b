namespace Zonefall.Engine;

/// <summary>
/// Calls the lifecycle hooks at the right moments: wakes components (deferred while a scene or template is being
/// built), enables and disables them as objects change state, runs pending first-frame set-ups, and carries out
/// destroys at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost host;
    private readonly List<Component> pendingWake = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> startingNow = new();
    // room for more objects than a frame destroys, so the first destroy in play grows nothing
    private readonly List<GameObject> destroyQueue = new(16);
    private readonly List<DelayedDestroy> delayed = new();
    private int buildDepth;

    public Lifecycle(GameHost host)
    {
        this.host = host;
    }

    public bool IsBuilding => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost end wakes everything created during it, in creation order.</summary>
    public void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        for (var i = 0; i < pendingWake.Count; i++)
        {
            pendingWake[i].WakeQueued = false;
            Refresh(pendingWake[i]);
        }
        pendingWake.Clear();
    }

    /// <summary>Makes room to wake and start the given number of components at once without growing a list.</summary>
    public void Reserve(int components)
    {
        pendingWake.EnsureCapacity(components);
        pendingStart.EnsureCapacity(components);
        startingNow.EnsureCapacity(components);
    }

    public void Added(Component component) => Refresh(component);

    /// <summary>
    /// Makes the components of a copy kept hidden new again, inside a build: not woken nor started, at the end of
    /// the scene's lists in the order given (the order they were first added in), and to wake in that order when the
    /// build ends, as the components of a copy just built do.
    /// </summary>
    public void Renew(Component[] inOrder)
    {
        if (inOrder.Length > 0)
            inOrder[0].GameObject.Scene.Unregister(inOrder);
        foreach (var component in inOrder)
        {
            if (component.StartQueued)
            {
                pendingStart.Remove(component);
                component.StartQueued = false;
            }
            component.Awoken = false;
            component.Started = false;
            component.Resting = false;
            if (component is Behaviour behaviour)
                behaviour.IdleSteps = BehaviourSteps.None;
            component.GameObject.Scene.Register(component);
            if (!component.WakeQueued)
            {
                component.WakeQueued = true;
                pendingWake.Add(component);
            }
        }
    }

    /// <summary>Takes the components of a hidden copy out of the scene's lists, as if destroyed, until renewed.</summary>
    public static void Rest(Component[] components)
    {
        foreach (var component in components)
        {
            component.Resting = true;
            component.OnRest();
            component.GameObject.Scene.NoteRemoval();
        }
    }

    /// <summary>Brings a component's hooks in line with its object's state and its own enabled flag.</summary>
    public void Refresh(Component component)
    {
        if (component.Destroyed)
            return;
        var gameObject = component.GameObject;
        if (!component.Awoken && gameObject.ActiveInHierarchy)
        {
            if (IsBuilding)
            {
                if (!component.WakeQueued)
                {
                    component.WakeQueued = true;
                    pendingWake.Add(component);
                }
                return;
            }
            component.Awoken = true;
            component.InvokeAwake();
            if (component.Destroyed)
                return;
        }

        var shouldLive = component.Awoken && component.Enabled && gameObject.ActiveInHierarchy;
        if (shouldLive && !component.Live)
        {
            component.Live = true;
            component.InvokeOnEnable();
            if (!component.Started && !component.StartQueued)
            {
                component.StartQueued = true;
                pendingStart.Add(component);
            }
        }
        else if (!shouldLive && component.Live)
        {
            component.Live = false;
            component.InvokeOnDisable();
        }

        if (!gameObject.ActiveInHierarchy && component is Behaviour behaviour)
            host.Sequences.StopAll(behaviour);
    }

    /// <summary>Runs the first-frame set-up of every live component that has not had it yet.</summary>
    public void RunPendingStarts()
    {
        if (OnlyWaiting())
            return;
        while (pendingStart.Count > 0)
        {
            startingNow.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var component in startingNow)
            {
                component.StartQueued = false;
                if (component.Destroyed || component.Started)
                    continue;
                if (!component.Live)
                {
                    component.StartQueued = true;
                    pendingStart.Add(component);
                    continue;
                }
                component.Started = true;
                if (component is Behaviour behaviour)
                    component.GameObject.Scene.AddToSteps(behaviour);
                component.InvokeStart();
            }
            startingNow.Clear();
            if (AllWaiting())
                break;
        }
    }

    public void Destroy(GameObject target, float delay)
    {
        if (target.IsDestroyed)
            return;
        if (delay > 0f)
            delayed.Add(new DelayedDestroy(target, delay));
        else if (!destroyQueue.Contains(target))
            destroyQueue.Add(target);
    }

    /// <summary>Counts delayed destroys down in game time and destroys everything that is due.</summary>
    public void ProcessDestroys(float deltaTime)
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            var entry = delayed[i];
            entry.Left -= deltaTime;
            if (entry.Left > 0f && !entry.Target.IsDestroyed)
            {
                delayed[i] = entry;
                continue;
            }
            delayed.RemoveAt(i);
            if (!entry.Target.IsDestroyed && !destroyQueue.Contains(entry.Target))
                destroyQueue.Add(entry.Target);
        }
        for (var i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Destroys an object and everything under it at once: disable, then destroy hooks, then removal.</summary>
    public void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        Disable(target);
        Teardown(target);
        if (target.Transform.Parent is null)
            target.Scene.RemoveRoot(target);
        else
            target.Transform.Parent.DetachChild(target.Transform);
    }

    /// <summary>Forgets everything pending; used when a scene ends.</summary>
    public void Clear()
    {
        foreach (var component in pendingWake)
            component.WakeQueued = false;
        foreach (var component in pendingStart)
            component.StartQueued = false;
        pendingWake.Clear();
        pendingStart.Clear();
        destroyQueue.Clear();
        delayed.Clear();
    }

    /// <summary>
    /// True when a pass would leave the pending list as it is: each component in it was switched off again before
    /// its set-up ran, and is neither started nor destroyed. Such components can wait for many frames, and this is
    /// run twice a frame.
    /// </summary>
    private bool OnlyWaiting()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.Live || component.Started || component.Destroyed)
                return false;
        }
        return true;
    }

    private bool AllWaiting()
    {
        foreach (var component in pendingStart)
            if (component.Live && !component.Started)
                return false;
        return true;
    }

    private void Disable(GameObject target)
    {
        // by index: a foreach over the read-only list would box its enumerator
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Live)
            {
                component.Live = false;
                component.InvokeOnDisable();
            }
        }
        host.Sequences.StopAllOf(target);
        for (var i = 0; i < target.Transform.ChildCount; i++)
            Disable(target.Transform.GetChild(i).GameObject);
    }

    private void Teardown(GameObject target)
    {
        target.MarkDestroyed();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.Destroyed = true;
            if (component.Awoken)
                component.InvokeOnDestroy();
            target.Scene.NoteRemoval();
        }
        for (var i = 0; i < target.Transform.ChildCount; i++)
            Teardown(target.Transform.GetChild(i).GameObject);
    }

    private struct DelayedDestroy
    {
        public DelayedDestroy(GameObject target, float left)
        {
            Target = target;
            Left = left;
        }

        public GameObject Target { get; }

        public float Left { get; set; }
    }
}
