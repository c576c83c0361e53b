using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// One cell of the zone grid. <see cref="Column"/> 0–3 is A–D from left to right, <see cref="Row"/> 0–3 is
/// 1–4 from top to bottom. <see cref="Neighbors"/> is in route-finder order: ties go to the earlier entry.
/// </summary>
public sealed record ZoneCell(string Name, int Column, int Row, IReadOnlyList<string> Neighbors)
{
    private static readonly float[] ColumnCentres = [256f, 85f, -85f, -256f];
    private static readonly float[] RowCentres = [-256f, -85f, 85f, 256f];

    /// <summary>The map's local position that puts this cell in the middle of the mini-map viewport.</summary>
    public Vector2 MapPosition => new(ColumnCentres[Column], RowCentres[Row]);

    /// <summary>Where the cell itself sits on the map: the opposite of <see cref="MapPosition"/>.</summary>
    public Vector2 CellPosition => -MapPosition;
}
