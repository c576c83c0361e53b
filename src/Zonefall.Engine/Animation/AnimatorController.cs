namespace Zonefall.Engine.Animation;

/// <summary>The states an animator can play, by name, and the one it starts in.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new();

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public string? DefaultState { get; private set; }

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public AnimatorController State(string name, AnimationClip clip, string? next = null)
    {
        states.Add(name, new AnimatorState(name, clip, next));
        DefaultState ??= name;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public AnimatorState? Find(string name) => states.GetValueOrDefault(name);
}
