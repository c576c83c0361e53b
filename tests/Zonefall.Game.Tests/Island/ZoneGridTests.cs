/*
 * Checks the grid of zones: the names and order of its cells, which cells are neighbours, where
 * each lies on the map, and that an unknown name is refused.
 */
using System.Numerics;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Tests.Island;

public class ZoneGridTests
{
    [Fact]
    public void CellsAreNamedByColumnThenRow()
    {
        // The column is the outer loop, so A1 to A4 come before B1.
        var expected = "ABCD".SelectMany(c => "1234".Select(r => $"{c}{r}")).ToList();
        Assert.Equal(expected, ZoneGrid.Cells.Select(c => c.Name));
        Assert.All(ZoneGrid.Cells, c => Assert.Equal(c.Name, $"{"ABCD"[c.Column]}{c.Row + 1}"));
    }

    [Fact]
    public void NeighboursAreTheCellsAcrossEachSideBothWays()
    {
        foreach (var cell in ZoneGrid.Cells)
        {
            // A sum of 1 means one step sideways or one up or down. A1 gets B1 and A2, while B2,
            // at a sum of 2, is left out.
            var across = ZoneGrid.Cells.Where(o => Math.Abs(o.Column - cell.Column) + Math.Abs(o.Row - cell.Row) == 1);
            Assert.Equal(across.Select(o => o.Name).Order(), cell.Neighbors.Order());
            Assert.All(cell.Neighbors, n => Assert.Contains(cell.Name, ZoneGrid.Cell(n).Neighbors));
        }
    }

    [Theory]
    [InlineData("A1", 256f, -256f)]
    [InlineData("B2", 85f, -85f)]
    [InlineData("C3", -85f, 85f)]
    [InlineData("D4", -256f, 256f)]
    public void MapPositionCentresTheCell(string name, float x, float y)
    {
        var cell = ZoneGrid.Cell(name);
        Assert.Equal(new Vector2(x, y), cell.MapPosition);
        Assert.Equal(-cell.MapPosition, cell.CellPosition);
    }

    [Fact]
    public void UnknownCellIsRefused() => Assert.Throws<ArgumentException>(() => ZoneGrid.Cell("E5"));
}
