using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Builds a fighter's ragdoll ("PhisicsBody"): a loose stick figure dressed like the fighter, on the ragdoll layer
/// (it rests on the ground and passes through everything else). The torso, the upper arms, the thighs and the shins
/// are bodies of their own, each pinned to the bone it hangs from; the head rides on the torso and each forearm on
/// its upper arm as part of that body, so seven bodies and six joints make the whole figure. It stays hidden until
/// the fighter dies.
/// </summary>
public static class RagdollBuilder
{
    private static readonly (StickBone Bone, StickBone Parent, float Mass, float Limit)[] Joints =
    {
        (StickBone.FrontUpperArm, StickBone.Torso, 1.3f, 120f),
        (StickBone.BackUpperArm, StickBone.Torso, 1.3f, 120f),
        (StickBone.FrontThigh, StickBone.Torso, 1.5f, 80f),
        (StickBone.BackThigh, StickBone.Torso, 1.5f, 80f),
        (StickBone.FrontShin, StickBone.FrontThigh, 1.2f, 90f),
        (StickBone.BackShin, StickBone.BackThigh, 1.2f, 90f),
    };

    /// <summary>Bones that ride on another bone's body, keeping the bend they had at death.</summary>
    private static readonly (StickBone Bone, StickBone Carrier)[] Riders =
    {
        (StickBone.Head, StickBone.Torso),
        (StickBone.FrontForearm, StickBone.FrontUpperArm),
        (StickBone.BackForearm, StickBone.BackUpperArm),
    };

    /// <summary>How stiffly the joints turn: enough that a limb keeps the bend it falls with.</summary>
    public const float JointFriction = 4f;

    /// <summary>How fast a part's turning dies away, so a body that has toppled comes to rest instead of rocking on.</summary>
    public const float LimbDrag = 3f;

    /// <summary>The torso (with the head) takes the killing blow; with the limbs the body weighs about 15, so it is tossed a little way.</summary>
    public const float TorsoMass = 7.2f;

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
        var riders = new Transform[Riders.Length];
        for (var i = 0; i < Riders.Length; i++)
        {
            var (bone, carrier) = Riders[i];
            riders[i] = figure.Bone(bone);
            riders[i].SetParent(figure.Bone(carrier));
            Shape(figure, bone);
        }
        dead.Riders = riders;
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

    /// <summary>A bone's body, shaped like its picture.</summary>
    private static Rigidbody2D Limb(StickFigure figure, StickBone bone, float mass)
    {
        var body = figure.Bone(bone).GameObject.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.AngularDrag = LimbDrag;
        Shape(figure, bone);
        return body;
    }

    /// <summary>A bone's shape: a box the size of its picture (a circle for the head), the cheapest shape that lies right.</summary>
    private static void Shape(StickFigure figure, StickBone bone)
    {
        var limb = figure.Bone(bone).GameObject;
        limb.Layer = Layers.Ragdoll;
        var picture = figure.Pictures[(int)bone];
        if (bone == StickBone.Head)
        {
            var circle = limb.AddComponent<CircleCollider2D>();
            circle.Radius = StickFigure.HeadRadius;
            circle.Offset = picture.Offset;
        }
        else
        {
            var box = limb.AddComponent<BoxCollider2D>();
            box.Size = picture.Size;
            box.Offset = picture.Offset;
        }
    }
}
