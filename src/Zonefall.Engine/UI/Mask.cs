namespace Zonefall.Engine.UI;

/// <summary>
/// Clips everything under its object (and the object's own graphic) to the object's rectangle, by its bounds in
/// the window. Masks inside masks clip to the overlap. Disabling the component switches the clipping off.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Draw the object's own graphic; when false it still clips and takes the pointer.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
