using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a stick figure wears: the default eyes, the armour pieces of the plain look, and the skin parts: one part
/// object per bone, shared by every skin and coloured by the skin worn, and under the head part the slots that take
/// the worn skin's head gear and face (<see cref="HeadGearArt"/>). All hidden until a skin is worn. "Right" parts are the near (front) limbs and the "m"
/// parts the lower half of a limb. Built on the figure's owner by <see cref="Dress"/>.
/// </summary>
public sealed class FighterLook : Component, IRenewable
{
    public GameObject HeadSkin = null!;
    public GameObject BodySkin = null!;
    public GameObject RightHandSkin = null!;
    public GameObject RightHandmSkin = null!;
    public GameObject LeftHandSkin = null!;
    public GameObject LeftHandmSkin = null!;
    public GameObject RightLegSkin = null!;
    public GameObject RightLegmSkin = null!;
    public GameObject LeftLegSkin = null!;
    public GameObject LeftLegmSkin = null!;
    public GameObject? EyesObj;

    /// <summary>The shapes under <see cref="HeadSkin"/> that draw the worn skin's head gear and face.</summary>
    public ShapeRenderer[] GearSlots = Array.Empty<ShapeRenderer>();

    /// <summary>The vest and the helmet drawn on the plain look while armour lasts.</summary>
    public GameObject[] Armors = Array.Empty<GameObject>();

    /// <summary>The skin worn, −1 for the plain look.</summary>
    public int WornSkin = -1;

    /// <summary>The ten bone parts in a fixed order, with the colour each takes from a skin.</summary>
    private (ShapeRenderer Picture, Func<SkinLook, Color> Colour)[] parts = Array.Empty<(ShapeRenderer, Func<SkinLook, Color>)>();

    /// <summary>Dresses a figure: eyes and armour on the plain look, the bone parts and every skin's head gear, hidden.</summary>
    public static FighterLook Dress(StickFigure figure)
    {
        var look = figure.GameObject.AddComponent<FighterLook>();
        look.EyesObj = Eyes(figure.Bone(StickBone.Head), figure.Pictures[(int)StickBone.Head].SortingOrder);
        look.Armors = new[] { Vest(figure), Helmet(figure) };
        look.parts = new[]
        {
            Part(figure, StickBone.Head, static s => s.Head),
            Part(figure, StickBone.Torso, static s => s.Body),
            Part(figure, StickBone.FrontUpperArm, static s => s.Arm),
            Part(figure, StickBone.FrontForearm, static s => s.Hand),
            Part(figure, StickBone.BackUpperArm, static s => s.Arm.Darker()),
            Part(figure, StickBone.BackForearm, static s => s.Hand.Darker()),
            Part(figure, StickBone.FrontThigh, static s => s.Leg),
            Part(figure, StickBone.FrontShin, static s => s.Foot),
            Part(figure, StickBone.BackThigh, static s => s.Leg.Darker()),
            Part(figure, StickBone.BackShin, static s => s.Foot.Darker()),
        };
        look.HeadSkin = look.parts[0].Picture.GameObject;
        look.BodySkin = look.parts[1].Picture.GameObject;
        look.RightHandSkin = look.parts[2].Picture.GameObject;
        look.RightHandmSkin = look.parts[3].Picture.GameObject;
        look.LeftHandSkin = look.parts[4].Picture.GameObject;
        look.LeftHandmSkin = look.parts[5].Picture.GameObject;
        look.RightLegSkin = look.parts[6].Picture.GameObject;
        look.RightLegmSkin = look.parts[7].Picture.GameObject;
        look.LeftLegSkin = look.parts[8].Picture.GameObject;
        look.LeftLegmSkin = look.parts[9].Picture.GameObject;
        look.GearSlots = new ShapeRenderer[HeadGearArt.MostPieces];
        for (var i = 0; i < look.GearSlots.Length; i++)
        {
            look.GearSlots[i] = HeadGearArt.Blank.Build("Gear", look.HeadSkin.Transform, figure.Pictures[(int)StickBone.Head].SortingOrder);
            look.GearSlots[i].GameObject.SetActive(false);
        }
        return look;
    }

    /// <summary>Nothing to note: a look is built plain.</summary>
    public void Keep()
    {
    }

    /// <summary>Plain again; the parts' colours and shown flags come back with the rest of the pooled fighter.</summary>
    public void Renew()
    {
        WornSkin = -1;
        foreach (var slot in GearSlots)
            HeadGearArt.Blank.Fit(slot);
    }

    /// <summary>Wears a skin: its colours on every bone, its head gear, and no plain eyes; −1 or an unknown skin keeps the plain look.</summary>
    public void Wear(int skin)
    {
        if (skin < 0 || skin >= HeadGearArt.BySkin.Length)
            return;
        WornSkin = skin;
        var colours = SkinArt.All[skin];
        foreach (var (picture, colour) in parts)
        {
            picture.Color = colour(colours);
            picture.GameObject.SetActive(true);
        }
        var gear = HeadGearArt.BySkin[skin];
        for (var i = 0; i < GearSlots.Length; i++)
        {
            if (i < gear.Length)
                gear[i].Fit(GearSlots[i]);
            GearSlots[i].GameObject.SetActive(i < gear.Length);
        }
        EyesObj?.SetActive(false);
    }

    /// <summary>Shows exactly what another look shows: a ragdoll wears what its fighter wore.</summary>
    public void CopyShownFrom(FighterLook other)
    {
        if (other.WornSkin >= 0)
            Wear(other.WornSkin);
        else
        {
            WornSkin = -1;
            foreach (var (picture, _) in parts)
                picture.GameObject.SetActive(false);
            foreach (var slot in GearSlots)
                slot.GameObject.SetActive(false);
        }
        EyesObj?.SetActive(other.EyesObj?.ActiveSelf ?? true);
        for (var i = 0; i < Armors.Length && i < other.Armors.Length; i++)
            Armors[i].SetActive(other.Armors[i].ActiveSelf);
    }

    private static (ShapeRenderer, Func<SkinLook, Color>) Part(StickFigure figure, StickBone bone, Func<SkinLook, Color> colour)
    {
        var bonePicture = figure.Pictures[(int)bone];
        var part = new GameObject("Skin " + bone, figure.Bone(bone));
        var picture = part.AddComponent<ShapeRenderer>();
        picture.Shape = bonePicture.Shape;
        picture.Size = bonePicture.Size;
        picture.Offset = bonePicture.Offset;
        picture.SortingOrder = bonePicture.SortingOrder;
        part.SetActive(false);
        return (picture, colour);
    }

    private static GameObject Eyes(Transform head, int order)
    {
        var eyes = new GameObject("Eyes", head);
        var centre = HeadGearArt.HeadCentre;
        HeadGearArt.Dot(centre + new Vector2(-0.14f, 0.05f), 0.13f, Color.White).Build("Dot", eyes.Transform, order);
        HeadGearArt.Dot(centre + new Vector2(-0.18f, 0.05f), 0.06f, Color.FromHex(0x111111)).Build("Dot", eyes.Transform, order);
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
        var helmet = HeadGearArt.Dome(Color.FromHex(0x2F5D8C))
            .Build("Helmet", figure.Bone(StickBone.Head), figure.Pictures[(int)StickBone.Head].SortingOrder).GameObject;
        helmet.SetActive(false);
        return helmet;
    }
}
