using System.Runtime.InteropServices;

namespace Zonefall.Engine;

/// <summary>
/// One loaded scene: its root objects in order, and the components of all its objects in creation order, which is
/// the order their steps run in.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<Behaviour> updates = new();
    private readonly List<Behaviour> fixedUpdates = new();
    private readonly List<Behaviour> lateUpdates = new();
    private readonly List<UI.Canvas> canvases = new();
    private bool hasRemovals;
    private int registered;
    private int destroyedInList;

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the host's build order; -1 for the empty scene a host starts with.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Number of objects in the scene, inactive ones included.</summary>
    public int CountObjects()
    {
        var count = 0;
        foreach (var root in roots)
            count += CountUnder(root);
        return count;
    }

    /// <summary>The first active object with this tag, searching roots and their children depth first.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindWithTag(root, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Adds every active object with this tag to the list.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        foreach (var root in roots)
            CollectWithTag(root, tag, into);
    }

    /// <summary>The first active object of this name anywhere in the scene, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindNamed(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first component of this kind in creation order; by default only on active objects.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.Destroyed && !component.Resting && (includeInactive || component.GameObject.ActiveInHierarchy))
                return match;
        return null;
    }

    /// <summary>Adds every component of this kind to the list, in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.Destroyed && !component.Resting && (includeInactive || component.GameObject.ActiveInHierarchy))
                into.Add(match);
    }

    internal List<Behaviour> Updates => updates;

    internal List<Behaviour> FixedUpdates => fixedUpdates;

    internal List<Behaviour> LateUpdates => lateUpdates;

    /// <summary>Every canvas of the scene, inactive ones included, in creation order: the UI looks for them each frame.</summary>
    internal IReadOnlyList<UI.Canvas> Canvases => canvases;

    internal void AddRoot(GameObject gameObject) => roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    /// <summary>How many components have been added so far and not yet dropped.</summary>
    internal int ComponentCount => components.Count;

    /// <summary>The components from a position of the creation order to its end.</summary>
    internal Component[] ComponentsFrom(int first) => CollectionsMarshal.AsSpan(components)[first..].ToArray();

    /// <summary>Makes room for this many components, before the scene is built.</summary>
    internal void ReserveComponents(int count) => components.EnsureCapacity(count);

    /// <summary>
    /// Makes room in the step lists for every component built so far, run when the scene is built: the copies kept
    /// hidden in pools join them during play, and would otherwise grow them then. The lists of all components and
    /// canvases already hold everything built.
    /// </summary>
    internal void ReserveSteps()
    {
        updates.EnsureCapacity(components.Count);
        fixedUpdates.EnsureCapacity(components.Count);
        lateUpdates.EnsureCapacity(components.Count);
    }

    internal void MoveRoot(GameObject gameObject, int index)
    {
        roots.Remove(gameObject);
        roots.Insert(Math.Min(index, roots.Count), gameObject);
    }

    internal void Register(Component component)
    {
        component.Order = registered++;
        component.Listed = true;
        components.Add(component);
        if (component is UI.Canvas canvas)
            canvases.Add(canvas);
    }

    /// <summary>
    /// A behaviour had its first-frame set-up: it joins the step lists at its place in creation order. Only started
    /// behaviours run their steps, so the many that never start (parts of hidden objects) cost the steps nothing.
    /// </summary>
    internal void AddToSteps(Behaviour behaviour)
    {
        Insert(updates, behaviour);
        Insert(fixedUpdates, behaviour);
        Insert(lateUpdates, behaviour);
    }

    /// <summary>
    /// Takes the listed ones of these components out of the scene's lists at once, where <see cref="Compact"/> has not
    /// yet, keeping the order of the others. Every list is in creation order, so each component is found by halving
    /// and each list is closed up once, from the first place that leaves it.
    /// </summary>
    internal void Unregister(Component[] leaving)
    {
        Span<int> places = leaving.Length <= MostPlacesOnStack ? stackalloc int[leaving.Length] : new int[leaving.Length];
        RemoveListed(components, leaving, places);
        RemoveListed(canvases, leaving, places);
        RemoveListed(updates, leaving, places);
        RemoveListed(fixedUpdates, leaving, places);
        RemoveListed(lateUpdates, leaving, places);
        foreach (var component in leaving)
            component.Listed = false;
    }

    /// <summary>Notes that a component was destroyed, so the next <see cref="Compact"/> drops it.</summary>
    internal void NoteRemoval()
    {
        hasRemovals = true;
        destroyedInList++;
    }

    /// <summary>A behaviour ran a base step: it leaves that step's list at the end of the frame.</summary>
    internal void NoteIdleStep() => hasRemovals = true;

    /// <summary>
    /// Drops destroyed components and idle behaviours from the step lists; run at the end of a frame. The list of
    /// all components, which look-ups read past destroyed ones anyway, is compacted only once a quarter of it is
    /// destroyed, so a frame that destroys a bullet does not walk every component of the scene.
    /// </summary>
    internal void Compact()
    {
        if (!hasRemovals)
            return;
        hasRemovals = false;
        if (destroyedInList * 4 > components.Count)
        {
            components.RemoveAll(static c => Unlists(c));
            destroyedInList = 0;
        }
        updates.RemoveAll(static c => Leaves(c, BehaviourSteps.Update));
        fixedUpdates.RemoveAll(static c => Leaves(c, BehaviourSteps.FixedUpdate));
        lateUpdates.RemoveAll(static c => Leaves(c, BehaviourSteps.LateUpdate));
        canvases.RemoveAll(static c => c.Destroyed || c.Resting);
    }

    /// <summary>Whether a component leaves the lists: destroyed, or resting in a pool.</summary>
    private static bool Unlists(Component component)
    {
        component.Listed = !component.Destroyed && !component.Resting;
        return !component.Listed;
    }

    private static bool Leaves(Behaviour behaviour, BehaviourSteps step) =>
        behaviour.Destroyed || behaviour.Resting || (behaviour.IdleSteps & step) != 0;

    private static void Insert(List<Behaviour> steps, Behaviour behaviour)
    {
        // most behaviours start soon after they are made, so they go at the end
        var at = steps.Count;
        if (at > 0 && steps[at - 1].Order > behaviour.Order)
        {
            var low = 0;
            while (low < at)
            {
                var middle = (low + at) / 2;
                if (steps[middle].Order < behaviour.Order)
                    low = middle + 1;
                else
                    at = middle;
            }
        }
        steps.Insert(at, behaviour);
    }

    private const int MostPlacesOnStack = 1024;

    /// <summary>Removes those of the listed components that stand in a list kept in creation order.</summary>
    private static void RemoveListed<T>(List<T> list, Component[] leaving, Span<int> places) where T : Component
    {
        var found = 0;
        foreach (var component in leaving)
            if (component.Listed && component is T kind && IndexOf(list, kind) is var index and >= 0)
                places[found++] = index;
        if (found == 0)
            return;
        places = places[..found];
        places.Sort();
        // each run of kept items between two leaving ones moves down over the gaps left so far
        var items = CollectionsMarshal.AsSpan(list);
        var to = places[0];
        for (var i = 0; i < found; i++)
        {
            var from = places[i] + 1;
            var end = i + 1 < found ? places[i + 1] : items.Length;
            items[from..end].CopyTo(items[to..]);
            to += end - from;
        }
        list.RemoveRange(to, items.Length - to);
    }

    /// <summary>Where a component stands in a list kept in creation order, or -1.</summary>
    private static int IndexOf<T>(List<T> list, T component) where T : Component
    {
        var low = 0;
        var high = list.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var order = list[middle].Order;
            if (order == component.Order)
                return list[middle] == component ? middle : -1;
            if (order < component.Order)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return -1;
    }

    private static int CountUnder(GameObject gameObject)
    {
        var count = 1;
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
            count += CountUnder(gameObject.Transform.GetChild(i).GameObject);
        return count;
    }

    private static GameObject? FindWithTag(GameObject gameObject, string tag)
    {
        if (!gameObject.ActiveInHierarchy)
            return null;
        if (gameObject.Tag == tag)
            return gameObject;
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            var found = FindWithTag(gameObject.Transform.GetChild(i).GameObject, tag);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void CollectWithTag(GameObject gameObject, string tag, List<GameObject> into)
    {
        if (!gameObject.ActiveInHierarchy)
            return;
        if (gameObject.Tag == tag)
            into.Add(gameObject);
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
            CollectWithTag(gameObject.Transform.GetChild(i).GameObject, tag, into);
    }

    private static GameObject? FindNamed(GameObject gameObject, string name)
    {
        if (!gameObject.ActiveInHierarchy)
            return null;
        if (gameObject.Name == name)
            return gameObject;
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            var found = FindNamed(gameObject.Transform.GetChild(i).GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
