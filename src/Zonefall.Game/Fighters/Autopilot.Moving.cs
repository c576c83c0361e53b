using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>
/// How the autopilot gets about: it holds the movement stick one way, hops over what stops it (straight up first,
/// pushing on once its feet are clear), backs away only while there is room behind, and roams from edge to edge.
/// </summary>
public sealed partial class Autopilot
{
    /// <summary>With nothing to do, runs one way; past a level's edge exit or blocked for a while, it turns.</summary>
    private void Roam()
    {
        LetGoAttack();
        isAttack = false;
        var x = Transform.Position.X;
        if (gManager!.cManager is { } follower && follower.borders[0] is { } left && follower.borders[1] is { } right)
        {
            if (x > right.Position.X + EdgeMargin)
                roamDirection = -1f;
            else if (x < left.Position.X - EdgeMargin)
                roamDirection = 1f;
        }
        Move(roamDirection);
        if (stuckTime > StuckTurnAfter)
        {
            roamDirection = -roamDirection;
            stuckTime = 0f;
        }
    }

    /// <summary>Walks towards a point, hopping up when it lies above and near.</summary>
    private void Head(Vector2 point)
    {
        var offset = point - Transform.Position2D;
        if (offset.Y > ClimbHeight && MathF.Abs(offset.X) < ClimbReach)
            Hop();
        Move(offset.X >= 0f ? 1f : -1f);
    }

    /// <summary>
    /// Holds the movement stick one way. Held without getting anywhere for a while, it hops: jumps straight up and
    /// only pushes on once its feet are above what is in the way.
    /// </summary>
    private void Move(float direction)
    {
        // against a wall the stick still asks for full speed; only the distance covered tells
        var x = Transform.Position.X;
        var covered = MathF.Abs(x - lastX);
        lastX = x;
        stuckTime = covered < StuckSpeed * Time.DeltaTime ? stuckTime + Time.DeltaTime : 0f;
        if (stuckTime > StuckJumpAfter)
            Hop();
        if (hopRise > 0f)
        {
            hopRise -= Time.DeltaTime;
            ReleaseMove();
            return;
        }
        input!.MoveStick?.Hold(direction);
        holdingMove = true;
    }

    /// <summary>Backs away; with a wall or the level's end behind, it stands its ground instead of hopping.</summary>
    private void Retreat(float direction)
    {
        if (stuckTime > StuckJumpAfter)
        {
            ReleaseMove();
            return;
        }
        var x = Transform.Position.X;
        stuckTime = MathF.Abs(x - lastX) < StuckSpeed * Time.DeltaTime ? stuckTime + Time.DeltaTime : 0f;
        lastX = x;
        input!.MoveStick?.Hold(direction);
        holdingMove = true;
    }

    private void Hop()
    {
        if (jumpWait > 0f || !player!.isGround)
            return;
        ReleaseMove();
        Press(input!.JumpButton);
        jumpWait = JumpPause;
        hopRise = HopRise;
    }

    private void LetGoMove()
    {
        stuckTime = 0f;
        ReleaseMove();
    }

    private void ReleaseMove()
    {
        if (!holdingMove)
            return;
        input!.MoveStick?.Release();
        holdingMove = false;
    }
}
