/*
 * Checks which of the three entries of ArrowsPath is lit: 0 for the left edge, 1 for the right
 * edge, 2 for the marker over an exit on screen. Each test starts a full MatchScene, sets a route
 * or a tutorial step, then ticks before it reads the arrows, because they follow on a frame update
 * and not inside the call.
 */
using Zonefall.Engine;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Match;

public class NavigatorTests
{
    // seed 3 lands in D3, 56 units wide: C3 behind its left edge, D4 behind its right one, D2 behind a door at x 2
    [Theory]
    [InlineData("C3", true, false, false)]
    [InlineData("D4", false, true, false)]
    [InlineData("D2", false, false, true)]
    public void AnArrowPointsToTheRoutesExitOffScreenAndAMarkerStandsOverItOnScreen(string target, bool left, bool right, bool marker)
    {
        using var match = new MatchScene(seed: 3);
        Assert.Equal("D3", match.Manager.currentNameLevel);
        match.Path.TargetVectorPos(match.Cell(target).Transform.Position2D);
        match.Frames(2);

        var arrows = match.Manager.ArrowsPath;
        Assert.Equal((left, right, marker), (arrows[0]!.ActiveSelf, arrows[1]!.ActiveSelf, arrows[2]!.ActiveSelf));
        if (marker)
        {
            // The exit to D2 is a child of the level D3 named after the zone behind it, so its X
            // is where the marker must stand.
            var door = match.Level("D3").Transform.Find("D2")!.Position.X;
            Assert.Equal(door, arrows[2]!.Transform.Position.X);
            Assert.Equal(NavigatorBuilder.MarkerHeight, arrows[2]!.Transform.Position.Y);
        }

        // With no route left all three arrows must go dark, including the one lit above.
        match.Map.ClearDotPath();
        match.Frames(1);
        Assert.All(arrows, arrow => Assert.False(arrow!.ActiveSelf));
    }

    [Fact]
    public void AtTutorialStepSevenTheRightArrowShowsWhateverTheRoute()
    {
        // No route is set here, so the step alone has to light the right arrow.
        using var match = new MatchScene(seed: 3);
        TutorialManager tutorial = null!;
        match.Host.Build(() => tutorial = new GameObject("Tutorial").AddComponent<TutorialManager>());
        match.Manager.tManager = tutorial;
        tutorial.step = 7;
        match.Frames(1);
        Assert.True(match.Manager.ArrowsPath[1]!.ActiveSelf);
        Assert.False(match.Manager.ArrowsPath[0]!.ActiveSelf);
    }
}
