using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A stick figure: a skeleton of thick round-capped bones and a round head, built as child objects. A jointed
/// figure nests each bone under the one it hangs from, so a pose is a set of joint rotations; a loose figure (a
/// ragdoll) puts every bone straight under its root, where each can carry a body of its own, and takes its pose
/// from a jointed figure with <see cref="CopyPoseFrom"/>. The figure faces left in its own frame (a fighter's
/// horizontal scale +1 faces left). Its origin is the centre of the fighter's capsule.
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

    /// <summary>
    /// Where the weapon is held, at the end of the front forearm (jointed figures only). It is turned so that a
    /// weapon drawn with its barrel towards −x points along the forearm.
    /// </summary>
    public Transform? Hand { get; private set; }

    /// <summary>Bones hang straight under the root instead of under one another.</summary>
    public bool IsLoose { get; private set; }

    public Transform Bone(StickBone bone) => bones[(int)bone];

    public IReadOnlyList<ShapeRenderer> Pictures => pictures;

    /// <summary>Where the shoulders sit on the torso.</summary>
    public static Vector2 Shoulder => new(0f, TorsoLength - 0.12f);

    /// <summary>Builds a jointed skeleton under an object in one colour, drawn from the given sorting order up.</summary>
    public static StickFigure Build(GameObject owner, Color color, int sortingOrder) => Build(owner, color, sortingOrder, loose: false);

    /// <summary>Builds a loose skeleton: every bone straight under the owner, placed by <see cref="CopyPoseFrom"/>.</summary>
    public static StickFigure BuildLoose(GameObject owner, Color color, int sortingOrder) => Build(owner, color, sortingOrder, loose: true);

    /// <summary>Sets every joint from a pose. Forwards is towards −x, so a forward swing turns a hanging limb clockwise.</summary>
    public void Apply(in StickPose pose)
    {
        if (IsLoose)
            throw new InvalidOperationException("A loose figure takes its pose from a jointed one.");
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

    /// <summary>
    /// Places every bone of this loose figure where the same bone of another figure is, relative to each figure's
    /// owner, so a ragdoll starts from the pose the fighter was in.
    /// </summary>
    public void CopyPoseFrom(StickFigure source)
    {
        Matrix3x2.Invert(source.Transform.LocalToWorld, out var sourceInverse);
        for (var i = 0; i < bones.Length; i++)
        {
            var relative = source.bones[i].LocalToWorld * sourceInverse;
            var bone = bones[i];
            bone.LocalPosition = new Vector3(relative.M31, relative.M32, bone.LocalPosition.Z);
            bone.LocalRotation = MathF.Atan2(relative.M12, relative.M11) * (180f / MathF.PI);
        }
    }

    private static StickFigure Build(GameObject owner, Color color, int sortingOrder, bool loose)
    {
        var figure = owner.AddComponent<StickFigure>();
        figure.IsLoose = loose;
        var root = owner.Transform;
        if (!loose)
        {
            var hips = new GameObject("Hips", root);
            hips.Transform.LocalPosition = new Vector3(0f, HipHeight, 0f);
            figure.hips = hips.Transform;
        }
        Transform Under(Transform parent) => loose ? root : parent;

        var torso = figure.Limb(StickBone.Torso, Under(figure.hips), Vector2.Zero, TorsoLength, TorsoWidth, up: true, color, sortingOrder + 2);
        var thigh = new Vector2(0f, -ThighLength);
        var elbow = new Vector2(0f, -UpperArmLength);
        figure.Limb(StickBone.BackThigh, Under(figure.hips), Vector2.Zero, ThighLength, LimbWidth, up: false, color.Darker(), sortingOrder);
        figure.Limb(StickBone.BackShin, Under(figure.Bone(StickBone.BackThigh)), thigh, ShinLength, LimbWidth, up: false, color.Darker(), sortingOrder);
        figure.Limb(StickBone.BackUpperArm, Under(torso), Shoulder, UpperArmLength, LimbWidth, up: false, color.Darker(), sortingOrder + 1);
        figure.Limb(StickBone.BackForearm, Under(figure.Bone(StickBone.BackUpperArm)), elbow, ForearmLength, LimbWidth, up: false, color.Darker(), sortingOrder + 1);
        figure.Head(Under(torso), color, sortingOrder + 3);
        figure.Limb(StickBone.FrontThigh, Under(figure.hips), Vector2.Zero, ThighLength, LimbWidth, up: false, color, sortingOrder + 4);
        figure.Limb(StickBone.FrontShin, Under(figure.Bone(StickBone.FrontThigh)), thigh, ShinLength, LimbWidth, up: false, color, sortingOrder + 4);
        figure.Limb(StickBone.FrontUpperArm, Under(torso), Shoulder, UpperArmLength, LimbWidth, up: false, color, sortingOrder + 6);
        figure.Limb(StickBone.FrontForearm, Under(figure.Bone(StickBone.FrontUpperArm)), elbow, ForearmLength, LimbWidth, up: false, color, sortingOrder + 6);

        if (loose)
            return figure;
        var hand = new GameObject("Hand", figure.Bone(StickBone.FrontForearm));
        hand.Transform.LocalPosition = new Vector3(0f, -ForearmLength, 0f);
        hand.Transform.LocalRotation = 90f;
        figure.Hand = hand.Transform;
        figure.Apply(StickPose.Standing);
        return figure;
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
