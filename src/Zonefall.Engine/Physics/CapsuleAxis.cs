namespace Zonefall.Engine.Physics;

/// <summary>The long axis of a capsule: its rounded ends lie at either end of it.</summary>
public enum CapsuleAxis
{
    Vertical,
    Horizontal,
}
