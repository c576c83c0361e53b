namespace Zonefall.Engine.Animation;

/// <summary>A named state: its clip and, for a clip that ends, the state that follows it.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, string? next)
    {
        Name = name;
        Clip = clip;
        Next = next;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>State entered when a clip that does not loop has played to its end; null holds the last pose.</summary>
    public string? Next { get; }
}
