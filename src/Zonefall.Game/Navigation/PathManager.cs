using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Navigation;

/// <summary>
/// The zone grid and the route finder across it. A route starts at the player's marker and ends where the map
/// was tapped: one greedy walk per neighbour of the start cell, each barred from the cells earlier walks entered,
/// the shortest arrival winning; the route is then laid out as dots along each cell's row and a line through them.
/// Map positions are canvas units, so a tap is converted with the map's canvas.
/// </summary>
public sealed class PathManager : Behaviour, IPointerClickHandler
{
    /// <summary>A distance beyond any two points of the map: what a barred neighbour counts as.</summary>
    public const float FarAway = 1e6f;

    /// <summary>Positions closer than this count as the same point of the map.</summary>
    public const float SamePlace = 0.01f;

    /// <summary>The sixteen zone cells of the map.</summary>
    public List<GameObject> ContainerBox = new();

    /// <summary>The route's line, drawn in the space of <see cref="DorCurrentPath"/>.</summary>
    public UILine? Line;

    public GameObject? BoxStart;

    /// <summary>The player's marker on the map: where every route starts.</summary>
    public GameObject? Player;

    /// <summary>The target marker on the map.</summary>
    public GameObject? Target;

    /// <summary>Holds the copies of the route's dots.</summary>
    public GameObject? DorCurrentPath;

    /// <summary>The chosen route, from the start cell to the end cell.</summary>
    public List<GameObject> CurBox = new();

    public MapManager? mManager;
    public GameObject? curStartDot;

    /// <summary>Cells already entered by the search.</summary>
    public List<GameObject> closeDot = new();

    /// <summary>The walk under way and the walks that reached the end cell.</summary>
    public List<List<GameObject>> _allPath = new();

    /// <summary>The route's dots, start dot first.</summary>
    public List<GameObject> _dotKeys = new();

    /// <summary>The drawn copies of the route's dots, end dot first.</summary>
    public List<GameObject> _dotCurrentKeys = new();

    /// <summary>The canvas the map is drawn on: taps are converted into its space.</summary>
    public Canvas? mapCanvas;

    public GameObject? startSyns;
    public GameObject? endSyns;
    public GameObject? BoxEnd;

    /// <summary>The template of a dot; the route is drawn with copies of it.</summary>
    public Prefab? DotObj;

    /// <summary>Where the last tap on the map landed, in window pixels.</summary>
    public Vector2 touchPoint;

    /// <summary>Says why a click set no route.</summary>
    public MapNotice? Notice;

    private readonly List<float> distances = new();
    private readonly Queue<GameObject> frontier = new();
    private readonly Dictionary<GameObject, GameObject?> cameFrom = new();
    private GameManager? gManager;

    protected override void Start()
    {
        mapCanvas = GetComponent<RectTransform>()?.Canvas;
        mManager = GameObject.Scene.FindObjectOfType<MapManager>(includeInactive: true);
        gManager = GameObject.Scene.FindObjectOfType<GameManager>();
    }

