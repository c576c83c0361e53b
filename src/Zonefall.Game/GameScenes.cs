using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Replays;
using Zonefall.Game.Scenes.Game;
using Zonefall.Game.Scenes.Menu;
using Zonefall.Game.Scenes.Tutorial;

namespace Zonefall.Game;

/// <summary>
/// The game's scenes in build order, the first where the game starts, and the click its buttons make. Every scene
/// tells the replays when it loads: the two match scenes are recorded, or played back.
/// </summary>
public static class GameScenes
{
    public static void Register(GameHost host)
    {
        host.Ui.ClickSound = SoundClips.UiClick;
        var replays = ReplayDesk.Of(host);
        host.Scenes.Register(MenuScene.Name, Loading(replays, MenuScene.Name, false, MenuScene.Build));
        host.Scenes.Register(GameScene.Name, Loading(replays, GameScene.Name, true, GameScene.Build));
        host.Scenes.Register(TutorialScene.Name, Loading(replays, TutorialScene.Name, true, TutorialScene.Build));
    }

    private static Action Loading(ReplayDesk replays, string name, bool isMatch, Action build) => () =>
    {
        replays.SceneLoading(name, isMatch);
        build();
        replays.SceneBuilt();
    };
}
