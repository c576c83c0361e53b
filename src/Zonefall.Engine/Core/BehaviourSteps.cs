namespace Zonefall.Engine;

/// <summary>
/// The per-frame steps of a behaviour. Every behaviour starts in the step lists of its scene; the base steps of
/// <see cref="Behaviour"/> record themselves here when they run, so a behaviour whose type does not override a step
/// leaves that step's list after its first call and empty steps cost nothing from then on.
/// </summary>
[Flags]
internal enum BehaviourSteps
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}
