using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Menu pictures of the skins as the fighter wears them in a match: the whole figure standing (shop cases and
/// previews) and a head portrait on a round backing (leaderboard avatars). Skin −1 is the plain look.
/// </summary>
public static class SkinPortraits
{
    public const int Plain = -1;

    // the standing figure spans about 3 fighter units from the soles to the tip of a hat
    private const float Top = 1.5f;
    private const float Bottom = -1.6f;
    private const float HalfWidth = 0.8f;
    private const float FigureScale = 1f / (Top - Bottom);

    // where the arms hang from, below the top of the torso, as on the fighter
    private const float ShoulderDrop = 0.12f;

    private static readonly SkinLook PlainLook =
        new("Plain", SkinArt.Plain, SkinArt.Plain, SkinArt.Plain, SkinArt.Plain, SkinArt.Plain, SkinArt.Plain, HeadGear.None, Color.White);

    private static Made Cache => GameHost.Current.Get(static () => new Made());

    /// <summary>Width over height of a figure picture.</summary>
    public static float FigureAspect => 2f * HalfWidth * FigureScale;

    public static Sprite Figure(int skin)
    {
        var figures = Cache.Figures;
        if (!figures.TryGetValue(skin, out var sprite))
        {
            sprite = BuildFigure(skin);
            figures.Add(skin, sprite);
        }
        return sprite;
    }

    /// <summary>A head portrait of a skin on a round backing of the given colour.</summary>
    public static Sprite Head(int skin, uint backing)
    {
        var heads = Cache.Heads;
        if (!heads.TryGetValue((skin, backing), out var sprite))
        {
            sprite = BuildHead(skin, Color.FromHex(backing));
            heads.Add((skin, backing), sprite);
        }
        return sprite;
    }

    private static Sprite BuildFigure(int skin)
    {
        var sprite = new Sprite("skin figure " + skin, FigureAspect);
        var frame = new PortraitFrame(sprite, new Vector2(-HalfWidth, Top), FigureScale);
        sprite.Ellipse(FigureAspect / 2f, frame.Point(new Vector2(0f, -1.52f)).Y, 0.55f * FigureScale, 0.07f * FigureScale, UiArt.Shadow);
        Standing(frame, skin);
        return sprite;
    }

    private static Sprite BuildHead(int skin, Color backing)
    {
        var sprite = new Sprite("skin head " + skin, 1f)
            .Circle(0.5f, 0.5f, 0.48f, backing.Darker(0.3f))
            .Circle(0.5f, 0.5f, 0.44f, backing)
            .Ellipse(0.5f, 0.86f, 0.27f, 0.13f, Look(skin).Body);
        // the head enlarged, its centre a little above the middle
        const float scale = 0.25f / StickFigure.HeadRadius;
        var neck = new Vector2(0f, StickFigure.HipHeight + StickFigure.TorsoLength);
        var centre = neck + new Vector2(0f, StickFigure.HeadRadius + 0.02f);
        var frame = new PortraitFrame(sprite, centre + new Vector2(-0.5f / scale, 0.47f / scale), scale);
        DrawHead(frame, neck, skin);
        return sprite;
    }

    /// <summary>The figure in the fighter's standing pose, limbs behind the body drawn first and darker.</summary>
    private static void Standing(PortraitFrame frame, int skin)
    {
        var look = Look(skin);
        var hips = new Vector2(0f, StickFigure.HipHeight);
        var neck = hips + new Vector2(0f, StickFigure.TorsoLength);
        var shoulder = hips + new Vector2(0f, StickFigure.TorsoLength - ShoulderDrop);
        var pose = StickPose.Standing;

        Limb(frame, hips, -pose.BackThigh, -pose.BackShin, StickFigure.ThighLength, StickFigure.ShinLength, look.Leg.Darker(), look.Foot.Darker());
        Limb(frame, shoulder, -pose.BackUpperArm, -pose.BackForearm, StickFigure.UpperArmLength, StickFigure.ForearmLength, look.Arm.Darker(), look.Hand.Darker());
        frame.Bone(hips, neck, StickFigure.TorsoWidth, look.Body);
        DrawHead(frame, neck, skin);
        Limb(frame, hips, -pose.FrontThigh, -pose.FrontShin, StickFigure.ThighLength, StickFigure.ShinLength, look.Leg, look.Foot);
        Limb(frame, shoulder, -pose.FrontUpperArm, -pose.FrontForearm, StickFigure.UpperArmLength, StickFigure.ForearmLength, look.Arm, look.Hand);
    }

    private static void DrawHead(PortraitFrame frame, Vector2 neck, int skin)
    {
        var centre = neck + new Vector2(0f, StickFigure.HeadRadius + 0.02f);
        frame.Dot(centre, StickFigure.HeadRadius * 2f, Look(skin).Head);
        if (IsSkin(skin))
            HeadGearSprites.Add(frame, centre, SkinArt.All[skin]);
        else
            HeadGearSprites.PlainEye(frame, centre);
    }

    /// <summary>A two-bone limb hanging from a joint, each angle turning counter-clockwise from straight down.</summary>
    private static void Limb(PortraitFrame frame, Vector2 joint, float upperDegrees, float lowerDegrees, float upperLength,
        float lowerLength, Color upper, Color lower)
    {
        var first = Hanging(upperDegrees);
        var middle = joint + first * upperLength;
        var end = middle + Hanging(upperDegrees + lowerDegrees) * lowerLength;
        frame.Bone(joint, middle, StickFigure.LimbWidth, upper);
        frame.Bone(middle, end, StickFigure.LimbWidth, lower);
    }

    private static Vector2 Hanging(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }

    private static bool IsSkin(int skin) => skin >= 0 && skin < SkinArt.All.Count;

    private static SkinLook Look(int skin) => IsSkin(skin) ? SkinArt.All[skin] : PlainLook;

    /// <summary>The portraits made so far, kept by the host: each game, and each test's game, has its own.</summary>
    private sealed class Made
    {
        public readonly Dictionary<int, Sprite> Figures = new();
        public readonly Dictionary<(int, uint), Sprite> Heads = new();
    }
}
