using System.Numerics;

namespace Zonefall.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform with ordered children, and components. An object
/// belongs to the scene that was being built or was active when it was created, and ends with that scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the current scene of the running host.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Host = GameHost.Current;
        Scene = Host.Scenes.SceneForNewObjects;
        if (parent is null)
            Scene.AddRoot(this);
        else
            Transform.SetParent(parent, keepWorld: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0–31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; }

    internal GameHost Host { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active and under active parents: only such objects run, collide and draw.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once the object has been destroyed; a destroyed object is no longer in its scene.</summary>
    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the list itself, for the engine's loops: no interface call an item.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>
    /// The object has a canvas group: buttons ask up their whole branch every frame whether a group locks them, and
    /// most objects have none to look for. A flag rather than a count keeps the object its size.
    /// </summary>
    internal bool HasCanvasGroup { get; private set; }

    /// <summary>Adds a component. Outside scene or prefab building an active object's component wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        HasCanvasGroup |= component is UI.CanvasGroup;
        Transform.InvalidateLayout();
        Scene.Register(component);
        Host.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The first component of this kind on this object or below it (depth first), active or not.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Adds every component of this kind on this object and below it to the list, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var component in components)
            if (component is T match)
                into.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; its components are enabled or disabled with it.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        Transform.InvalidateLayout();
        OnHierarchyChanged(was);
    }

    /// <summary>The first active object with this tag in the active scene, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameHost.Current.Scenes.ActiveScene.FindWithTag(tag);

    /// <summary>Destroys the object and everything under it at the end of this frame, or after a delay in game time.</summary>
    public static void Destroy(GameObject target, float delay = 0f) => target.Host.Lifecycle.Destroy(target, delay);

    /// <summary>Creates a copy of a template at a world position, optionally under a parent.</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, float? rotation = null, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);

    public override string ToString() => Name;

    internal void OnHierarchyChanged(bool wasActiveInHierarchy)
    {
        var now = activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (now == wasActiveInHierarchy && now == ActiveInHierarchy)
            return;
        PropagateActive(Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal void RemoveComponent(Component component)
    {
        if (!components.Remove(component) || component is not UI.CanvasGroup)
            return;
        HasCanvasGroup = false;
        for (var i = 0; i < components.Count && !HasCanvasGroup; i++)
            HasCanvasGroup = components[i] is UI.CanvasGroup;
    }

    private void PropagateActive(bool parentActive)
    {
        var now = activeSelf && parentActive && !IsDestroyed;
        var changed = now != ActiveInHierarchy;
        ActiveInHierarchy = now;
        if (changed)
        {
            // components of the object first, then its children, so a parent wakes before what it holds
            for (var i = 0; i < components.Count; i++)
                Host.Lifecycle.Refresh(components[i]);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveInHierarchy != (child.activeSelf && now))
                child.PropagateActive(now);
        }
    }
}
