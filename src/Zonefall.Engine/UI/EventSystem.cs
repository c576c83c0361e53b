using Zonefall.Engine.Input;

namespace Zonefall.Engine.UI;

/// <summary>Hands this frame's pointer events to the canvas of the active scene.</summary>
public sealed class EventSystem
{
    internal void Process(Scene scene, InputState input)
    {
    }
}
