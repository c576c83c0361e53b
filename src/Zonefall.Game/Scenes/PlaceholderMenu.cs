using Zonefall.Engine;

namespace Zonefall.Game.Scenes;

/// <summary>The stand-in title screen's one operation: start a match.</summary>
public sealed class PlaceholderMenu : Behaviour
{
    public void Play() => Zonefall.Engine.Scenes.Load("Game");
}
