using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Builds a fighter's ragdoll ("PhisicsBody"): a loose stick figure dressed like the fighter, on the ragdoll layer
/// (it rests on the ground and passes through everything else). The torso and the thighs are bodies of their own,
/// each thigh pinned to the torso at the hip; the head and the arms ride on the torso and each shin on its thigh, so
/// three bodies and two joints make the whole figure. Each leg is one shape wrapped round both its bones as they
/// are bent, the torso a box and the head a circle; the arms have no shape, so a body never props itself up on a
/// stiff arm. It stays hidden until the fighter dies.
/// </summary>
public static class RagdollBuilder
{
    /// <summary>The legs, pinned to the torso at the hip: the mass of each with its shin, and how far it turns either way.</summary>
    private static readonly (StickBone Bone, float Mass, float Limit)[] Joints =
    {
        (StickBone.FrontThigh, 2.7f, 80f),
        (StickBone.BackThigh, 2.7f, 80f),
    };

    /// <summary>
    /// Bones that ride on another bone, keeping the bend they had at death (a knee's within its range); a forearm
    /// comes before its upper arm, which is seated on the torso after the forearm has been seated on it.
    /// </summary>
    private static readonly (StickBone Bone, StickBone Carrier)[] Riders =
    {
        (StickBone.Head, StickBone.Torso),
        (StickBone.FrontForearm, StickBone.FrontUpperArm),
        (StickBone.BackForearm, StickBone.BackUpperArm),
        (StickBone.FrontShin, StickBone.FrontThigh),
        (StickBone.BackShin, StickBone.BackThigh),
        (StickBone.FrontUpperArm, StickBone.Torso),
        (StickBone.BackUpperArm, StickBone.Torso),
    };

    /// <summary>The bones the killing blow sets swinging, each turning the body it is part of.</summary>
    private static readonly StickBone[] Swung =
    {
        StickBone.FrontUpperArm, StickBone.BackUpperArm, StickBone.FrontThigh, StickBone.BackThigh,
        StickBone.FrontShin, StickBone.BackShin,
    };

    /// <summary>How stiffly the joints turn: enough that a limb keeps the bend it falls with.</summary>
    public const float JointFriction = 4f;

    /// <summary>How fast a part's turning dies away, so a body that has toppled comes to rest instead of rocking on.</summary>
    public const float LimbDrag = 3f;

    /// <summary>The torso (with the head and the arms) takes the killing blow; with the legs the body weighs about 13, so it is tossed a little way.</summary>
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
        var torso = figure.Bone(StickBone.Torso);
        var legs = new Rigidbody2D[Joints.Length];
        for (var i = 0; i < Joints.Length; i++)
        {
            var (bone, mass, limit) = Joints[i];
            var body = figure.Bone(bone).GameObject.AddComponent<Rigidbody2D>();
            body.Mass = mass;
            body.AngularDrag = LimbDrag;
            var hinge = body.GameObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = dead.rBody;
            hinge.Anchor = Vector2.Zero;
            hinge.UseLimits = true;
            hinge.LowerAngle = -limit;
            hinge.UpperAngle = limit;
            hinge.FrictionTorque = JointFriction;
            legs[i] = body;
        }
        dead.Limbs = legs;
        dead.Legs = legs;
        dead.LegParents = new[] { torso, torso };

        var riders = new Transform[Riders.Length];
        var shins = new List<Transform>();
        var bentLegs = new List<BentLimb>();
        for (var i = 0; i < Riders.Length; i++)
        {
            var (bone, carrier) = Riders[i];
            riders[i] = figure.Bone(bone);
            riders[i].SetParent(figure.Bone(carrier));
            riders[i].GameObject.Layer = Layers.Ragdoll;
            if (bone == StickBone.Head)
            {
                Shape(figure, bone);
            }
            else if (bone is StickBone.FrontShin or StickBone.BackShin)
            {
                shins.Add(riders[i]);
                var thigh = figure.Bone(carrier).GameObject;
                thigh.Layer = Layers.Ragdoll;
                bentLegs.Add(new BentLimb(thigh.AddComponent<PolygonCollider2D>(), figure.Pictures[(int)carrier], figure.Pictures[(int)bone]));
            }
        }
        dead.Riders = riders;
        dead.Shins = shins.ToArray();
        dead.BentLimbs = bentLegs.ToArray();

        var swings = new Rigidbody2D[Swung.Length];
        for (var i = 0; i < Swung.Length; i++)
        {
            var bone = figure.Bone(Swung[i]);
            swings[i] = bone.GameObject.GetComponent<Rigidbody2D>() ?? bone.Parent!.GameObject.GetComponent<Rigidbody2D>()!;
        }
        dead.Swings = swings;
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

    /// <summary>A bone's own shape: a box the size of its picture (a circle for the head), the cheapest shape that lies right.</summary>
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
