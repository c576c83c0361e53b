namespace Zonefall.Engine.Animation;

/// <summary>A call, at a time into a state's clip, of the operations an animator has bound to a name.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
