namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The island's four-by-four grid, "A1" … "D4" in name order. Cells are adjacent across their sides only.
/// Each neighbour list starts with the two cells its level reaches through its left and right edges, then the
/// cells behind its doors (upper row first), so that a tie in the route finder prefers walking over a door.
/// Along the island's rim the edges turn: column A leaves upwards on the left, column D downwards on the right,
/// and each corner leaves along both of its sides.
/// </summary>
public static class ZoneGrid
{
    public static IReadOnlyList<ZoneCell> Cells { get; } =
    [
        new("A1", 0, 0, ["A2", "B1"]),
        new("A2", 0, 1, ["A1", "B2", "A3"]),
        new("A3", 0, 2, ["A2", "B3", "A4"]),
        new("A4", 0, 3, ["A3", "B4"]),
        new("B1", 1, 0, ["A1", "C1", "B2"]),
        new("B2", 1, 1, ["A2", "C2", "B1", "B3"]),
        new("B3", 1, 2, ["A3", "C3", "B2", "B4"]),
        new("B4", 1, 3, ["A4", "C4", "B3"]),
        new("C1", 2, 0, ["B1", "D1", "C2"]),
        new("C2", 2, 1, ["B2", "D2", "C1", "C3"]),
        new("C3", 2, 2, ["B3", "D3", "C2", "C4"]),
        new("C4", 2, 3, ["B4", "D4", "C3"]),
        new("D1", 3, 0, ["C1", "D2"]),
        new("D2", 3, 1, ["C2", "D3", "D1"]),
        new("D3", 3, 2, ["C3", "D4", "D2"]),
        new("D4", 3, 3, ["C4", "D3"]),
    ];

    /// <summary>The cell of that name; throws for a name that is not a cell.</summary>
    public static ZoneCell Cell(string name)
    {
        foreach (var cell in Cells)
        {
            if (cell.Name == name)
            {
                return cell;
            }
        }

        throw new ArgumentException($"No zone cell is named \"{name}\".", nameof(name));
    }
}
