namespace Zonefall.Engine;

/// <summary>
/// A part of a scene object. Lifecycle, in the order the host calls it:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active (at creation, or after a scene or template has
/// been built and wired, so references set by the builder are already there);</item>
/// <item><see cref="OnEnable"/> each time the component becomes live (enabled, on an active object);</item>
/// <item><see cref="Start"/> once, before the component's first update (first-frame set-up, after every object
/// created in the same frame has woken);</item>
/// <item>per frame: fixed steps, <c>Update</c>, sequences, <c>LateUpdate</c> (see <see cref="Behaviour"/>);</item>
/// <item><see cref="OnDisable"/> each time it stops being live; <see cref="OnDestroy"/> once, when its object is
/// destroyed or its scene ends.</item>
/// </list>
/// Components added or destroyed during an update take part from the next frame on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>A disabled component neither updates nor draws nor collides, but keeps its state.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameObject.Transform.InvalidateLayout();
            GameObject.Host.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled on an active object that has not been destroyed: the component runs.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is not null && gameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool Live { get; set; }

    internal bool Started { get; set; }

    /// <summary>Place in its scene's creation order, given when the scene registers it.</summary>
    internal int Order { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Waiting in the lifecycle's list to wake at the end of a build.</summary>
    internal bool WakeQueued { get; set; }

    /// <summary>Waiting in the lifecycle's list for its first-frame set-up.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>Kept hidden for a copy handed out again as new: out of the scene's lists as if destroyed.</summary>
    internal bool Resting { get; set; }

    /// <summary>In the scene's lists of components and steps.</summary>
    internal bool Listed { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Called when the hidden copy this belongs to goes to rest in a pool.</summary>
    internal virtual void OnRest()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>Creation set-up.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>First-frame set-up.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
