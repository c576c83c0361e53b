/*
 * Checks the in-match map through a whole match scene built with seed 3: where the map content
 * lies, which dot the marker stands on, and how a drawn route changes as the player moves. The
 * tests set a state through the scene's helpers or the map's own methods, let frames or seconds
 * run where something slides or animates, then read transforms and fields. Map and Path are the
 * two objects under test: Map places the content, marker and compass, while Path holds the route's
 * dots and its line. Timed steps must come before the assertions that depend on them.
 */
using System.Numerics;
using Zonefall.Game.Navigation;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Tests.Match;

namespace Zonefall.Game.Tests.Navigation;

public class MapManagerTests
{
    /// <summary>
    /// The content moves opposite to the zone's place on the grid. The letter sets x, from 256 for
    /// A down to -256 for D, and the number sets y, from -256 for 1 up to 256 for 4, so B3 gives
    /// (85, 85).
    /// </summary>
    [Theory]
    [InlineData("A1", 256f, -256f)]
    [InlineData("D4", -256f, 256f)]
    [InlineData("B3", 85f, 85f)]
    [InlineData("C2", -85f, -85f)]
    public void TheMiniMapIsMovedSoTheZoneSitsInTheMiddleOfItsViewport(string zone, float x, float y)
    {
        using var match = new MatchScene(seed: 3);
        match.Map.RePosMap(zone);

        var map = match.Map.Map!.Transform;
        Assert.Equal(new Vector2(x, y), new Vector2(map.LocalPosition.X, map.LocalPosition.Y));
        Assert.Equal(new Vector2(x, y), match.Map.currentPosMap);
        // The content's parent is the viewport. Comparing positions on the canvas proves that the
        // offset really centres the cell, which the expected numbers alone would not.
        var viewport = map.Parent!.Position2D;
        var cell = match.Cell(zone).Transform.Position2D;
        Assert.True(Vector2.Distance(viewport, cell) < 0.01f, $"{zone} sits at {cell - viewport} from the middle");
    }

    /// <summary>
    /// While the full map is open, a zone change must leave the content at the centre. The offset
    /// for the new zone takes effect only on closing, so the same content is checked twice, first
    /// at zero and then at the zone's offset.
    /// </summary>
    [Theory]
    [InlineData("A1", 256f, -256f)]
    [InlineData("D4", -256f, 256f)]
    [InlineData("C2", -85f, -85f)]
    public void TravelWithTheFullMapOpenKeepsItCentredAndPlacesTheMiniMapWhenItCloses(string zone, float x, float y)
    {
        using var match = new MatchScene(seed: 3);
        var map = match.Map;
        map.OpenMap();
        match.Seconds(0.4f);
        Assert.True(map.isOpenedMap);

        map.RePosMap(zone);
        var content = map.Map!.Transform;
        Assert.Equal(Vector2.Zero, new Vector2(content.LocalPosition.X, content.LocalPosition.Y));
        Assert.Equal(map.Transform.Position2D, content.Position2D);

        map.CloseMap();
        match.Seconds(0.4f);
        Assert.False(map.isOpenedMap);
        Assert.Equal(new Vector2(x, y), new Vector2(content.LocalPosition.X, content.LocalPosition.Y));
        var cell = match.Cell(zone).Transform.Position2D;
        Assert.True(Vector2.Distance(content.Parent!.Position2D, cell) < 0.01f, $"{zone} sits at {cell - content.Parent.Position2D} from the middle");
    }

