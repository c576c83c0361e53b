/*
 * Runs travel, doors, houses and the map through the loaded match scene, from the player's
 * position or a tap to the level that results. Tests put the player on an exit, tick some frames
 * so that its trigger and buttons react, tap, and then wait 0.7 seconds, which covers a whole
 * travel. Exits are children of their level named after the zone behind them, and their first
 * child is the arrival point; the expected positions are read from there.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Match;

/// <summary>Travel in the match scene itself, the player moved by hand and the buttons tapped. Seed 3 lands in D3.</summary>
public class TravelSceneTests
{
    [Fact]
    public void WalkingPastTheRightEdgeOfAZoneTakesThePlayerIntoTheNextWithItsBots()
    {
        using var match = new MatchScene(seed: 3);
        var right = match.Manager.cManager!.borders[1]!;
        Assert.Equal("D4", right.GameObject.Name);
        // A step of 0.3 beyond the border is enough to set off the travel, without any button.
        match.Player.Transform.Position = right.Position + new Vector3(0.3f, 0f, 0f);
        match.Seconds(0.7f);

        Assert.Equal("D4", match.Manager.currentNameLevel);
        // Coming from D3, the player must appear at the exit of D4 that leads back to D3.
        var arrival = match.Level("D4").Transform.Find("D3")!.GetChild(0).Position;
        Assert.Equal(arrival.X, match.Player.Transform.Position.X, 3);
        Assert.InRange(match.Manager.AllBots.Count, 1, 3);
        Assert.All(match.Manager.AllBots, bot => Assert.Same(match.Level("D4").Transform, bot.Transform.Parent));
        // Borders are held left first, then right, and must now belong to D4.
        Assert.Equal(new[] { "C4", "D3" }, match.Manager.cManager.borders.Select(b => b!.GameObject.Name));
    }

    [Fact]
    public void RunningRightWithTheKeyboardCrossesIntoTheNextZone()
    {
        using var match = new MatchScene(seed: 3);
        match.Host.Input.SetKey(Key.D, true);
        // jumping now and then, over the walls on the way
        for (var i = 0; i < 60 * 20 && match.Manager.currentNameLevel == "D3"; i++)
        {
            // W is down for 20 frames and up for the next 20, so each cycle is a new press and not
            // one long hold.
            match.Host.Input.SetKey(Key.W, i % 40 < 20);
            match.Frames(1);
        }
        // Both keys are released before the last second, so the player does not run on through D4
        // while the travel ends.
        match.Host.Input.SetKey(Key.W, false);
        match.Host.Input.SetKey(Key.D, false);
        match.Seconds(1f);
        Assert.Equal("D4", match.Manager.currentNameLevel);
        Assert.False(match.Manager.isTravel);
    }

    [Fact]
    public void StandingInADoorShowsTheTravelButtonAndTappingItGoesThrough()
    {
        using var match = new MatchScene(seed: 3);
        // The travel buttons belong to the touch controls, so these are forced on; otherwise a
        // prompt is shown in their place.
        GameSettings.Current.SetTouchControls(TouchControlsMode.On);
        var door = match.Level("D3").Transform.Find("D2")!;
        var buttons = match.Manager.TravelButton!.Transform.Parent!.GameObject;
        Assert.False(buttons.ActiveSelf);
        // The arrival point of a door lies within its reach, so standing there counts as standing
        // in the door.
        match.Player.Transform.Position = door.GetChild(0).Position;
        match.Frames(10);
        Assert.True(match.Manager.TravelButton.ActiveSelf);
        Assert.True(buttons.ActiveSelf);
        Assert.Equal("D2", match.Manager.NameLevelTrigger);

        match.Tap(match.Manager.TravelButton);
        match.Seconds(0.7f);
        Assert.Equal("D2", match.Manager.currentNameLevel);
        Assert.Equal(match.Level("D2").Transform.Find("D3")!.GetChild(0).Position.X, match.Player.Transform.Position.X, 3);

        // the way back from D2 is its right edge, which offers no button
        match.Frames(10);
        Assert.False(buttons.ActiveSelf);
    }

    [Fact]
    public void AHouseIsEnteredAndLeftByItsButtonsAndLeavingItBringsNoBots()
    {
        using var match = new MatchScene(seed: 3);
        // The name of a house door is the index of its house in AllHouses, here 8.
        var door = match.Level("D3").Transform.Find("8")!;
        var standing = door.Position - new Vector3(0f, 0.2f, 0f);
        match.Player.Transform.Position = standing;
        match.Frames(10);
        Assert.True(match.Manager.TravelButtonHouse!.ActiveSelf);
        Assert.Same(match.Manager.AllHouses[8], match.Manager.targetHouse);

        // with the touch controls hidden, the house door's prompt names the key and takes a click
        var enter = Prompt(match, "GO IN prompt");
        Assert.Equal("F", enter.Transform.GetChild(0).Find("Key")!.GameObject.GetComponent<Zonefall.Engine.UI.Text>()!.Value);
        match.Tap(enter);
        // Read after the tap, because the position is saved when the house is entered. It is both
        // the base of the shift inside and the place he returns to.
        var saved = match.Manager.savePos;
        match.Seconds(0.7f);
        Assert.True(match.Manager.isHouse);
        Assert.Same(match.Manager.AllHouses[8], match.Manager.currentLevels);
        Assert.False(match.Manager.cManager!.Enabled);
        // The house takes him in 5 units to the left of the saved X; one decimal is enough, as he
        // is free to move a little.
        Assert.Equal(saved.X - 5f, match.Player.Transform.Position.X, 1);
        Assert.False(match.Manager.TravelButtonHouse.ActiveSelf);

        // the way out stands where he finds himself
        match.Frames(10);
        Assert.True(match.Manager.TravelButton!.ActiveSelf);
        match.Tap(Prompt(match, "TRAVEL prompt"));
        match.Seconds(0.7f);
        Assert.False(match.Manager.isHouse);
        Assert.Equal("D3", match.Manager.currentNameLevel);
        Assert.True(match.Manager.cManager.Enabled);
        Assert.Equal(saved.X, match.Player.Transform.Position.X, 1);
        // Gives bots two more frames to appear before their absence is checked.
        match.Frames(2);
        Assert.Empty(match.Manager.AllBots);
    }

    [Fact]
    public void ATapOnTheOpenMapSetsARouteThatTheNavigatorFollows()
    {
        using var match = new MatchScene(seed: 3);
        var map = match.Map;
        // The map's parent is kept now because opening moves the map out of it, and closing must
        // put it back into the same one.
        var miniMap = map.Map!.Transform.Parent!;
        match.Tap(miniMap.GameObject);
        match.Seconds(0.4f);
        Assert.True(map.isOpenedMap);
        Assert.True(map.FullMapPanel!.ActiveSelf);
        // The open map hangs directly under the map manager at full scale; closed, it returns to
        // the small frame at 0.7.
        Assert.Same(map.Transform, map.Map.Transform.Parent);
        Assert.Equal(Vector3.One, map.Map.Transform.LocalScale);

        match.Tap(match.Cell("A1"));
        // The route runs from the current cell to the tapped one, both included.
        Assert.Equal("D3", match.Path.CurBox[0].Name);
        Assert.Equal("A1", match.Path.CurBox[^1].Name);
        Assert.True(map.ImageTarget!.GameObject.ActiveSelf);
        Assert.True(match.Path.Line!.GameObject.ActiveSelf);
        // Which arrow is lit depends on where the route's first exit lies, so any one of the three
        // will do.
        Assert.True(match.Manager.ArrowsPath.Take(2).Any(arrow => arrow!.ActiveSelf) || match.Manager.ArrowsPath[2]!.ActiveSelf);

        match.Tap(map.FullMapPanel.Transform.Find("Close button")!.GameObject);
        match.Seconds(0.4f);
        Assert.False(map.isOpenedMap);
        Assert.Same(miniMap, map.Map.Transform.Parent);
        Assert.Equal(0.7f, map.Map.Transform.LocalScale.X, 3);
        Assert.Equal(map.currentPosMap, new Vector2(map.Map.Transform.LocalPosition.X, map.Map.Transform.LocalPosition.Y));
        // Closing the map must not clear the route.
        Assert.Equal("A1", match.Path.CurBox[^1].Name);
    }

    /// <summary>
    /// The first row meets all three conditions; each of the others breaks just one: the weapon,
    /// the kit, or the step.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1, true)]
    [InlineData(3, false, 1, false)]
    [InlineData(3, true, 0, false)]
    [InlineData(2, true, 1, false)]
    public void InTheTutorialADoorOpensOnlyAtStepThreeToAPlayerWithAWeaponAndAKit(int step, bool weapon, int kits, bool opens)
    {
        using var match = new MatchScene(seed: 3);
        // MatchScene has set the step to 2, past the tutorial, so it is put back only once the
        // scene stands.
        GlobalData.Record.Tutorial_step = 0;
        TutorialManager tutorial = null!;
        match.Host.Build(() => tutorial = new GameObject("Tutorial").AddComponent<TutorialManager>());
        tutorial.step = step;
        match.Manager.tManager = tutorial;
        var fighter = match.Player.GetComponent<PlayerController>()!;
        fighter.KitCount = kits;
        fighter.CurrentWeapon = weapon ? match.Manager.AllWeapons[0] : null;
        match.Player.Transform.Position = match.Level("D3").Transform.Find("D2")!.GetChild(0).Position;
        match.Frames(10);
        Assert.Equal(opens, match.Manager.TravelButton!.ActiveSelf);
    }

    /// <summary>
    /// Finds a prompt by name and fails with that name if it is hidden, since a tap at its position
    /// would otherwise just miss and the error would show up later.
    /// </summary>
    private static GameObject Prompt(MatchScene match, string name)
    {
        var prompt = match.Host.Scenes.ActiveScene.Find(name)!;
        Assert.True(prompt.ActiveInHierarchy, name + " is not shown");
        return prompt;
    }
}
