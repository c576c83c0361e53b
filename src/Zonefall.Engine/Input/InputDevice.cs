namespace Zonefall.Engine.Input;

/// <summary>Where the player's last press came from; the game shows the controls and key names of that device.</summary>
public enum InputDevice
{
    Keyboard,
    Mouse,
    Touch,
    Gamepad,
}
