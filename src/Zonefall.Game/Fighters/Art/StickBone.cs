namespace Zonefall.Game.Fighters;

/// <summary>The bones of a stick figure, in the order they are built and drawn (back limbs first).</summary>
public enum StickBone
{
    BackThigh,
    BackShin,
    BackUpperArm,
    BackForearm,
    Torso,
    Head,
    FrontThigh,
    FrontShin,
    FrontUpperArm,
    FrontForearm,
}
