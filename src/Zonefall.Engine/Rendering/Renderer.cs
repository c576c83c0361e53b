namespace Zonefall.Engine.Rendering;

/// <summary>
/// Something drawn in the world through the main camera. The window draws every visible renderer of an active
/// object in the active scene, lower <see cref="SortingOrder"/> first and, within one order, in hierarchy order
/// (a parent before its children, earlier siblings first). Drawing never changes the game.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Colour the renderer's picture is multiplied with; white leaves it as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draw layer: higher orders are drawn over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A hidden renderer is skipped by the window but keeps running.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// A promise that while shown the renderer neither moves nor changes its picture (a level's scenery), so the
    /// window may draw it once into a picture of its own and show that instead.
    /// </summary>
    public bool Static { get; set; }
}
