/*
 * Plays a match with seed 3, which starts the player in D3, and checks how routes and notices
 * respond to closed zones. Close shuts zones through the match manager, and Click opens the full
 * map if needed and taps a zone. Their order is the point of each case: closing first tests how a
 * route is chosen, closing afterwards tests what happens to one already set.
 */
using Zonefall.Game.Navigation;
using Zonefall.Game.Tests.Match;

namespace Zonefall.Game.Tests.Navigation;

/// <summary>The map in trouble: a way out of closed zones, a target that closes, and clicks that set no route.</summary>
public class RouteTroubleTests
{
    /// <summary>
    /// C3, D2 and D4 are all of D3's neighbours. With D3 closed too, the route has to cross a
    /// closed zone to get out, and no notice may appear.
    /// </summary>
    [Theory]
    [InlineData("D3")]
    [InlineData("D3,C3,D2,D4")]
    public void ARouteLeadsOutOfAClosedZoneEvenAcrossClosedOnes(string closed)
    {
        using var match = new MatchScene(seed: 3);
        Assert.Equal("D3", match.Manager.currentNameLevel);
        Close(match, closed);
        Click(match, "A1");
        var route = match.Path.CurBox.Select(c => c.Name).ToList();
        Assert.Equal("D3", route[0]);
        Assert.Equal("A1", route[^1]);
        Assert.NotEmpty(match.Path._dotCurrentKeys);
        Assert.Equal("", match.Path.Notice!.Shown);
    }

    /// <summary>
    /// The second case closes the same three neighbours but leaves D3 open, so the player is shut
    /// in and gets NoRoute instead of a way across.
    /// </summary>
    [Theory]
    [InlineData("A1", MapNotice.ClosedTarget)]
    [InlineData("C3,D2,D4", MapNotice.NoRoute)]
    public void AClickThatSetsNoRouteSaysWhy(string closed, string notice)
    {
        using var match = new MatchScene(seed: 3);
        Close(match, closed);
        Click(match, "A1");
        Assert.Empty(match.Path.CurBox);
        Assert.False(match.Map.ImageTarget!.GameObject.ActiveSelf);
        Assert.Equal(notice, match.Path.Notice!.Shown);
    }

    [Fact]
    public void ARouteWhoseTargetClosesIsClearedWithANotice()
    {
        using var match = new MatchScene(seed: 3);
        Click(match, "A1");
        Assert.NotEmpty(match.Path.CurBox);
        // No frame runs after this call, so closing the target must clear the route and set the
        // notice by itself.
        Close(match, "A1");
        Assert.Empty(match.Path.CurBox);
        Assert.False(match.Map.Line!.GameObject.ActiveSelf);
        Assert.Equal(MapNotice.TargetClosed, match.Path.Notice!.Shown);
    }

    [Fact]
    public void EscClosesTheFullMapBeforeItPauses()
    {
        using var match = new MatchScene(seed: 3);
        match.Map.OpenMap();
        match.Seconds(1f);
        Assert.True(match.Map.isOpenedMap);
        // The first press only closes the map, the second opens the settings. The key is released
        // after one frame, so each pass is a new press.
        foreach (var expectPaused in new[] { false, true })
        {
            match.Host.Input.SetKey(Zonefall.Engine.Input.Key.Escape, true);
            match.Frames(1);
            match.Host.Input.SetKey(Zonefall.Engine.Input.Key.Escape, false);
            match.Seconds(1f);
            Assert.False(match.Map.isOpenedMap);
            Assert.Equal(expectPaused, match.Manager.SettingWindows!.ActiveSelf);
        }
    }

    private static void Close(MatchScene match, string zones)
    {
        var manager = match.Manager;
        manager.isClosed = true;
        manager.secontToClosed = 0f;
        manager.CloseZone(zones.Split(',').Distinct().Select(match.Cell).ToArray());
    }

    private static void Click(MatchScene match, string zone)
    {
        if (!match.Map.isOpenedMap)
        {
            // The map needs its second to open before a tap can count as a click on a zone.
            match.Map.OpenMap();
            match.Seconds(1f);
        }
        match.Tap(match.Cell(zone));
        match.Frames(2);
    }
}
