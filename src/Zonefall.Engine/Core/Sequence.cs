using System.Collections;

namespace Zonefall.Engine;

/// <summary>A running timed sequence: the iterator it is in, those that nested it, and the wait it is in.</summary>
public sealed class Sequence
{
    // most sequences never nest, so the iterators waiting on a nested one are kept only once one does
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    private float waitLeft;
    private int lastStepFrame;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        top = routine;
    }

    public Behaviour Owner { get; }

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    public void Stop()
    {
        IsFinished = true;
        top = null;
        outer?.Clear();
    }

    /// <summary>Advances the sequence for this frame: counts its wait down, then runs steps up to the next yield.</summary>
    internal void Advance(float deltaTime, int frame)
    {
        if (IsFinished || lastStepFrame == frame)
            return;
        if (waitLeft > 0f)
        {
            waitLeft -= deltaTime;
            if (waitLeft > Wait.Tolerance)
                return;
        }
        Step(frame);
    }

    /// <summary>Runs steps until one yields a wait or a frame, or the sequence ends.</summary>
    internal void Step(int frame)
    {
        lastStepFrame = frame;
        while (!IsFinished && top is not null)
        {
            var running = top;
            if (!running.MoveNext())
            {
                // a step may have stopped the sequence (hiding its own object) and let go of its iterators
                if (top is not null)
                    top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            switch (running.Current)
            {
                case null:
                    return;
                case Wait wait:
                    // even a zero wait lasts until the next frame
                    waitLeft = wait.Seconds;
                    return;
                case IEnumerator nested:
                    (outer ??= new Stack<IEnumerator>()).Push(running);
                    top = nested;
                    continue;
                default:
                    throw new InvalidOperationException(
                        $"A sequence of {Owner.GetType().Name} yielded {running.Current.GetType().Name}; yield null, a Wait or another sequence.");
            }
        }
        IsFinished = true;
    }
}
