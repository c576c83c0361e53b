using Zonefall.Engine.Input;
using Zonefall.Engine.Physics;
using Zonefall.Engine.UI;

namespace Zonefall.Engine;

/// <summary>
/// One running game: scenes, time, physics, input, sequences and services. <see cref="Tick"/> is the only place a
/// frame is stepped; the window loop, tests and benchmarks all drive it. The static facades (<see cref="Time"/>,
/// <see cref="GameRandom"/>, <see cref="Log"/>, <see cref="Scenes"/> …) read the host current on their thread, so
/// each test can own a host and tests can run in parallel.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Fixed steps one frame may run; a longer backlog is dropped so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    [ThreadStatic] private static GameHost? current;

    /// <summary>More kinds of game-wide objects than the game keeps, so registering one never grows the table.</summary>
    private const int ItemKindsAhead = 32;

    private readonly Dictionary<Type, object> items = new(ItemKindsAhead);
    private float accumulator;

    public GameHost(HostServices? services = null)
    {
        Services = services ?? new HostServices();
        Random = new RandomSource(Services.Seed);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld();
        Ui = new EventSystem();
        MakeCurrent();
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => current ?? NoHost();

    /// <summary>True when a host runs on this thread.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>
    /// Throws for <see cref="Current"/> off a host's thread. A throw of its own keeps the property small enough to be
    /// inlined where game code reads the time or the physics every frame.
    /// </summary>
    private static GameHost NoHost() => throw new InvalidOperationException("No game host runs on this thread.");

    public HostServices Services { get; }

    public SceneManager Scenes { get; }

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public RandomSource Random { get; }

    public PhysicsWorld Physics { get; }

    public EventSystem Ui { get; }

    /// <summary>Size of the window's drawing area in pixels; headless hosts keep the default.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// Sees each frame's real duration and input before the frame is stepped, and may replace them: the one place
    /// where a match is recorded and played back.
    /// </summary>
    public IFrameTap? FrameTap { get; set; }

    /// <summary>The clock and the random source as they stand: a match started from here again plays the same.</summary>
    public HostMoment Moment => new(Random.State, Time.FrameCount, Time.Elapsed, Time.UnscaledElapsed, Time.TimeScale, accumulator);

    /// <summary>Sets the clock and the random source back to a moment taken before.</summary>
    public void ResumeAt(HostMoment moment)
    {
        Random.State = moment.Random;
        Time.FrameCount = moment.FrameCount;
        Time.Elapsed = moment.Elapsed;
        Time.UnscaledElapsed = moment.UnscaledElapsed;
        Time.TimeScale = moment.TimeScale;
        accumulator = moment.FixedStepBacklog;
    }

    /// <summary>Number of frames stepped so far.</summary>
    public int FrameCount => Time.FrameCount;

    internal Lifecycle Lifecycle { get; }

    internal SequenceRunner Sequences { get; }

    internal PrefabPool Pool { get; } = new();

    /// <summary>Number of sequences running now.</summary>
    public int RunningSequences => Sequences.Count;

    /// <summary>Makes this host the one the static facades use on the calling thread.</summary>
    public void MakeCurrent()
    {
        current = this;
        Log.ThreadSink = Services.LogSink;
    }

    /// <summary>A game-wide object of the given kind, created on first use; it lives as long as the host.</summary>
    public T Get<T>(Func<T> create) where T : class
    {
        if (items.TryGetValue(typeof(T), out var item))
            return (T)item;
        var made = create();
        items[typeof(T)] = made;
        return made;
    }

    /// <summary>Replaces the game-wide object of the given kind.</summary>
    public void Set<T>(T item) where T : class => items[typeof(T)] = item;

    /// <summary>Builds the named scene at once, outside any frame: the start of the game and of tests.</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        Scenes.LoadNow(name);
    }

    /// <summary>
    /// Runs a builder with waking deferred until it returns, the way a scene is built: components see the references
    /// the builder wires after adding them.
    /// </summary>
    public void Build(Action build)
    {
        MakeCurrent();
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Steps one frame of the given real duration in seconds.</summary>
    public void Tick(float deltaSeconds)
    {
        MakeCurrent();
        if (FrameTap is { } tap)
            deltaSeconds = tap.Frame(this, deltaSeconds);
        var unscaled = Math.Clamp(deltaSeconds, 0f, FrameTime.MaximumFrame);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledElapsed += unscaled;
        Time.FrameDelta = unscaled * Time.TimeScale;
        Time.Elapsed += Time.FrameDelta;
        var scene = Scenes.ActiveScene;

        Ui.Process(scene, Input, unscaled);
        Lifecycle.RunPendingStarts();
        RunFixedSteps(scene);
        Lifecycle.RunPendingStarts();
        Run(scene, scene.Updates, BehaviourSteps.Update);
        Sequences.ResumeAll(Time.FrameDelta, Time.FrameCount);
        Run(scene, scene.LateUpdates, BehaviourSteps.LateUpdate);

        Pool.Advance(Time.FrameDelta);
        Lifecycle.ProcessDestroys(Time.FrameDelta);
        scene.Compact();
        Scenes.ApplyRequest();
        Input.EndFrame();
    }

    public void Dispose()
    {
        if (current == this)
        {
            current = null;
            Log.ThreadSink = null;
        }
    }

    private void RunFixedSteps(Scene scene)
    {
        accumulator += Time.FrameDelta;
        var steps = 0;
        while (accumulator >= FrameTime.FixedStep && steps < MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            Run(scene, scene.FixedUpdates, BehaviourSteps.FixedUpdate);
            Physics.Step(FrameTime.FixedStep);
            Time.InFixedStep = false;
            accumulator -= FrameTime.FixedStep;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame)
            accumulator = Math.Min(accumulator, FrameTime.FixedStep);
    }

    private static void Run(Scene scene, List<Behaviour> behaviours, BehaviourSteps step)
    {
        // behaviours join the lists at their first-frame set-up, which never runs inside these loops
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.Live)
                continue;
            switch (step)
            {
                case BehaviourSteps.Update:
                    behaviour.InvokeUpdate();
                    break;
                case BehaviourSteps.FixedUpdate:
                    behaviour.InvokeFixedUpdate();
                    break;
                default:
                    behaviour.InvokeLateUpdate();
                    break;
            }
            if ((behaviour.IdleSteps & step) != 0)
                scene.NoteIdleStep();
        }
    }
}
