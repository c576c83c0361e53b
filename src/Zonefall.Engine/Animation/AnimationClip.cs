namespace Zonefall.Engine.Animation;

/// <summary>
/// Animation written as code: a duration, a loop flag, a sampler that poses the object for a time into the clip,
/// and events at chosen times.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float duration, bool loop, Action<Animator, float>? sample = null)
    {
        if (duration <= 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), "A clip must last longer than zero seconds.");
        Name = name;
        Duration = duration;
        Loop = loop;
        Sample = sample;
    }

    public string Name { get; }

    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Poses the animated object for a time in seconds into the clip.</summary>
    public Action<Animator, float>? Sample { get; }

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds an event that calls the operations bound to a name when the clip passes the given time.</summary>
    public AnimationClip WithEvent(float time, string operation)
    {
        events.Add(new AnimationEvent(time, operation));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
