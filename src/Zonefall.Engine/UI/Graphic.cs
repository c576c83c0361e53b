namespace Zonefall.Engine.UI;

/// <summary>
/// Something drawn in a <see cref="RectTransform"/>'s rectangle. Only enabled graphics on active objects under a
/// canvas are drawn, and only those with <see cref="RaycastTarget"/> take the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this graphic; a hit one hides what is drawn below it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplied into <see cref="Color"/> when drawn; buttons tint their graphic this way.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The object's layout rectangle (null when it has none, and then the graphic is not drawn).</summary>
    public RectTransform? RectTransform => rectTransform ??= GetComponent<RectTransform>();
}