    /// <summary>A tap on the map sets a target while the full map is open.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        touchPoint = eventData.Position;
        CreateTarget();
    }

    /// <summary>Starts a new route at the player's marker, clearing the previous one.</summary>
    public void CreatePlayerPos()
    {
        if (Player is null)
            return;
        var at = Player.Transform.Position2D;
        BoxStart = Nearest(ContainerBox, at);
        curStartDot = BoxStart;
        startSyns = BoxStart is null ? null : NearestDot(BoxStart, at);
        AllClear();
        Target?.SetActive(false);
        Line?.GameObject.SetActive(false);
        if (startSyns is not null)
            _dotKeys.Add(startSyns);
    }

    /// <summary>Ends the route at the point of the map last tapped, searches and draws it.</summary>
    public void TargetPlayer()
    {
        if (mapCanvas is null)
            return;
        var point = mapCanvas.ScreenToCanvas(touchPoint);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Map target: ({point.X:0.0}, {point.Y:0.0})"));
        EndRouteAt(point);
    }

    /// <summary>Starts a route at the player's marker and ends it at a map position; shows the target icon.</summary>
    public void TargetVectorPos(Vector2 newPos)
    {
        CreatePlayerPos();
        EndRouteAt(newPos);
        mManager?.ImageTarget?.GameObject.SetActive(true);
    }

    /// <summary>The tap handler of the open map; the tutorial sets its targets itself.</summary>
    public void CreateTarget()
    {
        if (mManager is not { isOpenedMap: true } || GlobalData.Tutorial_step == 0)
            return;
        CreatePlayerPos();
        TargetPlayer();
        if (CurBox.Count > 0)
        {
            mManager.ImageTarget?.GameObject.SetActive(true);
            return;
        }
        // no route: nothing stays drawn, and the player is told why
        Target?.SetActive(false);
        mManager.ImageTarget?.GameObject.SetActive(false);
        Notice?.Show(BoxEnd is not null && IsClosedZone(BoxEnd) ? MapNotice.ClosedTarget : MapNotice.NoRoute);
    }

    /// <summary>One greedy walk per neighbour of the start cell; the first of the shortest arrivals is the route.</summary>
    public void FindPath()
    {
        if (curStartDot is null || BoxEnd is null)
            return;
        var start = curStartDot.GetComponent<NeighborManager>();
        for (var i = 0; start is not null && i < start.Neighbor.Count; i++)
        {
            var cell = curStartDot;
            closeDot.Add(cell);
            var walk = new List<GameObject>();
            _allPath.Add(walk);
            while (true)
            {
                walk.Add(cell);
                if (AtEnd(cell))
                    break;
                var next = cell.GetComponent<NeighborManager>() is { } links ? MinDistanceRang(links) : null;
                if (next is null)
                {
                    _allPath.Remove(walk);
                    break;
                }
                cell = next;
                if (!AtEnd(cell))
                    closeDot.Add(cell);
            }
            if (i == start.Neighbor.Count - 1 && _allPath.Count > 0)
            {
                CurBox.Clear();
                CurBox.AddRange(Shortest(_allPath));
                BuildPath(CurBox);
            }
        }
        // from a closed zone whose open neighbours are gone too, the way out crosses closed zones
        if (CurBox.Count == 0 && IsClosedZone(curStartDot) && !IsClosedZone(BoxEnd) && WayOut(curStartDot, BoxEnd))
            BuildPath(CurBox);
    }

    /// <summary>A zone the waves have closed.</summary>
    public bool IsClosedZone(GameObject cell) => gManager is not null && gManager.nameClosedZone.Contains(cell.Name);

    /// <summary>The fewest cells from a start to an end over every link, closed zones included; fills <see cref="CurBox"/>.</summary>
    private bool WayOut(GameObject start, GameObject end)
    {
        frontier.Clear();
        cameFrom.Clear();
        frontier.Enqueue(start);
        cameFrom[start] = null;
        while (frontier.Count > 0)
        {
            var cell = frontier.Dequeue();
            if (SamePosition(cell, end))
            {
                CurBox.Clear();
                for (GameObject? step = cell; step is not null; step = cameFrom[step])
                    CurBox.Insert(0, step);
                return true;
            }
            if (cell.GetComponent<NeighborManager>() is not { } links)
                continue;
            foreach (var next in links.AllNeighbors)
                if (cameFrom.TryAdd(next, cell))
                    frontier.Enqueue(next);
        }
        return false;
    }

    /// <summary>The next step of a walk: the open neighbour nearest to the end cell, or none.</summary>
    public GameObject? MinDistanceRang(NeighborManager nManager)
    {
        if (BoxEnd is null)
            return null;
        var neighbors = nManager.Neighbor;
        var end = BoxEnd.Transform.Position2D;
        distances.Clear();
        for (var i = 0; i < neighbors.Count; i++)
            distances.Add(Vector2.Distance(neighbors[i].Transform.Position2D, end));
        for (var attempt = 0; attempt < neighbors.Count; attempt++)
        {
            var least = 0;
            for (var i = 1; i < distances.Count; i++)
                if (distances[i] < distances[least])
                    least = i;
            if (!isClosed(neighbors[least]))
                return neighbors[least];
            distances[least] = FarAway;
        }
        return null;
    }

    /// <summary>A cell is barred once the search has entered it.</summary>
    public bool isClosed(GameObject cheked) => closeDot.Contains(cheked);

    /// <summary>Turns a route of cells into its dots: along each row, across to the next cell's entry, on to the end dot.</summary>
    public void BuildPath(List<GameObject> route)
    {
        var count = route.Count;
        if (count == 0 || startSyns is null || endSyns is null)
            return;
        for (var k = 0; k < count; k++)
        {
            if (count == 1)
            {
                VSynsLine(DotRow(route[0]), startSyns, endSyns);
            }
            else if (k == 0)
            {
                VSynsLine(DotRow(route[0]), startSyns, keyDotNext(route[0], route[1]));
            }
            else
            {
                _dotKeys.Add(keyDotNext(route[k - 1], route[k]));
                var entry = keyDotNext(route[k], route[k - 1]);
                _dotKeys.Add(entry);
                VSynsLine(DotRow(route[k]), entry, k < count - 1 ? keyDotNext(route[k], route[k + 1]) : endSyns);
            }
        }
        Log.Info("Path complite | " + route[count - 1].Name);
    }

    /// <summary>Adds the dots of one row from the start dot towards the end dot, the end dot itself left out.</summary>
    public void VSynsLine(Transform box, GameObject start, GameObject end)
    {
        var dots = box.Parent?.GameObject.GetComponent<NeighborManager>()?.allDot;
        if (dots is null)
            return;
        var from = dots.IndexOf(start);
        var to = dots.IndexOf(end);
        if (from < 0 || to < 0)
            return;
        var step = to > from ? 1 : -1;
        for (var i = from; i != to; i += step)
            _dotKeys.Add(dots[i]);
    }

    /// <summary>The dot of one cell nearest to another cell: its exit on that side.</summary>
    public GameObject keyDotNext(GameObject oldBox, GameObject newBox) =>
        NearestDot(oldBox, newBox.Transform.Position2D) ?? oldBox;

    /// <summary>Draws copies of the route's dots, end first, and the line through them.</summary>
    public void BuildCurrentPath()
    {
        if (Line is null || DorCurrentPath is null || DotObj is null)
            return;
        Line.GameObject.SetActive(true);
        for (var i = _dotKeys.Count - 1; i >= 0; i--)
            _dotCurrentKeys.Add(DotObj.Instantiate(_dotKeys[i].Transform.Position, parent: DorCurrentPath.Transform));
        Line.PositionCount = _dotCurrentKeys.Count;
        for (var j = _dotCurrentKeys.Count - 1; j >= 0; j--)
            Line.SetPosition(j, LocalPoint(_dotCurrentKeys[j]));
    }

    /// <summary>Forgets the route and erases its drawn dots.</summary>
    public void AllClear()
    {
        if (DorCurrentPath is not null)
        {
            var drawn = DorCurrentPath.Transform;
            for (var i = 0; i < drawn.ChildCount; i++)
                GameObject.Destroy(drawn.GetChild(i).GameObject);
        }
        closeDot.Clear();
        _allPath.Clear();
        _dotKeys.Clear();
        _dotCurrentKeys.Clear();
        CurBox.Clear();
    }

    /// <summary>Where a drawn dot lies in the line's space.</summary>
    public static Vector2 LocalPoint(GameObject copy)
    {
        var local = copy.Transform.LocalPosition;
        return new Vector2(local.X, local.Y);
    }

    /// <summary>True when two objects lie at the same point of the map.</summary>
    public static bool SamePosition(GameObject a, GameObject b) =>
        Vector2.DistanceSquared(a.Transform.Position2D, b.Transform.Position2D) < SamePlace * SamePlace;

    private void EndRouteAt(Vector2 point)
    {
        BoxEnd = Nearest(ContainerBox, point);
        endSyns = BoxEnd is null ? null : NearestDot(BoxEnd, point);
        if (BoxEnd is null || endSyns is null)
            return;
        FindPath();
        _dotKeys.Add(endSyns);
        if (Target is not null)
        {
            Target.SetActive(true);
            var depth = Player?.Transform.Position.Z ?? 0f;
            var dot = endSyns.Transform.Position2D;
            Target.Transform.Position = new Vector3(dot, depth);
        }
        BuildCurrentPath();
    }

    private bool AtEnd(GameObject cell) => BoxEnd is not null && SamePosition(cell, BoxEnd);

    private static Transform DotRow(GameObject cell) => cell.Transform.GetChild(0);

    /// <summary>The dot of a cell's row nearest to a point.</summary>
    private static GameObject? NearestDot(GameObject cell, Vector2 point)
    {
        if (cell.Transform.ChildCount == 0)
            return null;
        var row = DotRow(cell);
        GameObject? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < row.ChildCount; i++)
        {
            var dot = row.GetChild(i);
            var distance = Vector2.Distance(dot.Position2D, point);
            if (distance < best)
            {
                best = distance;
                nearest = dot.GameObject;
            }
        }
        return nearest;
    }

    /// <summary>The entry of a list nearest to a point; ties go to the earlier entry.</summary>
    private static GameObject? Nearest(List<GameObject> objects, Vector2 point)
    {
        GameObject? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var candidate in objects)
        {
            var distance = Vector2.Distance(candidate.Transform.Position2D, point);
            if (distance < best)
            {
                best = distance;
                nearest = candidate;
            }
        }
        return nearest;
    }

    private static List<GameObject> Shortest(List<List<GameObject>> walks)
    {
        var shortest = walks[0];
        foreach (var walk in walks)
            if (walk.Count < shortest.Count)
                shortest = walk;
        return shortest;
    }
}
