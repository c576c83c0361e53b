namespace Zonefall.Game.Settings;

/// <summary>When the match screen shows its joysticks and action buttons. Stored as its number.</summary>
public enum TouchControlsMode
{
    /// <summary>Never: the keys, the mouse and the gamepad play, with prompts for the actions at hand.</summary>
    Off,

    /// <summary>Always.</summary>
    On,

    /// <summary>While the latest press came from a touch screen.</summary>
    Auto,
}
