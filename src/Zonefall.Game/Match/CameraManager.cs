using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Match;

/// <summary>
/// Follows the player horizontally inside the current level, looking ahead where he faces and stopping so the
/// view's edge rests on the level's border. The camera sits on the follower's first child. Vertically it keeps the
/// fighter, name plate and all, clear of the screen's top band (counters, weapon tiles, mini-map) and, while the
/// touch controls show, of the bottom band where they stand: it rises with him on high platforms and jumps and
/// settles back at its resting height.
/// </summary>
public sealed class CameraManager : Behaviour
{
    public const float BorderZone = 6f;
    public const float LookoutZone = 11.85f;
    public const float LookAhead = 3f;
    public const float FollowRate = 5f;

    /// <summary>The fighter's reach above and below his position: the flag over his name, and his feet.</summary>
    public const float FighterTop = 2.8f;
    public const float FighterFeet = 1.5f;

    /// <summary>Shares of the view's height that the match screen's top band and the touch controls' bottom band hold.</summary>
    public const float TopBand = 0.25f;
    public const float BottomBand = 0.3f;

    public const float RiseRate = 8f;

    /// <summary>The level's left [0] and right [1] borders: its two edge exits.</summary>
    public Transform?[] borders = new Transform?[2];

    public GameObject? player;
    public Camera? mainCam;

    private float restY;
    private TouchControls? touch;

    protected override void Awake() => restY = Transform.Position.Y;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        if (Transform.ChildCount > 0)
            mainCam = Transform.GetChild(0).GameObject.GetComponent<Camera>();
        touch = GameObject.Scene.FindObjectOfType<TouchControls>(includeInactive: true);
    }

    protected override void Update()
    {
        Manager();
        Frame();
    }

    /// <summary>Inside a house the follower rests, at the height that frames the fighter standing at its door.</summary>
    protected override void OnDisable()
    {
        if (player is not null && mainCam is not null)
            Transform.Position = Transform.Position with { Y = TargetY(player.Transform.Position.Y, out _) };
    }

    /// <summary>
    /// The vertical framing: the lowest height at or above the resting one that shows the fighter's top under the
    /// top band, lowered, while the touch controls show, until his feet stand above the bottom band. Eased, but never
    /// late for the top: a jump's head is not drawn under the counters for a frame.
    /// </summary>
    public void Frame()
    {
        if (player is null || mainCam is null || borders[0] is null || borders[1] is null)
            return;
        var target = TargetY(player.Transform.Position.Y, out var lowestForTop);
        var position = Transform.Position;
        var eased = GameMath.Lerp(position.Y, target, Time.DeltaTime * RiseRate);
        Transform.Position = position with { Y = MathF.Max(eased, lowestForTop) };
    }

    /// <summary>The height the framing aims at for a fighter at a height, and the lowest that shows his top under the band.</summary>
    private float TargetY(float y, out float lowestForTop)
    {
        var size = mainCam!.OrthographicSize;
        var height = 2f * size;
        lowestForTop = y + FighterTop - size + height * TopBand;
        var target = MathF.Max(restY, lowestForTop);
        if (touch is { Shown: true })
            target = MathF.Max(lowestForTop, MathF.Min(target, y - FighterFeet + size - height * BottomBand));
        return target;
    }

    /// <summary>The follow step.</summary>
    public void Manager()
    {
        if (borders[0] is not Transform left || borders[1] is not Transform right || player is null || mainCam is null)
            return;
        var playerPosition = player.Transform.Position2D;
        var dL = Vector2.Distance(left.Position2D, playerPosition);
        var dR = Vector2.Distance(right.Position2D, playerPosition);
        var half = mainCam.Aspect * mainCam.OrthographicSize;
        var leftStop = left.Position.X + half;
        var rightStop = right.Position.X - half;
        var facing = player.Transform.LocalScale.X;

        float target;
        if (dL > BorderZone && dR > BorderZone)
        {
            if (dL <= LookoutZone && facing == 1f)
                target = leftStop;
            else if (dR <= LookoutZone && facing == -1f)
                target = rightStop;
            else
                target = facing == 1f ? playerPosition.X - LookAhead : playerPosition.X + LookAhead;
        }
        else if (dL <= BorderZone)
        {
            target = leftStop;
        }
        else
        {
            target = rightStop;
        }

        var position = Transform.Position;
        var x = GameMath.Lerp(position.X, target, Time.DeltaTime * FollowRate);
        Transform.Position = position with { X = x };
    }
}
