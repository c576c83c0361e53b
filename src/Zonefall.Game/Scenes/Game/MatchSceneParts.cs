using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Ads;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Replays;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Scenes.Game;

/// <summary>
/// The pieces both match scenes are built from: the camera rig with the main camera, the match controller, the match
/// screen with the fighter's controls and the map, and the results window under the fade panel.
/// </summary>
public static class MatchSceneParts
{
    public const float CameraOrthographicSize = IslandView.OrthographicSize;
    public static readonly Vector3 CameraPosition = new(0f, IslandView.CameraY, -10f);

    /// <summary>The camera rig "CameraManager" with its "Main Camera", the match controller "GameManager" and the rewarded-video gateway.</summary>
    public static GameManager CameraAndController()
    {
        var rig = new GameObject("CameraManager");
        rig.Transform.Position = CameraPosition;
        rig.AddComponent<CameraManager>();
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraOrthographicSize;
        camera.BackgroundColor = Color.FromHex(0x87B5E0);
        CameraShake.Install(camera);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Ads_Runner").AddComponent<Ads_Runner>();
        return manager;
    }

    /// <summary>
    /// The match screen's canvas: the counters, the zone warnings, the navigator, the fighter's controls, the travel
    /// buttons, the pause button, the map, the key prompts over them and the settings window over the map. The results window goes
    /// over it later.
    /// </summary>
    /// <param name="underWindows">Builds what the scene adds over the map and under the pause (the tutorial's panel).</param>
    public static Transform Screen(GameManager manager, GameObject player, Action<Transform>? underWindows = null)
    {
        var canvas = UiFactory.Canvas().Transform;
        MatchHud.Build(canvas, manager);
        WarningLooks.Build(manager);
        NavigatorBuilder.Build(canvas, manager);
        FighterControls.Build(canvas, manager, player);
        TravelButtons.Build(canvas, manager);
        var pauseButton = MatchSettingsWindow.Build(canvas);
        var map = MapBuilder.Build(canvas, manager);
        ActionPrompts.Build(canvas, manager, player, map);
        underWindows?.Invoke(canvas);
        MatchSettingsWindow.BuildWindow(canvas, manager, pauseButton);
        return canvas;
    }

    /// <summary>The results window, then the fade panel over everything.</summary>
    public static void Results(Transform canvas, GameManager manager)
    {
        ResultsWindow.Build(canvas, manager);
        var results = manager.GameOverWindow!.Transform.GetChild(0);
        ReplayButton.Build(results);
        ResultsWindow.LayOutButtons(results);
        AutoplayPresser.AttachTo(canvas, "Replay button");
        MatchHud.BuildFade(canvas, manager);
    }
}
