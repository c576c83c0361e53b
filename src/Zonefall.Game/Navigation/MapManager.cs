using System.Collections;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Navigation;

/// <summary>
/// The map screen: a masked mini-map centred on the current zone and a full map opened by the map button. On
/// both a marker slides along the current zone's dot row, a compass bar shows the same place, and the drawn route
/// shrinks behind the player or grows back to him; it is cleared once he reaches the route's last zone. The
/// screen's first child is the mini-map frame, whose first child is the masked viewport that holds the map.
/// </summary>
public sealed class MapManager : Behaviour
{
    public const string HouseName = "house";
    public const float SwitchPause = 0.25f;
    public const float MiniMapScale = 0.7f;
    public const float TurnRate = 5f;
    public const float DegreesPerRadian = 57.29578f;

    /// <summary>The marker is turned only while it is this far or farther from its dot.</summary>
    public const float TurnDistance = 0.01f;

    /// <summary>The map's content: cells, dots, route and markers.</summary>
    public GameObject? Map;

    /// <summary>The player's point on the map, sliding along the current zone's dot row.</summary>
    public GameObject? playerPoint;

    /// <summary>The player's object in the world.</summary>
    public GameObject? Player;

    /// <summary>Flashes over the switch between the two forms of the map ("Close", then "Open").</summary>
    public Animator? GrayPanel;

    /// <summary>The route's look on the full map [0] and on the mini-map [1].</summary>
    public LineLook[] materialFromLine = new LineLook[2];

    public UILine? Line;
    public Image? ImagePlayer;

    /// <summary>The target's icon; its object being shown means a route target is set.</summary>
    public Image? ImageTarget;

    public Sprite? SpriteDeadPlayer;
    public Mask? MaskComponent;

    /// <summary>The compass bar; its first child is the slider.</summary>
    public RectTransform? Compas;

    /// <summary>True while the full map is open.</summary>
    public bool isOpenedMap;

    public GameManager? gManager;
    public CameraManager? cManager;
    public PathManager? pManager;
    public Vector2 currentDotPos;
    public Vector2 currentPosMap;
    public float generalDist;
    public int curnumDot = -1;
    public int numberDot;

    /// <summary>The full map's backdrop and close button, shown while the full map is open.</summary>
    public GameObject? FullMapPanel;

    private static readonly Color DeadColor = new(1f, 0f, 0f);

    /// <summary>Runs before the match controller's first frame, which centres the map.</summary>
    protected override void Awake()
    {
        var scene = GameObject.Scene;
        cManager = scene.FindObjectOfType<CameraManager>();
        pManager = scene.FindObjectOfType<PathManager>(includeInactive: true);
        gManager = scene.FindObjectOfType<GameManager>();
        Player = GameObject.FindWithTag("Player");
        generalDist = BorderDistance();
        if (CurrentDots() is not Transform dots || dots.ChildCount == 0 || playerPoint is null)
            return;
        numberDot = DotIndex(dots.ChildCount);
        currentDotPos = dots.GetChild(numberDot).Position2D;
        playerPoint.Transform.Position = new Vector3(currentDotPos, playerPoint.Transform.Position.Z);
        if (curnumDot == -1)
            curnumDot = numberDot;
    }

    protected override void Update()
    {
        if (gManager is null || !gManager.isPlayerDead)
        {
            PathPlayerManager();
            if (ImagePlayer is not null && playerPoint is not null)
            {
                ImagePlayer.Transform.Position = playerPoint.Transform.Position;
                ImagePlayer.Transform.Rotation = playerPoint.Transform.Rotation;
            }
            if (ImageTarget is not null && pManager?.Target is GameObject target)
            {
                ImageTarget.Transform.Position = target.Transform.Position;
                ImageTarget.Enabled = target.ActiveSelf;
            }
            return;
        }
        if (ImagePlayer is not null)
        {
            ImagePlayer.Sprite = SpriteDeadPlayer;
            ImagePlayer.Color = DeadColor;
            ImagePlayer.Transform.Rotation = 0f;
        }
        if (isOpenedMap)
        {
            StartSequence(CloseSequence());
            isOpenedMap = false;
        }
    }

