using Zonefall.Engine;
using Zonefall.Game.Navigation;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Navigation;

public class PathManagerTests
{
    // columns are about 243 map units apart and rows as much, so a diagonal step is never the nearest
    [Theory]
    // target in the start cell: a route of one cell
    [InlineData("B3", "B3", "", "B3")]
    // A2 and B1 are equally near B2 from A1: A2 is listed first
    [InlineData("A1", "B2", "", "A1 A2 B2")]
    // three passes from A3; the one straight along the row is the shortest
    [InlineData("A3", "D3", "", "A3 B3 C3 D3")]
    // A2 closed: round by B1, B2 and B3
    [InlineData("A1", "A3", "A2", "A1 B1 B2 B3 A3")]
    // B2 closed: the first of the two five-cell walks wins
    [InlineData("A2", "C2", "B2", "A2 A3 B3 C3 C2")]
    // A1's only ways in are closed
    [InlineData("D4", "A1", "A2 B1", "")]
    // the start cell has no open neighbour: no walk at all
    [InlineData("D1", "A4", "C1 D2", "")]
    // a closed start cell keeps its own neighbours; a closed end cell is in no list, so no walk reaches it
    [InlineData("D4", "C4", "D4", "D4 C4")]
    [InlineData("C4", "D4", "D4", "")]
    public void FindsTheRouteOfTheGreedyWalks(string from, string to, string closed, string route)
    {
        using var map = new PathFixture();
        if (closed.Length > 0)
            map.Close(closed.Split(' '));
        map.Route(from, 4, to, 4);
        var expected = route.Length == 0 ? Array.Empty<string>() : route.Split(' ');
        Assert.Equal(expected, map.Path.CurBox.Select(cell => cell.Name));
    }

    [Fact]
    public void ClosedCellsAreNeverOfferedAsAStep()
    {
        using var map = new PathFixture();
        var closed = new[] { "B2", "C2", "B3", "C3" };
        map.Close(closed);
        foreach (var from in ZoneGrid.Cells.Select(c => c.Name).Except(closed))
        {
            foreach (var to in ZoneGrid.Cells.Select(c => c.Name).Except(closed))
            {
                map.Route(from, 0, to, 8);
                Assert.DoesNotContain(map.Path.CurBox, cell => closed.Contains(cell.Name));
                // the rim is still one ring, so every open cell is reached
                Assert.Equal(to, map.Path.CurBox[^1].Name);
            }
        }
    }

    [Fact]
    public void TheDrawnDotsRunAlongEachRowWithTheStartAndEntryDotsDoubled()
    {
        using var map = new PathFixture();
        map.Route("B3", 2, "C3", 6);

        // B3 leaves by its right end, C3 is entered at its left end
        var expected = new[] { "B3:2", "B3:2", "B3:3", "B3:4", "B3:5", "B3:6", "B3:7", "B3:8", "C3:0", "C3:0", "C3:1", "C3:2", "C3:3", "C3:4", "C3:5", "C3:6" };
        Assert.Equal(expected, map.DotKeys());

        // the copies are drawn end first, at their dots, and the line runs through them in that order
        var copies = map.Path._dotCurrentKeys;
        Assert.Equal(map.Path._dotKeys.AsEnumerable().Reverse().Select(PathFixture.Point), copies.Select(PathFixture.Point));
        Assert.All(copies, copy => Assert.Same(map.Path.DorCurrentPath!.Transform, copy.Transform.Parent));
        Assert.Equal(copies.Select(PathManager.LocalPoint), map.Path.Line!.Points);
        Assert.True(map.Path.Line.GameObject.ActiveSelf);
        Assert.True(map.Path.Target!.ActiveSelf);
        Assert.Equal(PathFixture.Point(map.Dot("C3", 6)), PathFixture.Point(map.Path.Target));
    }

    [Fact]
    public void AStepUpOrDownTheMapLeavesAndEntersAtTheMiddleOfTheRows()
    {
        using var map = new PathFixture();
        map.Route("B3", 7, "B3", 1);
        Assert.Equal(new[] { "B3:7", "B3:7", "B3:6", "B3:5", "B3:4", "B3:3", "B3:2", "B3:1" }, map.DotKeys());

        map.Route("B3", 0, "B4", 0);
        Assert.Equal(new[] { "B3", "B4" }, map.Path.CurBox.Select(c => c.Name));
        Assert.Equal(new[] { "B3:0", "B3:0", "B3:1", "B3:2", "B3:3", "B3:4", "B4:4", "B4:4", "B4:3", "B4:2", "B4:1", "B4:0" }, map.DotKeys());
    }

    [Fact]
    public void ANewRouteErasesThePreviousOneAndAnUnreachableTargetJoinsStartAndEndDirectly()
    {
        using var map = new PathFixture();
        map.Route("A1", 0, "D4", 8);
        map.Host.Tick(1f / 60f);
        map.Close("A2", "B1");
        map.Route("D4", 0, "A1", 8);
        map.Host.Tick(1f / 60f);

        Assert.Empty(map.Path.CurBox);
        Assert.Equal(new[] { "D4:0", "A1:8" }, map.DotKeys());
        Assert.Equal(2, map.Path.DorCurrentPath!.Transform.ChildCount);
        Assert.Equal(2, map.Path.Line!.PositionCount);
    }
}
