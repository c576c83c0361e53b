using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Hud;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Game;

/// <summary>
/// The pieces both match scenes are built from: the camera rig with the main camera, the match controller, the match
/// screen with the fighter's controls, and the windows over it (settings, results) under the fade panel.
/// </summary>
public static class MatchSceneParts
{
    public const float CameraOrthographicSize = IslandView.OrthographicSize;
    public static readonly Vector3 CameraPosition = new(0f, IslandView.CameraY, -10f);

    /// <summary>The camera rig "CameraManager" with its "Main Camera", and the match controller "GameManager".</summary>
    public static GameManager CameraAndController()
    {
        var rig = new GameObject("CameraManager");
        rig.Transform.Position = CameraPosition;
        rig.AddComponent<CameraManager>();
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraOrthographicSize;
        camera.BackgroundColor = Color.FromHex(0x87B5E0);
        return new GameObject("GameManager").AddComponent<GameManager>();
    }

    /// <summary>The match screen's canvas with the counters and the fighter's controls; windows go over it later.</summary>
    public static Transform Screen(GameManager manager, GameObject player)
    {
        var canvas = UiFactory.Canvas().Transform;
        MatchHud.Build(canvas, manager);
        FighterControls.Build(canvas, manager, player);
        return canvas;
    }

    /// <summary>The settings and results windows, then the fade panel over everything.</summary>
    public static void Windows(Transform canvas, GameManager manager)
    {
        MatchSettingsWindow.Build(canvas, manager);
        ResultsWindow.Build(canvas, manager);
        MatchHud.BuildFade(canvas, manager);
    }
}
