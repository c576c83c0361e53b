namespace Zonefall.Engine.UI;

/// <summary>
/// A focused control that takes Left and Right itself, to change a value (a slider, a choice), instead of letting
/// them move the keyboard and gamepad focus.
/// </summary>
public interface IAdjustHandler
{
    /// <summary>Called with −1 for Left and +1 for Right, again while the key or stick is held.</summary>
    void OnAdjust(int step);
}
