using Zonefall.Engine;
using Zonefall.Game.Scenes;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game;

/// <summary>The game's scenes in build order; the first is where the game starts.</summary>
public static class GameScenes
{
    public static void Register(GameHost host)
    {
        host.Scenes.Register("Main", PlaceholderScenes.BuildMain);
        host.Scenes.Register(GameScene.Name, GameScene.Build);
    }
}
