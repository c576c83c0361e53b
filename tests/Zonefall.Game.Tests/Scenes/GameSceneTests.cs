/*
 * Builds the match scene from a fixed seed and checks the object tree that the match relies on,
 * then plays it forward. The tests get their host from NormalMatch and read the GameManager found
 * in the active scene. The layout is checked before any tick, the landing and its loot after one
 * tick, and the ending after ten simulated minutes.
 */
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Scenes;

public class GameSceneTests
{
    [Fact]
    public void EveryBuiltLevelHasTheLayoutTheMatchControllerExpects()
    {
        using var host = NormalMatch(seed: 3);
        var manager = host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;
        Assert.Equal(ZoneGrid.Cells.Select(c => c.Name), manager.AllLevels.Select(l => l.Name));
        var levelNames = manager.AllLevels.Select(l => l.Name).ToHashSet();

        foreach (var level in manager.AllLevels)
        {
            // Parts are found by position: child 0 holds the spawns and its last child holds the
            // loot. With four children the loot is index 3, leaving 0 to 2 as spawns.
            var spawns = level.Transform.GetChild(0);
            Assert.True(spawns.ChildCount >= 2, level.Name);
            var loot = spawns.GetChild(spawns.ChildCount - 1);
            Assert.InRange(loot.ChildCount, 6, 10);

            // A sideways offset tells the edge colliders apart. The comparison is ordered, so the
            // left one (-1) must be created before the right.
            var edges = Children(level).Where(c => c.GetComponent<Collider2D>() is { } box && box.Offset.X != 0f).ToList();
            Assert.Equal(new[] { -1f, 1f }, edges.Select(e => e.GetComponent<Collider2D>()!.Offset.X));
            var exits = Children(level).Where(c => c.GetComponent<Collider2D>() is { IsTrigger: true } && c.Tag != HouseDoorLayout.Tag).ToList();
            foreach (var exit in exits)
            {
                Assert.Contains(exit.Name, levelNames);
                Assert.Equal(ExitLayout.ArrivalName, exit.Transform.GetChild(0).GameObject.Name);
            }
            // Sorting makes creation order irrelevant, but a second exit to the same neighbour
            // still fails.
            var neighbours = ZoneGrid.Cell(level.Name).Neighbors;
            Assert.Equal(neighbours.OrderBy(n => n), exits.Select(e => e.Name).OrderBy(n => n));

            // A door's name is an index into AllHouses: with five houses, 0 to 4 pass, and a name
            // that is no number throws.
            foreach (var door in Children(level).Where(c => c.Tag == HouseDoorLayout.Tag))
                Assert.InRange(int.Parse(door.Name), 0, manager.AllHouses.Count - 1);
            Assert.Contains(Children(level), c => c.Tag == "Floor");
        }
        Assert.All(manager.AllHouses, house =>
        {
            Assert.Equal("house", house.Name);
            Assert.True(house.Transform.ChildCount >= 2);
        });
    }

    [Fact]
    public void NormalMatchLandsInOneZoneWithLootLaidEverywhere()
    {
        using var host = NormalMatch(seed: 5);
        host.Tick(1f / 60f);
        var manager = host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;
        Assert.Single(manager.AllLevels, level => level.ActiveSelf);
        Assert.All(manager.AllLevels, level =>
        {
            var spawns = level.Transform.GetChild(0);
            var loot = spawns.GetChild(spawns.ChildCount - 1);
            Assert.All(Enumerable.Range(0, loot.ChildCount), i => Assert.Equal(1, loot.GetChild(i).ChildCount));
        });
        Assert.All(manager.AllHouses, house => Assert.Equal(1, house.Transform.GetChild(1).ChildCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TenMinutesOfANormalMatchEndInAWinBySimulatedDeaths(int seed)
    {
        using var host = NormalMatch(seed);
        var manager = host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;
        // 36,000 frames of 1/60 s make 600 seconds, so the 590 below leaves ten seconds of slack.
        for (var frame = 0; frame < 60 * 60 * 10; frame++)
            host.Tick(1f / 60f);
        Assert.True(manager.isWinner);
        Assert.Equal(1, manager.GeneralCountPlayers);
        Assert.True(manager.SessionTime > 590f);
    }

    private static GameHost NormalMatch(int seed)
    {
        var host = new GameHost(new HostServices { Seed = seed });
        // Set once the host exists and before the scene loads, so loading sees step 2. The caller
        // disposes the host.
        GlobalData.Record.Tutorial_step = 2;
        GameScenes.Register(host);
        host.LoadScene("Game");
        return host;
    }

    private static IEnumerable<GameObject> Children(GameObject level) =>
        Enumerable.Range(0, level.Transform.ChildCount).Select(i => level.Transform.GetChild(i).GameObject);
}
