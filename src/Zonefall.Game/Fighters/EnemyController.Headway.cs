using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Match;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A bot that gets nowhere does something else. A pickup it has come no nearer to for a while, or that it runs
/// into a wall or a step going for, is given up and passed over for some time; a bot coming up to a wall or cover
/// it cannot step onto turns as it reaches it, and one running on the spot (into the end of its level, say) turns
/// soon after; going after a rival it then walks the other way for a moment (with nothing to do, it keeps walking
/// the other way). Bots never jump, so a pickup lying on cover or a ledge higher than a bot can walk up is
/// never chosen, and a bot never walks past its level's edge exits.
/// </summary>
public sealed partial class EnemyController
{
    /// <summary>Seconds without getting nearer to its pickup before a bot gives it up.</summary>
    public const float StuckAfter = 2f;

    /// <summary>Seconds of running on the spot (into a wall, a step or the level's end) before a bot turns.</summary>
    public const float BlockedAfter = 0.3f;

    /// <summary>How long a pickup given up is passed over.</summary>
    public const float IgnorePickupFor = 15f;

    /// <summary>How long a blocked bot walks the other way, the first time.</summary>
    public const float DetourSeconds = 3f;

    /// <summary>A bot blocked time after time walks off up to this many times as long.</summary>
    public const float MostDetours = 4f;

    /// <summary>Getting this much nearer (to a pickup) or this far (along x) counts as headway.</summary>
    public const float Headway = 0.3f;

    /// <summary>
    /// The highest above a bot's feet the surface under a pickup may be: a bot walks up no higher step, and its
    /// reach probe finds nothing lying higher beside it.
    /// </summary>
    public const float ReachAbove = StepOver.Height;

    /// <summary>The solids a bot walks along from one end of a level to the other, by name.</summary>
    public const string WalkedGround = "Ground";
    public const string WalkedStair = "Stair";

    /// <summary>How far below a pickup its surface is looked for.</summary>
    public const float SurfaceSearch = 30f;

    /// <summary>A bot stops this far inside its level's edge exits.</summary>
    public const float EdgeKeep = 0.5f;

    /// <summary>Where a bot with nothing to do walks: +1 right (as it starts), −1 left.</summary>
    public float idleDirection = 1f;

    /// <summary>Room for more pickups than a bot gives up on in one life.</summary>
    private const int IgnoredPickupsAhead = 8;

    private readonly List<(GameObject Pickup, float Until)> ignoredPickups = new(IgnoredPickupsAhead);
    private float clock;
    private float leftEdge = float.NegativeInfinity;
    private float rightEdge = float.PositiveInfinity;
    private float wanted;

    // what the bot was sent after this frame: the target as it stood then
    private GameObject? drivenFor;

    // the way the bot was last sent, whether or not anything let it go
    private float heading = 1f;
    private float anchorX;
    private float blockedTime;
    private float turnedAt = float.NegativeInfinity;
    private GameObject? headingFor;
    private float nearestYet;
    private float pickupTime;
    private float detourTime;
    private float detourDirection;
    private int blockedTurns;

    /// <summary>The pickup is passed over for now: given up earlier, or out of reach of a bot that cannot jump.</summary>
    public bool PassesOver(GameObject pickup)
    {
        var at = pickup.Transform.Position2D;
        if (Physics2D.Raycast(at, -Vector2.UnitY, SurfaceSearch, Layers.GroundMask) is not { } surface)
            return true;
        // the ground and its stairs are walked; anything else on it (a crate, a wall, a ledge) only climbed
        var walked = surface.Collider.GameObject.Name is WalkedGround or WalkedStair;
        if (!walked && surface.Point.Y - Feet.Y > ReachAbove)
            return true;
        foreach (var (ignored, until) in ignoredPickups)
            if (ignored == pickup && until > clock)
                return true;
        return false;
    }

    private Vector2 Feet => Transform.Position2D - new Vector2(0f, Scenes.Island.FighterReach.StandHeight);

    /// <summary>Sets the bot's run along x, turned while it is walking round something, held inside the level.</summary>
    private void SetVelocityX(float x)
    {
        if (rBody is null)
            return;
        wanted = x;
        drivenFor = Target;
        if (detourTime > 0f && x != 0f)
            x = detourDirection * MathF.Abs(x);
        if (x != 0f)
            heading = MathF.Sign(x);
        if (OutwardPastEdge(x))
            x = 0f;
        rBody.Velocity = new Vector2(x, rBody.Velocity.Y);
    }

