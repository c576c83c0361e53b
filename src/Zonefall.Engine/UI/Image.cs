using Zonefall.Engine.Rendering;

namespace Zonefall.Engine.UI;

public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
}
