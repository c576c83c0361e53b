using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a stick figure wears: the default eyes, the armour pieces of the plain look, and for every skin one part
/// object per bone (all hidden until a skin is worn). The part arrays are indexed by skin number; "right" parts
/// are the near (front) limbs and the "m" parts the lower half of a limb. Built on the figure's owner by
/// <see cref="Dress"/>.
/// </summary>
public sealed class FighterLook : Component
{
    public GameObject[] HeadSkin = Array.Empty<GameObject>();
    public GameObject[] BodySkin = Array.Empty<GameObject>();
    public GameObject[] RightHandSkin = Array.Empty<GameObject>();
    public GameObject[] RightHandmSkin = Array.Empty<GameObject>();
    public GameObject[] LeftHandSkin = Array.Empty<GameObject>();
    public GameObject[] LeftHandmSkin = Array.Empty<GameObject>();
    public GameObject[] RightLegSkin = Array.Empty<GameObject>();
    public GameObject[] RightLegmSkin = Array.Empty<GameObject>();
    public GameObject[] LeftLegSkin = Array.Empty<GameObject>();
    public GameObject[] LeftLegmSkin = Array.Empty<GameObject>();
    public GameObject? EyesObj;

    /// <summary>The vest and the helmet drawn on the plain look while armour lasts.</summary>
    public GameObject[] Armors = Array.Empty<GameObject>();

    /// <summary>The ten part arrays in a fixed order.</summary>
    public GameObject[][] AllParts => new[]
    {
        HeadSkin, BodySkin, RightHandSkin, RightHandmSkin, LeftHandSkin, LeftHandmSkin,
        RightLegSkin, RightLegmSkin, LeftLegSkin, LeftLegmSkin,
    };

    /// <summary>Dresses a figure: eyes and armour on the plain look, and every skin's parts, hidden.</summary>
    public static FighterLook Dress(StickFigure figure)
    {
        var look = figure.GameObject.AddComponent<FighterLook>();
        look.EyesObj = Eyes(figure.Bone(StickBone.Head), figure.Pictures[(int)StickBone.Head].SortingOrder);
        look.Armors = new[] { Vest(figure), Helmet(figure) };
        var count = SkinArt.All.Count;
        look.HeadSkin = Parts(figure, StickBone.Head, count, static s => s.Head);
        look.BodySkin = Parts(figure, StickBone.Torso, count, static s => s.Body);
        look.RightHandSkin = Parts(figure, StickBone.FrontUpperArm, count, static s => s.Arm);
        look.RightHandmSkin = Parts(figure, StickBone.FrontForearm, count, static s => s.Hand);
        look.LeftHandSkin = Parts(figure, StickBone.BackUpperArm, count, static s => s.Arm.Darker());
        look.LeftHandmSkin = Parts(figure, StickBone.BackForearm, count, static s => s.Hand.Darker());
        look.RightLegSkin = Parts(figure, StickBone.FrontThigh, count, static s => s.Leg);
        look.RightLegmSkin = Parts(figure, StickBone.FrontShin, count, static s => s.Foot);
        look.LeftLegSkin = Parts(figure, StickBone.BackThigh, count, static s => s.Leg.Darker());
        look.LeftLegmSkin = Parts(figure, StickBone.BackShin, count, static s => s.Foot.Darker());
        for (var i = 0; i < count; i++)
            HeadGearArt.Add(look.HeadSkin[i].Transform, SkinArt.All[i], figure.Pictures[(int)StickBone.Head].SortingOrder);
        return look;
    }

    /// <summary>Shows a skin's part from one of the part arrays; a skin number outside the array shows nothing.</summary>
    public static void ShowPart(GameObject[] parts, int skin)
    {
        if (skin >= 0 && skin < parts.Length)
            parts[skin].SetActive(true);
    }

