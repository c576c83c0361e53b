using System.Collections.Concurrent;

namespace Zonefall.Engine;

/// <summary>
/// The scenes a host knows, in build order (the first is where the game starts), and the active one. A load asked
/// for during a frame takes effect at the end of that frame: the old scene's objects and sequences end, then the new
/// scene is built and wakes.
/// </summary>
public sealed class SceneManager
{
    /// <summary>
    /// How many components each scene's last build made, in this process: a scene built again (the match after
    /// every match) is built into lists already its size instead of growing them as it goes.
    /// </summary>
    private static readonly ConcurrentDictionary<string, int> BuiltSizes = new();

    private readonly List<string> names = new();
    private readonly Dictionary<string, Action> builders = new();
    private readonly GameHost host;
    private Scene? building;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        ActiveScene = new Scene("", -1);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene asked for this frame, if any.</summary>
    public string? RequestedScene { get; private set; }

    /// <summary>Scene names in build order.</summary>
    public IReadOnlyList<string> BuildOrder => names;

    /// <summary>Number of scene loads so far.</summary>
    public int LoadCount { get; private set; }

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Adds a scene to the build order; the builder creates and wires its objects.</summary>
    public void Register(string name, Action build)
    {
        if (builders.ContainsKey(name))
            throw new ArgumentException($"The scene '{name}' is already registered.", nameof(name));
        names.Add(name);
        builders.Add(name, build);
    }

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        RequestedScene = name;
    }

    /// <summary>Carries out a requested load, if any; called by the host at the end of a frame.</summary>
    internal void ApplyRequest()
    {
        if (RequestedScene is null)
            return;
        var name = RequestedScene;
        RequestedScene = null;
        LoadNow(name);
    }

    /// <summary>Ends the active scene and builds the named one at once.</summary>
    internal void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        EndActiveScene();
        var scene = new Scene(name, names.IndexOf(name));
        if (BuiltSizes.TryGetValue(name, out var size))
        {
            // the pooled copies handed out in play rejoin the list at its end: room for as many again
            scene.ReserveComponents(size * 2);
            host.Lifecycle.Reserve(size);
        }
        building = scene;
        host.Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            building = null;
            ActiveScene = scene;
            LoadCount++;
            host.Lifecycle.EndBuild();
        }
        BuiltSizes[name] = scene.ComponentCount;
        scene.ReserveSteps();
        host.Lifecycle.Reserve(scene.ComponentCount);
        host.Physics.ReserveSolver();
    }

    private void EndActiveScene()
    {
        var old = ActiveScene;
        while (old.Roots.Count > 0)
            host.Lifecycle.DestroyNow(old.Roots[^1]);
        host.Sequences.StopEverything();
        host.Pool.Clear();
        host.Lifecycle.Clear();
        host.Physics.Clear();
        host.Ui.Navigation.Reset();
        old.Compact();
    }
}
