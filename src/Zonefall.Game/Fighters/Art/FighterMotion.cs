namespace Zonefall.Game.Fighters;

/// <summary>What a fighter's animation state asks the figure to do on top of walking about.</summary>
public enum FighterMotion
{
    /// <summary>Idle, run, walk backwards, crouch or airborne, from the animator's parameters.</summary>
    Locomotion,
    Punch,
    BatSwing,
    PistolShot,
    RifleShot,
    Reload,
    Flinch,
}
