namespace Zonefall.Game.Settings;

/// <summary>What the player can do with a key, a mouse button or a gamepad button in a match.</summary>
public enum GameAction
{
    MoveLeft,
    MoveRight,
    Jump,
    Crouch,
    Fire,
    PickUp,
    Reload,
    Heal,
    FirstWeapon,
    SecondWeapon,
    Map,
    Travel,
    Pause,
}