    /// <summary>The map button: opens the full map.</summary>
    public void OpenMap()
    {
        if (gManager?.isPlayerDead == true)
            return;
        StartSequence(OpenSequence());
    }

    /// <summary>The full map's close button: back to the mini-map.</summary>
    public void CloseMap()
    {
        if (gManager?.isPlayerDead == true)
            return;
        StartSequence(CloseSequence());
    }

    /// <summary>
    /// Centres the mini-map on a zone; does nothing inside a house. While the full map shows, it stays centred on
    /// the screen and the mini-map takes the new place when the full map closes.
    /// </summary>
    public void RePosMap(string zoneName)
    {
        if (gManager?.currentNameLevel == HouseName || Map is null)
            return;
        var map = Map.Transform;
        var full = map.Parent == Transform;
        if (!full)
            currentPosMap = new Vector2(map.LocalPosition.X, map.LocalPosition.Y);
        if (MapPosition(zoneName) is Vector2 position)
            currentPosMap = position;
        if (!full)
            map.LocalPosition = new Vector3(currentPosMap, map.LocalPosition.Z);
        generalDist = BorderDistance();
    }

    /// <summary>Per frame: the marker along the dot row, the compass, and the route kept in step with the player.</summary>
    public void PathPlayerManager()
    {
        if (gManager?.currentNameLevel == HouseName || CurrentDots() is not Transform dots || dots.ChildCount == 0)
            return;
        var count = dots.ChildCount;
        numberDot = DotIndex(count);
        var dot = dots.GetChild(numberDot);
        currentDotPos = dot.Position2D;
        MoveCompass(count);
        TurnAndSlideMarker();

        if (pManager is null || pManager._dotCurrentKeys.Count == 0)
            return;
        if (curnumDot != numberDot)
        {
            UpdateRoute(pManager, dot);
            curnumDot = numberDot;
        }
        if (GlobalData.Tutorial_step == TutorialStage.NotStarted)
            return;
        var route = pManager.CurBox;
        if (route.Count > 0 && route[^1].Name != gManager?.currentNameLevel)
            return;
        ClearDotPath();
    }

    /// <summary>Erases the route and its target.</summary>
    public void ClearDotPath()
    {
        Line?.GameObject.SetActive(false);
        ImageTarget?.GameObject.SetActive(false);
        pManager?.AllClear();
    }

