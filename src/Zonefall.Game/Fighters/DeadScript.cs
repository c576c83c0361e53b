using System.Collections;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A fighter's ragdoll: limbs with bodies of their own joined at the joints, hidden until death. Shown, it takes
/// the pose and the look of the fighter's animated figure, is thrown by the killing blow, every limb set swinging a
/// little so the body folds as it falls instead of landing as one stiff piece, flies for 2.5 s and then freezes
/// where it lies. While it flies each leg is kept within ±90° of the bone it hangs from.
/// </summary>
public sealed class DeadScript : Behaviour
{
    public const float Lift = 3000f;
    public const float FreezeAfter = 2.5f;
    public const float LegLimit = 90f;

    /// <summary>Each limb starts swinging at up to this many degrees a second either way.</summary>
    public const float LimbSwing = 360f;

    /// <summary>The ragdoll's main body: the torso.</summary>
    public Rigidbody2D? rBody;

    public Rigidbody2D[] Legs = Array.Empty<Rigidbody2D>();

    /// <summary>The bone each leg hangs from (the torso or the thigh), in the order of <see cref="Legs"/>.</summary>
    public Transform[] LegParents = Array.Empty<Transform>();

    /// <summary>Every limb's body but the torso's.</summary>
    public Rigidbody2D[] Limbs = Array.Empty<Rigidbody2D>();

    /// <summary>The knee joints (each shin on its thigh) and the shin bones of the animated figure they copy.</summary>
    public HingeJoint2D[] Knees = Array.Empty<HingeJoint2D>();
    public StickBone[] KneeBones = Array.Empty<StickBone>();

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
        foreach (var limb in Limbs)
            limb.AngularVelocity += GameRandom.Range(-LimbSwing, LimbSwing);
        BendKnees();
        StartSequence(Freeze());
    }

    protected override void OnEnable()
    {
        // before the limbs' bodies are made, so they start where the fighter's limbs were
        if (Figure is not null && SourceFigure is not null)
            Figure.CopyPoseFrom(SourceFigure);
        if (Look is not null && SourceLook is not null)
            Look.CopyShownFrom(SourceLook);
    }

    protected override void Update()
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

    /// <summary>
    /// Limits each knee to its backward bend. The joint counts its angle from the pose of the death, and in the
    /// world's turning sense, which a figure facing right (mirrored) reverses; the art bends a knee by turning the
    /// shin clockwise.
    /// </summary>
    private void BendKnees()
    {
        var mirrored = Transform.LossyScale.X < 0f;
        for (var i = 0; i < Knees.Length && i < KneeBones.Length; i++)
        {
            var atDeath = SourceFigure is null ? 0f : Normalized(SourceFigure.Bone(KneeBones[i]).LocalRotation);
            var least = -KneeLeastBend - atDeath;
            var most = -KneeMostBend - atDeath;
            Knees[i].LowerAngle = mirrored ? -least : most;
            Knees[i].UpperAngle = mirrored ? -most : least;
        }
    }

    private static float Normalized(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    private IEnumerator Freeze()
    {
        yield return new Wait(FreezeAfter);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var limb = Transform.GetChild(i).GameObject;
            if (limb.GetComponent<Collider2D>() is { } shape)
                shape.IsTrigger = true;
            if (limb.GetComponent<Rigidbody2D>() is { } body)
                body.BodyType = BodyType2D.Static;
        }
    }
}
