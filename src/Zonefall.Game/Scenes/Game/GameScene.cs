using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Scenes.Loot;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Scenes.Game;

/// <summary>
/// The match scene "Game": the camera rig, the sixteen zone levels and the houses (all inactive; the match
/// controller lands in one), the player, the match controller wired to all of them, and the match screen.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The player drops in from above the middle of the landing zone.</summary>
    public static readonly Vector3 LandingPosition = new(0f, 4f, 0f);

    /// <summary>The most bots a match has at once, each with the three weapons it can drop.</summary>
    private const int GuestsAhead = GameManager.MostBotsAtOnce * 4;

    public static void Build()
    {
        var manager = MatchSceneParts.CameraAndController();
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
        // a zone walked into for the first time makes none of its bodies and shapes then
        foreach (var level in manager.AllLevels)
            Physics2D.Prepare(level);
        foreach (var house in manager.AllHouses)
            Physics2D.Prepare(house);
        manager.Loots = LootTable.Build();
        var weaponsAhead = LootTable.Reserve(GameManager.MostBotsAtOnce);
        // the match's lists of bots and of weapons lying about hold every one built ahead without growing
        manager.AllBots.EnsureCapacity(GameManager.MostBotsAtOnce);
        manager.AllWeapons.EnsureCapacity(weaponsAhead);
        manager.ReserveLootPoints();
        // bots come into a zone or house as its children, and so do the weapons they drop
        foreach (var zone in manager.AllLevels)
            zone.Transform.ReserveChildren(GuestsAhead);
        foreach (var house in manager.AllHouses)
            house.Transform.ReserveChildren(GuestsAhead);
        EffectPrefabs.Reserve();
        NumberTexts.PrepareTenths();
        NumberTexts.PreparePairs();
        RivalNames.PrepareNumbered();
        manager.BotObj = BotPrefab.BuildPooled();
        manager.BotObj.Reserve(GameManager.MostBotsAtOnce);
        manager.AllFlags.AddRange(Flags.All);

        var player = PlayerPrefab.Build(LandingPosition);
        var canvas = MatchSceneParts.Screen(manager, player);
        MatchSceneParts.Results(canvas, manager);
        WatchView.Build(canvas, manager);
        ResultsWindow.LayOutButtons(manager.GameOverWindow!.Transform.GetChild(0));
    }
}
