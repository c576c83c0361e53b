namespace Zonefall.Engine.UI;

/// <summary>How much of an image is drawn by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A strip growing from the left or right side.</summary>
    Horizontal,

    /// <summary>A strip growing from the bottom or top side.</summary>
    Vertical,

    /// <summary>A sector swept around the centre, as in a progress ring.</summary>
    Radial360,
}
