using System.Collections;

namespace Zonefall.Engine;

/// <summary>A running timed sequence: a stack of iterators (nested sequences) and the wait it is in.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private float waitLeft;
    private int lastStepFrame;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    public void Stop()
    {
        IsFinished = true;
        stack.Clear();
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
        while (!IsFinished && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // a step may have stopped the sequence (hiding its own object) and emptied the stack
                if (stack.Count > 0)
                    stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    // even a zero wait lasts until the next frame
                    waitLeft = wait.Seconds;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException(
                        $"A sequence of {Owner.GetType().Name} yielded {top.Current.GetType().Name}; yield null, a Wait or another sequence.");
            }
        }
        IsFinished = true;
    }
}
