/*
 * Carries one trigger report from Collect to Dispatch.
 */
namespace Zonefall.Engine.Physics;

/// <summary>
/// Holds a copy of the pair, so an exit outlasts its removal.
/// </summary>
internal readonly record struct TriggerEvent(TriggerPair Pair, TriggerPhase Phase);
