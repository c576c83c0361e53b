namespace Zonefall.Engine.UI;

/// <summary>A step of the keyboard and gamepad focus.</summary>
public enum NavigationMove
{
    None,
    Up,
    Down,
    Left,
    Right,

    /// <summary>The next control in reading order (Tab), round to the first after the last.</summary>
    Next,

    /// <summary>The previous control in reading order (Shift+Tab).</summary>
    Previous,
}
