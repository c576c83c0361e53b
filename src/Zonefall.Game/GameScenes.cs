using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;
using Zonefall.Game.Scenes.Menu;
using Zonefall.Game.Scenes.Tutorial;

namespace Zonefall.Game;

/// <summary>The game's scenes in build order, the first where the game starts, and the click its buttons make.</summary>
public static class GameScenes
{
    public static void Register(GameHost host)
    {
        host.Ui.ClickSound = SoundClips.UiClick;
        host.Scenes.Register(MenuScene.Name, MenuScene.Build);
        host.Scenes.Register(GameScene.Name, GameScene.Build);
        host.Scenes.Register(TutorialScene.Name, TutorialScene.Build);
    }
}
