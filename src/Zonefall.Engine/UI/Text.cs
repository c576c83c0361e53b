namespace Zonefall.Engine.UI;

public sealed class Text : Component
{
    public string Value { get; set; } = "";
}
