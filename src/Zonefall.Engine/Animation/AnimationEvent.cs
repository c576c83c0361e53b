namespace Zonefall.Engine.Animation;

/// <summary>A call, at a time into a state's clip, of a named operation on the animated object's behaviours.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
