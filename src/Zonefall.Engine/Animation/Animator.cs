namespace Zonefall.Engine.Animation;

/// <summary>
/// Plays the states of a controller by name and holds float, int and bool parameters by name that the clips'
/// samplers read. Each frame it advances the current state's clip, calls the events it passed (the operations bound
/// to the event's name by whoever built the object) and poses the object. A disabled animator holds its pose.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Room for more parameters of each kind than a fighter sets, made with the animator, not in play.</summary>
    private const int ParameterRoom = 8;

    private readonly Dictionary<string, float> floats = new(ParameterRoom);
    private readonly Dictionary<string, int> ints = new(ParameterRoom);
    private readonly Dictionary<string, bool> bools = new(ParameterRoom);
    private readonly Dictionary<string, List<Action>> operations = new();
    private AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            CurrentState = null;
            if (value?.DefaultState is string start)
                Play(start);
        }
    }

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds into the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Time into the current state over its clip's duration: 1 is one full play.</summary>
    public float NormalizedTime => CurrentState is null ? 0f : StateTime / CurrentState.Clip.Duration;

    /// <summary>Multiplier of the playing speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance by real time rather than game time, so windows animate while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>
    /// Binds the events of a name to an operation, such as a fighter's <c>ShootEffect</c>; an operation of a behaviour
    /// is called only while that behaviour is active and enabled.
    /// </summary>
    public void Bind(string operation, Action call)
    {
        if (!operations.TryGetValue(operation, out var calls))
            operations.Add(operation, calls = new List<Action>());
        if (call.Target is not Behaviour behaviour)
        {
            calls.Add(call);
            return;
        }
        calls.Add(() =>
        {
            if (behaviour.IsActiveAndEnabled)
                call();
        });
    }

    /// <summary>Forgets every parameter and plays the controller's first state from its start, as a new animator does.</summary>
    public void Restart()
    {
        floats.Clear();
        ints.Clear();
        bools.Clear();
        Controller = controller;
    }

    /// <summary>True when the named state is playing.</summary>
    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Plays a state from its start (or from a normalized time), posing the object at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var found = controller?.Find(state)
            ?? throw new ArgumentException($"The animator of '{GameObject.Name}' has no state '{state}'.", nameof(state));
        CurrentState = found;
        StateTime = normalizedTime * found.Clip.Duration;
        found.Clip.Sample?.Invoke(this, StateTime);
    }

    /// <summary>Advances the current state by a time step; called each frame, and by tests.</summary>
    public void Advance(float step)
    {
        var state = CurrentState;
        if (state is null || step <= 0f)
            return;
        var clip = state.Clip;
        var from = StateTime;
        var to = from + step;
        if (clip.Loop)
        {
            FireEvents(clip, from, to);
            StateTime = to % clip.Duration;
            // a step may wrap past the start: fire the events at the start of the next pass too
            if (to >= clip.Duration)
                FireEvents(clip, -1f, StateTime);
        }
        else if (to >= clip.Duration)
        {
            FireEvents(clip, from, clip.Duration + 1f);
            StateTime = clip.Duration;
            if (CurrentState == state && state.Next is string next)
            {
                Play(next);
                return;
            }
        }
        else
        {
            FireEvents(clip, from, to);
            StateTime = to;
        }
        if (CurrentState == state)
            clip.Sample?.Invoke(this, StateTime);
    }

    protected override void Update() => Advance((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed);

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var state = CurrentState;
        // by index: a foreach over the read-only list would box its enumerator every frame
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var animationEvent = events[i];
            if (animationEvent.Time <= from || animationEvent.Time > to)
                continue;
            Invoke(animationEvent.Operation);
            // an event that switched state ends this clip's events
            if (CurrentState != state)
                return;
        }
    }

    private void Invoke(string operation)
    {
        if (!operations.TryGetValue(operation, out var calls))
            return;
        for (var i = 0; i < calls.Count; i++)
            calls[i]();
    }
}
