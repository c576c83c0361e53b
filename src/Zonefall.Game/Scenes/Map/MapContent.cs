using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Navigation;
using Zonefall.Game.Scenes.Island;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Map;

/// <summary>
/// The map's content, as it moves between the mini-map and the full map: the sea it is drawn on (the touch area of
/// the route finder), the sixteen zone cells in grid order, each with its dot row first, its neighbour list and its
/// warning look, then the route's line and dots, the target and the player's marker and icons. The map is laid
/// out at full size; the mini-map shows it at <see cref="MapManager.MiniMapScale"/>, where each zone's map position
/// puts the zone in the middle.
/// </summary>
public static class MapContent
{
    public const int DotsPerRow = 9;
    public const float CellSize = 226f;
    public const float DotRowWidth = 184f;
    public const float DotRowY = -22f;
    public const float DotSize = 16f;
    public const float MapMargin = 26f;

    /// <summary>The parts of the map that the map screen and the route finder are wired to.</summary>
    public sealed record Parts(GameObject Map, PathManager Path, GameObject PlayerPoint, Image PlayerIcon, Image TargetIcon, UILine Line);

    /// <summary>The drawn route's dot; a row's own dots are bare points, copied onto the route with this look.</summary>
    public static Prefab DotTemplate { get; } = new("Dot", () =>
    {
        var dot = new GameObject("Dot").AddComponent<RectTransform>();
        dot.SizeDelta = new Vector2(DotSize, DotSize);
        var image = dot.GameObject.AddComponent<Image>();
        image.Sprite = MapIcons.Dot;
        image.RaycastTarget = false;
        return dot.GameObject;
    });

    /// <summary>Where a zone's cell sits on the map: its map position turned round, at full size.</summary>
    public static Vector2 CellCentre(ZoneCell cell) => -cell.MapPosition / MapManager.MiniMapScale;

    public static Parts Build(Transform parent)
    {
        var extent = 2f * (CellCentre(ZoneGrid.Cells[0]).Y + CellSize / 2f + MapMargin);
        var sea = UiFactory.Panel(parent, "Map", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(extent, extent), Color.FromHex(0x2F6F9F), 48f);
        var map = sea.GameObject;
        var path = map.AddComponent<PathManager>();
        path.DotObj = DotTemplate;

        var cells = new Dictionary<string, GameObject>();
        foreach (var cell in ZoneGrid.Cells)
        {
            var built = Cell(map.Transform, cell);
            cells.Add(cell.Name, built);
            path.ContainerBox.Add(built);
        }
        foreach (var cell in ZoneGrid.Cells)
        {
            var links = cells[cell.Name].GetComponent<NeighborManager>()!;
            foreach (var neighbour in cell.Neighbors)
            {
                links.Neighbor.Add(cells[neighbour]);
                links.AllNeighbors.Add(cells[neighbour]);
            }
        }

        var line = Point(map.Transform, "Route").GameObject.AddComponent<UILine>();
        path.Line = line;
        path.DorCurrentPath = Point(line.Transform, "Route dots").GameObject;
        line.GameObject.SetActive(false);
        path.Target = Point(map.Transform, "Target").GameObject;
        path.Target.SetActive(false);
        var playerPoint = Point(map.Transform, "Player point").GameObject;
        path.Player = playerPoint;
        var targetIcon = UiFactory.Picture(map.Transform, "Target icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58f, 58f), MapIcons.Target);
        targetIcon.GameObject.SetActive(false);
        var playerIcon = UiFactory.Picture(map.Transform, "Player icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52f, 52f), MapIcons.PlayerArrow);
        return new Parts(map, path, playerPoint, playerIcon, targetIcon, line);
    }

    private static GameObject Cell(Transform map, ZoneCell cell)
    {
        var colour = IslandData.Level(cell.Name).Palette.GroundTop.Darker(0.1f);
        var square = UiFactory.Panel(map, cell.Name, new Vector2(0.5f, 0.5f), CellCentre(cell), new Vector2(CellSize, CellSize), colour, 22f);
        var row = Point(square.Transform, "Dots");
        for (var i = 0; i < DotsPerRow; i++)
        {
            var x = -DotRowWidth / 2f + DotRowWidth * i / (DotsPerRow - 1);
            new GameObject("Dot", row.Transform).Transform.LocalPosition = new Vector3(x, DotRowY, 0f);
        }
        square.GameObject.AddComponent<NeighborManager>();
        WarningLooks.AddCellLook(square);
        var label = UiFactory.Label(square.Transform, "Name", cell.Name, new Vector2(0f, 1f), new Vector2(44f, -32f), new Vector2(80f, 50f), 36f, UiArt.Ink.WithAlpha(0.8f));
        label.RaycastTarget = false;
        return square.GameObject;
    }

    /// <summary>An empty rectangle at the middle of its parent.</summary>
    private static RectTransform Point(Transform parent, string name) =>
        UiFactory.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
}
