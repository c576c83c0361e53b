using System.Collections;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A fighter's ragdoll: limbs with bodies of their own joined at the joints, hidden until death. Shown, it takes
/// the pose and the look of the fighter's animated figure, is thrown by the killing blow, flies for 2.5 s and then
/// freezes where it lies. While it flies its legs are kept within ±90°.
/// </summary>
public sealed class DeadScript : Behaviour
{
    public const float Lift = 3000f;
    public const float FreezeAfter = 2.5f;
    public const float LegLimit = 90f;

    /// <summary>The ragdoll's main body: the torso.</summary>
    public Rigidbody2D? rBody;

    public Rigidbody2D[] Legs = Array.Empty<Rigidbody2D>();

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
        foreach (var leg in Legs)
        {
            var transform = leg.Transform;
            var angle = Normalized(transform.LocalRotation);
            if (angle > LegLimit)
                transform.LocalRotation = LegLimit;
            else if (angle < -LegLimit)
                transform.LocalRotation = -LegLimit;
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