    /// <summary>Wears a skin: its part on every bone, and no plain eyes; −1 keeps the plain look.</summary>
    public void Wear(int skin)
    {
        if (skin == -1)
            return;
        ShowPart(HeadSkin, skin);
        ShowPart(BodySkin, skin);
        ShowPart(RightHandSkin, skin);
        ShowPart(RightHandmSkin, skin);
        ShowPart(LeftHandSkin, skin);
        ShowPart(LeftHandmSkin, skin);
        ShowPart(RightLegSkin, skin);
        ShowPart(RightLegmSkin, skin);
        ShowPart(LeftLegSkin, skin);
        ShowPart(LeftLegmSkin, skin);
        EyesObj?.SetActive(false);
    }

    /// <summary>Shows exactly what another look shows: a ragdoll wears what its fighter wore.</summary>
    public void CopyShownFrom(FighterLook other)
    {
        var mine = AllParts;
        var theirs = other.AllParts;
        for (var i = 0; i < mine.Length; i++)
            for (var j = 0; j < mine[i].Length && j < theirs[i].Length; j++)
                mine[i][j].SetActive(theirs[i][j].ActiveSelf);
        EyesObj?.SetActive(other.EyesObj?.ActiveSelf ?? true);
        for (var i = 0; i < Armors.Length && i < other.Armors.Length; i++)
            Armors[i].SetActive(other.Armors[i].ActiveSelf);
    }

    private static GameObject[] Parts(StickFigure figure, StickBone bone, int count, Func<SkinLook, Color> colour)
    {
        var bonePicture = figure.Pictures[(int)bone];
        var parts = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var part = new GameObject(SkinArt.All[i].Name + " " + bone, figure.Bone(bone));
            var picture = part.AddComponent<ShapeRenderer>();
            picture.Shape = bonePicture.Shape;
            picture.Size = bonePicture.Size;
            picture.Offset = bonePicture.Offset;
            picture.Color = colour(SkinArt.All[i]);
            picture.SortingOrder = bonePicture.SortingOrder;
            part.SetActive(false);
            parts[i] = part;
        }
        return parts;
    }

    private static GameObject Eyes(Transform head, int order)
    {
        var eyes = new GameObject("Eyes", head);
        var centre = HeadGearArt.HeadCentre;
        Dot(eyes.Transform, centre + new Vector2(-0.14f, 0.05f), 0.13f, Color.White, order);
        Dot(eyes.Transform, centre + new Vector2(-0.18f, 0.05f), 0.06f, Color.FromHex(0x111111), order);
        return eyes;
    }

    private static GameObject Vest(StickFigure figure)
    {
        var torso = figure.Pictures[(int)StickBone.Torso];
        var vest = new GameObject("Vest", figure.Bone(StickBone.Torso));
        var picture = vest.AddComponent<ShapeRenderer>();
        picture.Shape = FilledShape.Rect;
        picture.CornerRadius = 0.08f;
        picture.Size = new Vector2(torso.Size.X + 0.12f, StickFigure.TorsoLength * 0.72f);
        picture.Offset = new Vector2(0f, StickFigure.TorsoLength * 0.5f);
        picture.Color = Color.FromHex(0x2F5D8C);
        picture.SortingOrder = torso.SortingOrder;
        vest.SetActive(false);
        return vest;
    }

    private static GameObject Helmet(StickFigure figure)
    {
        var head = figure.Bone(StickBone.Head);
        var helmet = new GameObject("Helmet", head);
        HeadGearArt.Dome(helmet.Transform, Color.FromHex(0x2F5D8C), figure.Pictures[(int)StickBone.Head].SortingOrder);
        helmet.SetActive(false);
        return helmet;
    }

    internal static ShapeRenderer Dot(Transform parent, Vector2 centre, float diameter, Color color, int order)
    {
        var dot = new GameObject("Dot", parent);
        var picture = dot.AddComponent<ShapeRenderer>();
        picture.Shape = FilledShape.Circle;
        picture.Size = new Vector2(diameter, diameter);
        picture.Offset = centre;
        picture.Color = color;
        picture.SortingOrder = order;
        return picture;
    }
}
