using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Builds a fighter's ragdoll ("PhisicsBody"): a loose stick figure dressed like the fighter whose every bone is a
/// body of its own, pinned to the bone it hangs from, on the ragdoll layer (it rests on the ground and passes
/// through everything else). It stays hidden until the fighter dies.
/// </summary>
public static class RagdollBuilder
{
    private static readonly (StickBone Bone, StickBone Parent, float Mass, float Limit)[] Joints =
    {
        (StickBone.Head, StickBone.Torso, 1.2f, 35f),
        (StickBone.FrontUpperArm, StickBone.Torso, 0.7f, 120f),
        (StickBone.BackUpperArm, StickBone.Torso, 0.7f, 120f),
        (StickBone.FrontForearm, StickBone.FrontUpperArm, 0.6f, 100f),
        (StickBone.BackForearm, StickBone.BackUpperArm, 0.6f, 100f),
        (StickBone.FrontThigh, StickBone.Torso, 1.5f, 80f),
        (StickBone.BackThigh, StickBone.Torso, 1.5f, 80f),
        (StickBone.FrontShin, StickBone.FrontThigh, 1.2f, 90f),
        (StickBone.BackShin, StickBone.BackThigh, 1.2f, 90f),
    };

    /// <summary>How stiffly the joints turn: enough that a limb keeps the bend it falls with.</summary>
    public const float JointFriction = 4f;

    /// <summary>The torso takes the killing blow; with the limbs the body weighs about 15, so it is tossed a little way.</summary>
    public const float TorsoMass = 6f;

    /// <summary>Builds the ragdoll under a fighter, copying the pose and look of its animated figure when shown.</summary>
    public static DeadScript Build(Transform fighter, StickFigure source, FighterLook sourceLook, Color color, int order)
    {
        var ragdoll = new GameObject("PhisicsBody", fighter);
        var figure = StickFigure.BuildLoose(ragdoll, color, order);
        var look = FighterLook.Dress(figure);
        var dead = ragdoll.AddComponent<DeadScript>();
        dead.Figure = figure;
        dead.Look = look;
        dead.SourceFigure = source;
        dead.SourceLook = sourceLook;

        dead.rBody = Limb(figure, StickBone.Torso, TorsoMass);
        var legs = new List<Rigidbody2D>();
        var legParents = new List<Transform>();
        var limbs = new List<Rigidbody2D>();
        var knees = new List<HingeJoint2D>();
        var kneeBones = new List<StickBone>();
        foreach (var (bone, parent, mass, limit) in Joints)
        {
            var body = Limb(figure, bone, mass);
            var hinge = body.GameObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = figure.Bone(parent).GameObject.GetComponent<Rigidbody2D>();
            hinge.Anchor = Vector2.Zero;
            hinge.UseLimits = true;
            hinge.LowerAngle = -limit;
            hinge.UpperAngle = limit;
            hinge.FrictionTorque = JointFriction;
            limbs.Add(body);
            if (bone is StickBone.FrontShin or StickBone.BackShin)
            {
                knees.Add(hinge);
                kneeBones.Add(bone);
            }
            if (bone is StickBone.FrontThigh or StickBone.BackThigh or StickBone.FrontShin or StickBone.BackShin)
            {
                legs.Add(body);
                legParents.Add(figure.Bone(parent));
            }
        }
        dead.Legs = legs.ToArray();
        dead.LegParents = legParents.ToArray();
        dead.Limbs = limbs.ToArray();
        dead.Knees = knees.ToArray();
        dead.KneeBones = kneeBones.ToArray();
        ragdoll.SetActive(false);
        return dead;
    }

    /// <summary>A bone's body: a capsule the size of its picture (a circle for the head).</summary>
    private static Rigidbody2D Limb(StickFigure figure, StickBone bone, float mass)
    {
        var limb = figure.Bone(bone).GameObject;
        limb.Layer = Layers.Ragdoll;
        var body = limb.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        var picture = figure.Pictures[(int)bone];
        if (bone == StickBone.Head)
        {
            var circle = limb.AddComponent<CircleCollider2D>();
            circle.Radius = StickFigure.HeadRadius;
            circle.Offset = picture.Offset;
        }
        else
        {
            var capsule = limb.AddComponent<CapsuleCollider2D>();
            capsule.Size = picture.Size;
            capsule.Offset = picture.Offset;
        }
        return body;
    }
}
