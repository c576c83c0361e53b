namespace Zonefall.Game.Settings;

/// <summary>How the game's window sits on the screen.</summary>
public enum WindowMode
{
    /// <summary>A window with a frame, of the chosen size.</summary>
    Windowed,

    /// <summary>A window without a frame covering the whole screen, which keeps its own resolution.</summary>
    Borderless,

    /// <summary>The screen given over to the game at the screen's own resolution.</summary>
    Fullscreen,
}
