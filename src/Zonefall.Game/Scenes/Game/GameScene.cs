using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Fighters;
using Zonefall.Game.Scenes.Hud;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Scenes.Loot;
using Zonefall.Game.Scenes.Map;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Game;

/// <summary>
/// The match scene "Game": the camera rig, the sixteen zone levels and the houses (all inactive; the match
/// controller lands in one), the player, the match controller wired to all of them, and the match screen.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const float CameraOrthographicSize = IslandView.OrthographicSize;
    public static readonly Vector3 CameraPosition = new(0f, IslandView.CameraY, -10f);

    /// <summary>The player drops in from above the middle of the landing zone.</summary>
    public static readonly Vector3 LandingPosition = new(0f, 4f, 0f);

    public static void Build()
    {
        var rig = new GameObject("CameraManager");
        rig.Transform.Position = CameraPosition;
        rig.AddComponent<CameraManager>();
        var cameraObject = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraOrthographicSize;
        camera.BackgroundColor = Color.FromHex(0x87B5E0);

        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        new GameObject("Ads_Runner").AddComponent<Ads_Runner>();
        var island = new GameObject("Island");
        foreach (var layout in IslandData.AllLevels)
        {
            var level = LevelBuilder.BuildLevel(layout);
            level.Transform.SetParent(island.Transform);
            manager.AllLevels.Add(level);
        }
        foreach (var layout in IslandData.AllHouses)
        {
            var house = LevelBuilder.BuildHouse(layout);
            house.Transform.SetParent(island.Transform);
            manager.AllHouses.Add(house);
        }
        manager.Loots = LootTable.Build();
        manager.BotObj = BotPrefab.Build();
        manager.AllFlags.AddRange(Flags.All);

        var player = PlayerPrefab.Build(LandingPosition, manager);

        var canvas = UiFactory.Canvas();
        MatchHud.Build(canvas.Transform, manager);
        WarningLooks.Build(manager);
        NavigatorBuilder.Build(canvas.Transform, manager);
        FighterControls.Build(canvas.Transform, manager, player);
        TravelButtons.Build(canvas.Transform, manager);
        var pauseButton = MatchSettingsWindow.Build(canvas.Transform);
        MapBuilder.Build(canvas.Transform, manager);
        MatchSettingsWindow.BuildWindow(canvas.Transform, manager, pauseButton);
        ResultsWindow.Build(canvas.Transform, manager);
        AutoplayPresser.AttachTo(canvas.Transform, "Replay button");
        MatchHud.BuildFade(canvas.Transform, manager);
    }
}
