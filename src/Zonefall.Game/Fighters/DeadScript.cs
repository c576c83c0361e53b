using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A fighter's ragdoll: a torso and two legs with bodies of their own joined at the hips, hidden until death. Shown,
/// it takes the pose and the look of the fighter's animated figure, is thrown by the killing blow, the legs set
/// swinging and the torso turning a little so the body folds as it falls instead of landing as one stiff piece, and
/// freezes where it lies as soon as it has settled (every part nearly still for a moment), 2.5 s after the blow at
/// the latest: a frozen body costs the physics nothing. While it flies each leg is kept within ±90° of the torso;
/// the knees keep the bend they died with, within a knee's backward range.
/// </summary>
public sealed class DeadScript : Behaviour, IRenewable
{
    public const float Lift = 3000f;
    public const float FreezeAfter = 2.5f;
    public const float LegLimit = 90f;

    /// <summary>Each limb starts swinging at up to this many degrees a second either way.</summary>
    public const float LimbSwing = 360f;

    /// <summary>A body has settled when every part has moved slower than this, in units and degrees a second, for <see cref="SettleTime"/>.</summary>
    public const float SettledSpeed = 0.5f;
    public const float SettledTurn = 60f;
    public const float SettleTime = 0.1f;

    private float sinceBlow;
    private float stillFor;
    private bool thrown;
    private bool frozen;

    /// <summary>The ragdoll's main body: the torso.</summary>
    public Rigidbody2D? rBody;

    /// <summary>The thighs' bodies, each carrying its shin.</summary>
    public Rigidbody2D[] Legs = Array.Empty<Rigidbody2D>();

    /// <summary>The bone each leg hangs from, in the order of <see cref="Legs"/>.</summary>
    public Transform[] LegParents = Array.Empty<Transform>();

    /// <summary>Every body of the ragdoll but the torso's.</summary>
    public Rigidbody2D[] Limbs = Array.Empty<Rigidbody2D>();

    /// <summary>Bones carried by another bone's body (the head, the arms, the shins), each a child of the bone it rides on.</summary>
    public Transform[] Riders = Array.Empty<Transform>();

    /// <summary>The legs, each one shape round both its bones.</summary>
    public BentLimb[] BentLimbs = Array.Empty<BentLimb>();

    /// <summary>The shins, riders on their thighs.</summary>
    public Transform[] Shins = Array.Empty<Transform>();

    /// <summary>The body each swing of the killing blow turns: a limb's own, or the one it rides on.</summary>
    public Rigidbody2D[] Swings = Array.Empty<Rigidbody2D>();

    /// <summary>A knee bends backwards only, from a little to well bent, so a body never lies as one straight piece.</summary>
    public const float KneeLeastBend = 30f;
    public const float KneeMostBend = 130f;

    /// <summary>The ragdoll's own loose figure and look.</summary>
    public StickFigure? Figure;
    public FighterLook? Look;

    /// <summary>The animated figure and look it replaces.</summary>
    public StickFigure? SourceFigure;
    public FighterLook? SourceLook;

    /// <summary>Throws the ragdoll: sideways by dir, and up.</summary>
    public void Damage(float dir)
    {
        rBody?.AddForce(new Vector2(dir, Lift), ForceMode2D.Force);
        foreach (var body in Swings)
            body.AngularVelocity += GameRandom.Range(-LimbSwing, LimbSwing);
        frozen = false;
        thrown = true;
        stillFor = 0f;
        sinceBlow = 0f;
    }

    public void Keep()
    {
    }

    /// <summary>A pooled body lies as built again: not thrown, not frozen, nothing counted.</summary>
    public void Renew()
    {
        thrown = false;
        sinceBlow = 0f;
        stillFor = 0f;
        frozen = false;
    }

    protected override void OnEnable()
    {
        // before the limbs' bodies are made, so they start where the fighter's limbs were
        if (Figure is not null && SourceFigure is not null)
        {
            Figure.CopyPoseFrom(SourceFigure);
            SeatRiders();
        }
        if (Look is not null && SourceLook is not null)
            Look.CopyShownFrom(SourceLook);
    }

    protected override void Update()
    {
        if (frozen)
            return;
        ClampLegs();
        if (!thrown)
            return;
        sinceBlow += Time.DeltaTime;
        stillFor = Settled() ? stillFor + Time.DeltaTime : 0f;
        if (stillFor >= SettleTime || sinceBlow >= FreezeAfter)
            Freeze();
    }

    /// <summary>
    /// The copied pose places every bone relative to the ragdoll; a rider hangs from the bone it rides on, so its
    /// place becomes relative to that bone. A shin's turn from its thigh is its knee's bend, which the art makes by
    /// turning the shin clockwise.
    /// </summary>
    private void SeatRiders()
    {
        foreach (var rider in Riders)
        {
            var carrier = rider.Parent!;
            var turn = carrier.LocalRotation * (MathF.PI / 180f);
            var offset = rider.LocalPosition - carrier.LocalPosition;
            var (sin, cos) = MathF.SinCos(-turn);
            rider.LocalPosition = new Vector3(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, rider.LocalPosition.Z);
            rider.LocalRotation -= carrier.LocalRotation;
        }
        foreach (var shin in Shins)
            shin.LocalRotation = Math.Clamp(Normalized(shin.LocalRotation), -KneeMostBend, -KneeLeastBend);
        foreach (var limb in BentLimbs)
            limb.Wrap();
    }

    private void ClampLegs()
    {
        for (var i = 0; i < Legs.Length && i < LegParents.Length; i++)
        {
            var transform = Legs[i].Transform;
            var parent = LegParents[i].Rotation;
            var angle = Normalized(transform.Rotation - parent);
            if (angle > LegLimit)
                transform.Rotation = parent + LegLimit;
            else if (angle < -LegLimit)
                transform.Rotation = parent - LegLimit;
        }
    }

    private static float Normalized(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>Every part of the body moves slower than a settled body's parts do.</summary>
    private bool Settled()
    {
        if (rBody is null || !Still(rBody))
            return false;
        foreach (var limb in Limbs)
            if (!Still(limb))
                return false;
        return true;
    }

    private static bool Still(Rigidbody2D body) =>
        body.Velocity.LengthSquared() < SettledSpeed * SettledSpeed && MathF.Abs(body.AngularVelocity) < SettledTurn;

    /// <summary>Makes every part a static trigger: the body keeps its pose exactly and nothing more is simulated.</summary>
    private void Freeze()
    {
        frozen = true;
        thrown = false;
        for (var i = 0; i < Transform.ChildCount; i++)
            FreezeLimb(Transform.GetChild(i));
        foreach (var rider in Riders)
            FreezeLimb(rider);
    }

    private static void FreezeLimb(Transform limb)
    {
        if (limb.GameObject.GetComponent<Collider2D>() is { } shape)
            shape.IsTrigger = true;
        if (limb.GameObject.GetComponent<Rigidbody2D>() is { } body)
            body.BodyType = BodyType2D.Static;
    }
}