    /// <summary>
    /// The two refusals differ: first the name asked for is not on the grid, then the name is valid
    /// but the current level is a house. B2's offset (85, -85) must survive both; an accepted D4
    /// would give (-256, 256).
    /// </summary>
    [Fact]
    public void InsideAHouseOrForANameOffTheGridTheMiniMapStays()
    {
        using var match = new MatchScene(seed: 3);
        match.Map.RePosMap("B2");
        match.Map.RePosMap("house");
        Assert.Equal(new Vector2(85f, -85f), match.Map.currentPosMap);
        match.Manager.currentNameLevel = "house";
        match.Map.RePosMap("D4");
        Assert.Equal(new Vector2(85f, -85f), match.Map.currentPosMap);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.05f, 0)]
    [InlineData(0.06f, 1)]
    // 4.5 steps from the left border: halves go to the even dot
    [InlineData(0.5f, 4)]
    [InlineData(0.9f, 8)]
    [InlineData(1f, 8)]
    public void TheMarkerStandsAtTheDotOfItsShareOfTheWayAcrossTheZone(float share, int dot)
    {
        using var match = new MatchScene(seed: 3);
        match.PlaceAcross(share);
        // The share is multiplied by nine and rounded: 0.05 gives 0.45 and dot 0, 0.06 gives 0.54
        // and dot 1, 0.9 gives 8.1 and dot 8. A share of 1 gives 9, which is held at the last dot,
        // 8.
        Assert.Equal(dot, match.Map.DotIndex(MapContent.DotsPerRow));
    }

    [Fact]
    public void TheMarkerAndCompassFollowThePlayerAcrossTheZone()
    {
        using var match = new MatchScene(seed: 3);
        var row = match.Cell(match.Manager.currentNameLevel).Transform.GetChild(0);
        // short of the right border, where the exit would take him on
        match.PlaceAcross(0.98f);
        match.Seconds(6f);

        Assert.Equal(8, match.Map.numberDot);
        Assert.True(Vector2.Distance(row.GetChild(8).Position2D, match.Map.playerPoint!.Transform.Position2D) < 1f);
        var needle = match.Map.Compas!.Transform.GetChild(0).LocalPosition.X;
        // The needle is measured from the compass's middle, so half the width is taken off: dot 8
        // lies eight ninths along, which is 7/18 of the width right of the middle.
        Assert.Equal(MapBuilder.CompassWidth / 9f * 8f - MapBuilder.CompassWidth / 2f, needle, 3);
        // walking right the marker's arrow turns to point right
        var heading = (match.Map.ImagePlayer!.Transform.Rotation % 360f + 360f) % 360f;
        Assert.InRange(heading, 265f, 275f);
    }

    [Fact]
    public void TheRouteShrinksBehindThePlayerGrowsBackWhenHeStraysAndIsClearedInItsLastZone()
    {
        using var match = new MatchScene(seed: 3);
        var zone = match.Manager.currentNameLevel;
        var next = ZoneGrid.Cell(zone).Neighbors[0];
        // the route starts at the dot nearest the marker, which slides there behind the player
        match.PlaceAcross(4f / 9f);
        match.Seconds(3f);
        match.Path.TargetVectorPos(match.Cell(next).Transform.GetChild(0).GetChild(4).Position2D);
        // This is the path's own list, not a snapshot, so the later counts follow the route only
        // as long as PathManager changes that list in place.
        var drawn = match.Path._dotCurrentKeys;
        var line = match.Path.Line!;
        var full = drawn.Count;
        // from dot 4 out along the row to 0, into the next cell at 8 and along to 4, start and entry dots doubled
        Assert.Equal(12, full);

        // towards the exit on the left: each dot reached takes itself and what lies behind it
        match.PlaceAcross(3f / 9f);
        match.Frames(1);
        Assert.Equal(full - 3, drawn.Count);
        match.PlaceAcross(2f / 9f);
        match.Frames(1);
        Assert.Equal(full - 4, drawn.Count);
        Assert.Equal(drawn.Count, line.PositionCount);

        // straying adds one dot per dot reached, stepping back trims the detour
        match.PlaceAcross(3f / 9f);
        match.Frames(1);
        match.PlaceAcross(4f / 9f);
        match.Frames(1);
        Assert.Equal(full - 2, drawn.Count);
        // The list runs from the target to the player, so its last entry is the player's end, and
        // the line's last point must match it.
        Assert.Equal(PathManager.LocalPoint(drawn[^1]), line.GetPosition(line.PositionCount - 1));
        match.PlaceAcross(3f / 9f);
        match.Frames(1);
        Assert.Equal(full - 4, drawn.Count);
        Assert.Equal(drawn.Count, line.PositionCount);

        match.TravelTo(next);
        match.Frames(1);
        Assert.Empty(drawn);
        Assert.False(match.Map.ImageTarget!.GameObject.ActiveSelf);
        Assert.False(line.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The full map is left open on purpose: the death alone has to close it, with no call to
    /// CloseMap.
    /// </summary>
    [Fact]
    public void AtTheRoundsEndThePlayersIconTurnsToARedSkullAndTheFullMapCloses()
    {
        using var match = new MatchScene(seed: 3);
        var map = match.Map;
        map.OpenMap();
        match.Seconds(0.4f);
        Assert.True(map.isOpenedMap);

        match.Manager.isPlayerDead = true;
        match.Seconds(0.4f);
        Assert.False(map.isOpenedMap);
        Assert.False(map.FullMapPanel!.ActiveSelf);
        // Closing must also hang the content back under the mini map's mask; hiding the panel
        // alone would not show that.
        Assert.Same(map.MaskComponent!.GameObject.Transform, map.Map!.Transform.Parent);
        Assert.Same(map.SpriteDeadPlayer, map.ImagePlayer!.Sprite);
        Assert.Equal(new Engine.Color(1f, 0f, 0f), map.ImagePlayer.Color);
        Assert.Equal(0f, map.ImagePlayer.Transform.Rotation);

        // the map buttons do nothing any more
        map.OpenMap();
        match.Seconds(0.4f);
        Assert.False(map.isOpenedMap);
    }

    /// <summary>
    /// The player starts in D3, so a target in D3 makes a route whose first zone is also its last.
    /// Outside the tutorial, arriving in the last zone clears the route; at step 0 it must still be
    /// there after five frames.
    /// </summary>
    [Fact]
    public void InTheTutorialTheOpenMapTakesNoTapsAndTheRouteStaysInItsLastZone()
    {
        using var match = new MatchScene(seed: 3);
        GlobalData.Record.Tutorial_step = 0;
        match.Map.OpenMap();
        match.Seconds(0.4f);
        match.Tap(match.Cell("A1"));
        Assert.Empty(match.Path._dotCurrentKeys);

        match.Path.TargetVectorPos(match.Cell("D3").Transform.GetChild(0).GetChild(0).Position2D);
        match.Frames(5);
        Assert.NotEmpty(match.Path._dotCurrentKeys);
        Assert.True(match.Map.ImageTarget!.GameObject.ActiveSelf);
    }
}
