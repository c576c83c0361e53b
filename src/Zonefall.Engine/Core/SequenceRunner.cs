using System.Collections;

namespace Zonefall.Engine;

/// <summary>Resumes every running sequence once per frame, after the updates.</summary>
internal sealed class SequenceRunner
{
    // room for the sequences a busy scene runs at once, so that starting one seldom grows the list in play
    private readonly List<Sequence> running = new(32);
    private readonly GameHost host;

    public SequenceRunner(GameHost host)
    {
        this.host = host;
    }

    public int Count => running.Count;

    public Sequence Start(Behaviour owner, IEnumerator routine) => Start(new Sequence(owner, routine));

    public Sequence Start(Sequence sequence)
    {
        var owner = sequence.Owner;
        if (!owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            // an inactive object cannot run sequences
            sequence.Stop();
            return sequence;
        }
        running.Add(sequence);
        sequence.Step(host.FrameCount);
        return sequence;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var sequence in running)
            if (sequence.Owner == owner)
                sequence.Stop();
    }

    public void StopAllOf(GameObject gameObject)
    {
        foreach (var sequence in running)
            if (sequence.Owner.GameObject == gameObject)
                sequence.Stop();
    }

    public void StopEverything()
    {
        foreach (var sequence in running)
            sequence.Stop();
        running.Clear();
    }

    public void ResumeAll(float deltaTime, int frame)
    {
        // sequences started while resuming are stepped already and wait for the next frame
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].Advance(deltaTime, frame);
        running.RemoveAll(static s => s.IsFinished);
    }
}