    /// <summary>The map's local position that puts a zone in the middle of the mini-map; null for other names.</summary>
    public static Vector2? MapPosition(string zoneName)
    {
        // by index: a foreach over the read-only list would box its enumerator at each zone change
        var cells = ZoneGrid.Cells;
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].Name == zoneName)
                return cells[i].MapPosition;
        return null;
    }

    /// <summary>The dot the player stands at: his distance from the left border in steps of the level's width over n.</summary>
    public int DotIndex(int count)
    {
        var left = cManager?.borders[0];
        if (left is null || Player is null || generalDist <= 0f)
            return 0;
        var distance = Vector2.Distance(Player.Transform.Position2D, left.Position2D);
        var index = GameMath.RoundToInt(distance / (generalDist / count));
        return GameMath.Clamp(index, 0, count - 1);
    }

    private IEnumerator OpenSequence()
    {
        GrayPanel?.Play("Close");
        yield return new Wait(SwitchPause);
        GrayPanel?.Play("Open");
        if (Map is not null)
        {
            Map.Transform.SetParent(Transform, keepWorld: false);
            Map.Transform.LocalPosition = Vector3.Zero;
            Map.Transform.LocalScale = Vector3.One;
        }
        MiniMapFrame()?.SetActive(false);
        FullMapPanel?.SetActive(true);
        isOpenedMap = true;
        ApplyLook(materialFromLine[0]);
        if (MaskComponent is not null)
            MaskComponent.Enabled = false;
    }

    private IEnumerator CloseSequence()
    {
        GrayPanel?.Play("Close");
        yield return new Wait(SwitchPause);
        GrayPanel?.Play("Open");
        var frame = MiniMapFrame();
        if (Map is not null && frame is not null && frame.Transform.ChildCount > 0)
        {
            Map.Transform.SetParent(frame.Transform.GetChild(0), keepWorld: false);
            Map.Transform.LocalPosition = new Vector3(currentPosMap, 0f);
            Map.Transform.LocalScale = new Vector3(MiniMapScale, MiniMapScale, 1f);
        }
        frame?.SetActive(true);
        FullMapPanel?.SetActive(false);
        ApplyLook(materialFromLine[1]);
        isOpenedMap = false;
        if (MaskComponent is not null)
            MaskComponent.Enabled = true;
    }

    /// <summary>Trims the route up to the dot the player reached, or extends it back to where he strayed.</summary>
    private void UpdateRoute(PathManager path, Transform dot)
    {
        var drawn = path._dotCurrentKeys;
        var reached = -1;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (PathManager.SamePosition(drawn[i], dot.GameObject))
            {
                reached = i;
                break;
            }
        }
        if (reached >= 0)
        {
            for (var i = reached; i < drawn.Count; i++)
                GameObject.Destroy(drawn[i]);
            var removed = drawn.Count - reached;
            drawn.RemoveRange(reached, removed);
            if (Line is not null)
                Line.PositionCount -= removed;
            return;
        }
        if (Line is null || path.DotObj is null || path.DorCurrentPath is null)
            return;
        Line.PositionCount += 1;
        var copy = path.DotObj.Instantiate(dot.Position, parent: path.DorCurrentPath.Transform);
        drawn.Add(copy);
        Line.SetPosition(Line.PositionCount - 1, PathManager.LocalPoint(copy));
    }

    private void MoveCompass(int count)
    {
        if (Compas is null || Compas.Transform.ChildCount == 0)
            return;
        var width = Compas.Rect.Width;
        var slider = Compas.Transform.GetChild(0);
        var local = slider.LocalPosition;
        slider.LocalPosition = new Vector3(width / count * numberDot - 0.5f * width, local.Y, local.Z);
    }

    /// <summary>The marker covers the frame time's share of the gap to its dot and turns to face along its way.</summary>
    private void TurnAndSlideMarker()
    {
        if (playerPoint is null)
            return;
        var point = playerPoint.Transform;
        var at = point.Position2D;
        var gap = Vector2.Distance(at, currentDotPos);
        var step = Time.DeltaTime * gap;
        var moved = gap <= step ? currentDotPos : at + (currentDotPos - at) / gap * step;
        point.Position = new Vector3(moved, point.Position.Z);

        // standing on its dot the marker has no way to face: it keeps its heading
        var away = moved - currentDotPos;
        if (away.Length() < TurnDistance)
            return;
        var heading = MathF.Atan2(away.Y, away.X) * DegreesPerRadian + 90f;
        point.Rotation = LerpAngle(point.Rotation, heading, Time.DeltaTime * TurnRate);
    }

    private static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return from + delta * GameMath.Clamp01(t);
    }

    private void ApplyLook(LineLook look)
    {
        if (Line is null)
            return;
        Line.Color = look.Color;
        Line.Thickness = look.Thickness;
    }

    private GameObject? MiniMapFrame() => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>The dot row of the current zone's cell, or null when the current level is no cell.</summary>
    private Transform? CurrentDots()
    {
        if (pManager is null || gManager is null)
            return null;
        foreach (var cell in pManager.ContainerBox)
            if (cell.Name == gManager.currentNameLevel && cell.Transform.ChildCount > 0)
                return cell.Transform.GetChild(0);
        return null;
    }

    private float BorderDistance()
    {
        if (cManager?.borders[0] is not Transform left || cManager.borders[1] is not Transform right)
            return 0f;
        return Vector2.Distance(left.Position2D, right.Position2D);
    }
}