    private bool OutwardPastEdge(float x)
    {
        var at = Transform.Position.X;
        return (x < 0f && at < leftEdge + EdgeKeep) || (x > 0f && at > rightEdge - EdgeKeep);
    }

    /// <summary>The edge exits of the bot's own level: its exits whose trigger is set off to one side.</summary>
    private void FindLevelEdges()
    {
        leftEdge = float.NegativeInfinity;
        rightEdge = float.PositiveInfinity;
        if (Transform.Parent is not { } level)
            return;
        for (var i = 0; i < level.ChildCount; i++)
        {
            var child = level.GetChild(i);
            if (child.GameObject.GetComponent<TravelTrigger>() is null
                || child.GameObject.GetComponent<Collider2D>() is not { } trigger || trigger.Offset.X == 0f)
                continue;
            if (trigger.Offset.X < 0f)
                leftEdge = child.Position.X;
            else
                rightEdge = child.Position.X;
        }
    }

    /// <summary>Late in the frame: measures the headway the bot made and acts when there was none.</summary>
    private void HeadwayManager()
    {
        var dt = Time.DeltaTime;
        clock += dt;
        if (detourTime > 0f)
            detourTime -= dt;
        PickupHeadway(dt, drivenFor);
        // standing to fight is no lack of headway; only a run that gets nowhere is
        var x = Transform.Position.X;
        if (isAttack)
            blockedTurns = 0;
        var driving = wanted != 0f && !isAttack;
        var sentAfter = drivenFor;
        wanted = 0f;
        drivenFor = null;
        // cover it cannot step onto is turned from as it comes up, not run into; such turns come no closer
        // together than a blocked run's, so a bot wedged between two pieces of cover never turns on the spot
        var walled = driving && rBody is not null && clock - turnedAt > BlockedAfter && StepOver.Blocks(rBody.Position, heading);
        if (!walled && (!driving || MathF.Abs(x - anchorX) > Headway))
        {
            anchorX = x;
            blockedTime = 0f;
            return;
        }
        blockedTime += dt;
        if (!walled && blockedTime <= BlockedAfter)
            return;
        blockedTime = 0f;
        turnedAt = clock;
        if (sentAfter is not null && sentAfter == TargetWeapon)
        {
            GiveUp(sentAfter);
            return;
        }
        if (Target is null)
        {
            idleDirection = -heading;
            return;
        }
        // blocked again and again on the way to the same rival, it walks off further each time; a detour that
        // is blocked itself turns back at once
        detourTime = 0f;
        Detour(-heading, DetourSeconds * MathF.Min(1 << blockedTurns, MostDetours));
        blockedTurns = Math.Min(blockedTurns + 1, 2);
    }

    /// <summary>Walks the given way for a moment, whatever the bot runs after, unless it is doing so already.</summary>
    private void Detour(float direction, float seconds = DetourSeconds)
    {
        if (detourTime > 0f)
            return;
        detourDirection = direction;
        detourTime = seconds;
    }

    /// <summary>A pickup the bot has come no nearer to for a while is given up.</summary>
    private void PickupHeadway(float dt, GameObject? sentAfter)
    {
        if (TargetWeapon is null || sentAfter != TargetWeapon)
        {
            headingFor = null;
            return;
        }
        var distance = Vector2.Distance(Transform.Position2D, TargetWeapon.Transform.Position2D);
        if (headingFor != TargetWeapon || distance < nearestYet - Headway)
        {
            headingFor = TargetWeapon;
            nearestYet = distance;
            pickupTime = 0f;
            return;
        }
        pickupTime += dt;
        if (pickupTime > StuckAfter)
            GiveUp(TargetWeapon);
    }

    private void GiveUp(GameObject pickup)
    {
        // pickups taken or gone meanwhile are forgotten
        ignoredPickups.RemoveAll(static entry => entry.Pickup.IsDestroyed);
        ignoredPickups.Add((pickup, clock + IgnorePickupFor));
        if (Target == pickup)
            Target = TargetEnemy;
        TargetWeapon = null;
        headingFor = null;
        blockedTime = 0f;
    }
}
