using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>
/// A stick figure: a jointed skeleton of thick round-capped bones and a round head, built as child objects so a
/// pose is a set of joint rotations and a ragdoll can give each bone a body of its own. The figure faces left in
/// its own frame (a fighter's horizontal scale +1 faces left). Its origin is the centre of the fighter's capsule.
/// </summary>
public sealed class StickFigure : Behaviour
{
    // sized to the fighter's standing capsule: feet 1.5 below the origin, crown about 1.2 above it
    public const float HipHeight = -0.24f;
    public const float TorsoLength = 0.8f;
    public const float ThighLength = 0.64f;
    public const float ShinLength = 0.62f;
    public const float UpperArmLength = 0.48f;
    public const float ForearmLength = 0.44f;
    public const float HeadRadius = 0.29f;
    public const float LimbWidth = 0.17f;
    public const float TorsoWidth = 0.21f;

    private readonly Transform[] bones = new Transform[10];
    private readonly ShapeRenderer[] pictures = new ShapeRenderer[10];
    private Transform hips = null!;

    /// <summary>Where the weapon is held: the end of the front forearm.</summary>
    public Transform Hand { get; private set; } = null!;

    public Transform Bone(StickBone bone) => bones[(int)bone];

    public IReadOnlyList<ShapeRenderer> Pictures => pictures;

    /// <summary>Builds the skeleton under a fighter's object in one colour, drawn from the given sorting order up.</summary>
    public static StickFigure Build(GameObject fighter, Color color, int sortingOrder)
    {
        var figure = fighter.AddComponent<StickFigure>();
        var hips = new GameObject("Hips", fighter.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, HipHeight, 0f);
        figure.hips = hips.Transform;

        var torso = figure.Limb(StickBone.Torso, hips.Transform, Vector2.Zero, TorsoLength, TorsoWidth, up: true, color, sortingOrder + 2);
        var shoulder = new Vector2(0f, TorsoLength - 0.12f);
        figure.Limb(StickBone.BackThigh, hips.Transform, Vector2.Zero, ThighLength, LimbWidth, up: false, color.Darker(), sortingOrder);
        figure.Limb(StickBone.BackShin, figure.Bone(StickBone.BackThigh), new Vector2(0f, -ThighLength), ShinLength, LimbWidth, up: false, color.Darker(), sortingOrder);
        figure.Limb(StickBone.BackUpperArm, torso, shoulder, UpperArmLength, LimbWidth, up: false, color.Darker(), sortingOrder + 1);
        figure.Limb(StickBone.BackForearm, figure.Bone(StickBone.BackUpperArm), new Vector2(0f, -UpperArmLength), ForearmLength, LimbWidth, up: false, color.Darker(), sortingOrder + 1);
        figure.Head(torso, color, sortingOrder + 3);
        figure.Limb(StickBone.FrontThigh, hips.Transform, Vector2.Zero, ThighLength, LimbWidth, up: false, color, sortingOrder + 4);
        figure.Limb(StickBone.FrontShin, figure.Bone(StickBone.FrontThigh), new Vector2(0f, -ThighLength), ShinLength, LimbWidth, up: false, color, sortingOrder + 4);
        figure.Limb(StickBone.FrontUpperArm, torso, shoulder, UpperArmLength, LimbWidth, up: false, color, sortingOrder + 6);
        figure.Limb(StickBone.FrontForearm, figure.Bone(StickBone.FrontUpperArm), new Vector2(0f, -UpperArmLength), ForearmLength, LimbWidth, up: false, color, sortingOrder + 6);

        var hand = new GameObject("Hand", figure.Bone(StickBone.FrontForearm));
        hand.Transform.LocalPosition = new Vector3(0f, -ForearmLength, 0f);
        figure.Hand = hand.Transform;
        figure.Apply(StickPose.Standing);
        return figure;
    }

    /// <summary>Sets every joint from a pose. Forwards is towards −x, so a forward swing turns a hanging limb clockwise.</summary>
    public void Apply(in StickPose pose)
    {
        hips.LocalPosition = new Vector3(0f, HipHeight - pose.HipDrop, 0f);
        Set(StickBone.Torso, pose.Torso);
        Set(StickBone.Head, pose.Head);
        Set(StickBone.FrontThigh, -pose.FrontThigh);
        Set(StickBone.FrontShin, -pose.FrontShin);
        Set(StickBone.BackThigh, -pose.BackThigh);
        Set(StickBone.BackShin, -pose.BackShin);
        Set(StickBone.FrontUpperArm, -pose.FrontUpperArm);
        Set(StickBone.FrontForearm, -pose.FrontForearm);
        Set(StickBone.BackUpperArm, -pose.BackUpperArm);
        Set(StickBone.BackForearm, -pose.BackForearm);
    }

    /// <summary>Colours the whole figure (a skin).</summary>
    public void Paint(Color color)
    {
        for (var i = 0; i < pictures.Length; i++)
        {
            var bone = (StickBone)i;
            var back = bone is StickBone.BackThigh or StickBone.BackShin or StickBone.BackUpperArm or StickBone.BackForearm;
            pictures[i].Color = back ? color.Darker() : color;
        }
    }

    private void Set(StickBone bone, float degrees) => bones[(int)bone].LocalRotation = degrees;

    private Transform Limb(StickBone bone, Transform parent, Vector2 joint, float length, float width, bool up, Color color, int order)
    {
        var limb = new GameObject(bone.ToString(), parent);
        limb.Transform.LocalPosition = new Vector3(joint, 0f);
        var picture = limb.AddComponent<ShapeRenderer>();
        picture.Shape = FilledShape.Capsule;
        picture.Size = new Vector2(width, length + width);
        picture.Offset = new Vector2(0f, up ? length / 2f : -length / 2f);
        picture.Color = color;
        picture.SortingOrder = order;
        bones[(int)bone] = limb.Transform;
        pictures[(int)bone] = picture;
        return limb.Transform;
    }

    private void Head(Transform torso, Color color, int order)
    {
        var head = new GameObject(nameof(StickBone.Head), torso);
        head.Transform.LocalPosition = new Vector3(0f, TorsoLength, 0f);
        var picture = head.AddComponent<ShapeRenderer>();
        picture.Shape = FilledShape.Circle;
        picture.Size = new Vector2(HeadRadius * 2f, HeadRadius * 2f);
        picture.Offset = new Vector2(0f, HeadRadius + 0.02f);
        picture.Color = color;
        picture.SortingOrder = order;
        bones[(int)StickBone.Head] = head.Transform;
        pictures[(int)StickBone.Head] = picture;
    }
}
