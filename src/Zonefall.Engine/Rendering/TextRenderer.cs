namespace Zonefall.Engine.Rendering;

/// <summary>
/// A line of text in the world, centred on its object's position: name tags over fighters, signs. It moves and
/// scales with its object but is never turned or mirrored, so it stays readable on a fighter facing either way.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line of text in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.5f;
}
