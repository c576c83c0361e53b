using System.Collections;

namespace Zonefall.Engine;

/// <summary>
/// A component with per-frame steps, trigger callbacks and timed sequences. A frame runs, in this order: the fixed
/// steps (<see cref="FixedUpdate"/> of every live behaviour, the physics step, then trigger enter/stay/leave
/// callbacks), <see cref="Update"/> of every live behaviour in scene order, the sequences, <see cref="LateUpdate"/>.
/// Only overridden steps are called from the second frame on: the base steps mark themselves as idle, so an
/// override must not call them. Deactivating or destroying the object stops its sequences.
/// </summary>
public abstract class Behaviour : Component
{
    protected virtual void Update() => IdleSteps |= BehaviourSteps.Update;

    protected virtual void FixedUpdate() => IdleSteps |= BehaviourSteps.FixedUpdate;

    protected virtual void LateUpdate() => IdleSteps |= BehaviourSteps.LateUpdate;

    /// <summary>Another collider began to overlap a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other)
    {
    }

    /// <summary>Called once per fixed step while another collider overlaps a trigger of this object.</summary>
    protected internal virtual void OnTriggerStay2D(Physics.Collider2D other)
    {
    }

    /// <summary>Another collider stopped overlapping a trigger of this object.</summary>
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other)
    {
    }

    /// <summary>
    /// Starts a timed sequence owned by this behaviour. Its first step runs at once, up to its first yield; it then
    /// resumes each frame after the updates: <c>yield return null</c> waits one frame, <c>yield return new Wait(s)</c>
    /// waits s seconds of scaled game time, and yielding another iterator runs that one to its end first.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => GameObject.Host.Sequences.Start(this, routine);

    /// <summary>
    /// A sequence of this behaviour's made now and started later, once, by <see cref="StartSequence(Sequence)"/>: one
    /// made with the scene makes nothing when it starts in play.
    /// </summary>
    public Sequence MakeSequence(IEnumerator routine) => new(this, routine);

    /// <summary>Starts a sequence made by <see cref="MakeSequence"/>, as <see cref="StartSequence(IEnumerator)"/> would.</summary>
    public Sequence StartSequence(Sequence made)
    {
        if (made.Owner != this)
            throw new ArgumentException("A sequence is started by the behaviour that made it.", nameof(made));
        return GameObject.Host.Sequences.Start(made);
    }

    public void StopSequence(Sequence sequence) => sequence.Stop();

    /// <summary>Stops every sequence this behaviour started.</summary>
    public void StopAllSequences() => GameObject.Host.Sequences.StopAll(this);

    /// <summary>The steps whose base, empty version has run: this behaviour's type does not override them.</summary>
    internal BehaviourSteps IdleSteps { get; set; }

    internal void InvokeUpdate() => Update();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeLateUpdate() => LateUpdate();
}
