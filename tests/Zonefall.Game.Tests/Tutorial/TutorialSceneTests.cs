/*
 * Checks the tutorial scene's layout, scripted bots, closed road and house pointer by running the
 * real scene headless through TutorialPlay and reading the managers' state. Each test owns a fresh
 * play, lets the scene settle or waits for the landing message, then may write the tutorial's step
 * directly to reach a later moment without playing up to it. Script objects are picked from
 * OtherObj by index, so these tests depend on the order of that list.
 */
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Tutorial;

public class TutorialSceneTests
{
    [Fact]
    public void TheTutorialLandsInItsOwnZoneWithTheHouseAtTheWorldPointAndNoLoot()
    {
        using var play = new TutorialPlay();
        play.Scenes.Seconds(0.5f);
        var manager = play.Manager;
        Assert.Equal(new[] { TutorialLevels.LandingZone, TutorialLevels.NextZone }, manager.AllLevels.Select(l => l.Name));
        Assert.Equal(TutorialLevels.LandingZone, manager.currentNameLevel);
        Assert.Single(manager.AllLevels, level => level.ActiveSelf);
        // the zone the tutorial closes is the landing zone, and the zone it sends the player to stays open
        Assert.Contains(TutorialLevels.LandingZone, GameManager.TutorialZones);
        Assert.DoesNotContain(TutorialLevels.NextZone, GameManager.TutorialZones);

        // The house point must agree with three things: the constant the script uses, the walkable
        // span between the zone's borders, and the door, which has to lie within HouseNearness of
        // it.
        var point = play.Tutorial.OtherObj[0];
        Assert.Equal(TutorialManager.HousePoint, point.Transform.Position2D);
        Assert.Same(manager.AllLevels[0].Transform, point.Transform.Parent);
        var borders = manager.cManager!.borders;
        Assert.InRange(TutorialManager.HousePoint.X, borders[0]!.Position.X, borders[1]!.Position.X);
        var door = manager.AllLevels[0].Transform.Find("0")!;
        Assert.Equal(HouseDoorLayout.Tag, door.GameObject.Tag);
        Assert.InRange(System.Numerics.Vector2.Distance(door.Position2D, TutorialManager.HousePoint), 0f, TutorialManager.HouseNearness);

        // the house holds a bat and a kit; no loot is laid anywhere
        var house = manager.AllHouses.Single();
        Assert.Equal(new[] { "Bat", "Kit" }, Enumerable.Range(0, house.Transform.ChildCount)
            .Select(i => house.Transform.GetChild(i).GameObject.Name).Where(n => n is "Bat" or "Kit").Order());
        Assert.Empty(manager.AllWeapons);
        // Scripted bots join this list once they are shown, as the bot test below checks, so it is
        // still empty just after landing.
        Assert.Empty(manager.AllBots);
        Assert.Equal(TutorialScene.FightersAtStart, manager.GeneralCountPlayers);
    }

    /// <summary>
    /// The null rows are one step off, bot 2 a step late and bot 8 a step early, and prove that the
    /// weapon hangs on the exact step.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "Pistol")]
    [InlineData(8, 8, "Shotgun")]
    [InlineData(2, 5, null)]
    [InlineData(8, 7, null)]
    public void ABotTheScriptShowsTakesItsWeaponFromTheStepItStartsAt(int bot, int step, string? weapon)
    {
        using var play = new TutorialPlay();
        play.Scenes.Seconds(0.5f);
        var tutorial = play.Tutorial;
        var level = tutorial.OtherObj[bot].Transform.Parent!.GameObject;
        // Leaves the bot's own zone, its parent, as the only open one.
        foreach (var other in play.Manager.AllLevels)
            other.SetActive(other == level);
        // The step is written before the bot is activated, because the bot picks its weapon from
        // the step it finds when it starts; two frames then let that start run.
        tutorial.step = step;
        tutorial.OtherObj[bot].SetActive(true);
        play.Scenes.Seconds(ScenesFixture.Frame * 2);
        var enemy = tutorial.OtherObj[bot].GetComponent<EnemyController>()!;
        Assert.Contains(enemy.GameObject, play.Manager.AllBots);
        Assert.Equal(weapon, enemy.CurrentWeapon?.Name);
    }

    [Fact]
    public void TheRoadEastStaysClosedUntilTheScriptOpensIt()
    {
        using var play = new TutorialPlay();
        play.WaitForMessage("Congratulations on a successful landing. But there is no time to rest. There are enemies on the island.");
        // Jumps past the opening messages to a step at which the barricade still stands; in the
        // full match it is gone by step 7.
        play.Tutorial.step = 3;
        play.Next();
        // up to the barricade, then against it, jumping
        play.RunTo(TutorialLevels.EastBarricadeX - 1.5f);
        // RunTo may stop up to 0.3 short of its target, so D stays held to press him against the
        // barricade through all eight jumps.
        play.Hold(Key.D, true);
        for (var jump = 0; jump < 8; jump++)
        {
            play.Scenes.Seconds(0.4f);
            play.Tap(Key.W);
        }
        Assert.InRange(play.Player.Transform.Position.X, TutorialLevels.EastBarricadeX - 1.5f, TutorialLevels.EastBarricadeX - 1f);
        Assert.Equal(TutorialLevels.LandingZone, play.Manager.currentNameLevel);
    }

    [Fact]
    public void TheHousePointerWaitsAtTheViewsEdgeTurnedTowardsTheHouseAndGoesOnceTheHouseIsReached()
    {
        using var play = new TutorialPlay();
        play.WaitForMessage("Congratulations on a successful landing. But there is no time to rest. There are enemies on the island.");
        // From step 1 the button leads straight to the house message, skipping the look-round one.
        play.Tutorial.step = 1;
        play.Next();
        play.WaitForMessage(TutorialManager.HouseMessage, limit: 1f);
        play.Next();
        var pointer = play.Tutorial.OtherObj[1].Transform;
        var camera = Zonefall.Engine.Rendering.Camera.Main!;
        // Half the view's width is aspect times orthographic size: a size of 5 at aspect 1.6 puts
        // the left edge 8 units from the camera's centre.
        var left = camera.Transform.Position.X - camera.Aspect * camera.OrthographicSize;
        Assert.InRange(pointer.Position.X, left, left + 2f);
        Assert.Equal(-90f, pointer.Rotation);

        play.RunTo(TutorialManager.HousePoint.X);
        play.WaitForMessage(TutorialManager.HouseMessage, limit: 1f);
        play.Next();
        play.Scenes.Seconds(0.1f);
        Assert.Equal(TutorialManager.HousePoint.X, pointer.Position.X, 2);
        Assert.Equal(0f, pointer.Rotation);
        play.Tutorial.step = 4;
        play.Scenes.Seconds(ScenesFixture.Frame);
        Assert.False(pointer.GameObject.ActiveSelf);
    }
}
