namespace Zonefall.Engine.UI;

/// <summary>
/// Where an image's fill starts. A horizontal fill grows from <see cref="Left"/> or <see cref="Right"/>, a vertical
/// one from <see cref="Bottom"/> or <see cref="Top"/> (a side across the direction means the first one); a radial fill
/// starts at the middle of the named side and sweeps around the centre.
/// </summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
