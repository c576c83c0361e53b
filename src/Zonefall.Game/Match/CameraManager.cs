using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Match;

/// <summary>
/// Follows the player horizontally inside the current level, looking ahead where he faces and stopping so the
/// view's edge rests on the level's border. The camera sits on the follower's first child.
/// </summary>
public sealed class CameraManager : Behaviour
{
    public const float BorderZone = 6f;
    public const float LookoutZone = 11.85f;
    public const float LookAhead = 3f;
    public const float FollowRate = 5f;

    /// <summary>The level's left [0] and right [1] borders: its two edge exits.</summary>
    public Transform?[] borders = new Transform?[2];

    public GameObject? player;
    public Camera? mainCam;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        if (Transform.ChildCount > 0)
            mainCam = Transform.GetChild(0).GameObject.GetComponent<Camera>();
    }

    protected override void Update() => Manager();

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
