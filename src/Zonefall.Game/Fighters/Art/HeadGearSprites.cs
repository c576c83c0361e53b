/*
 * Draws a skin's head gear and eye into a portrait as flat shapes placed around the head's centre,
 * with y upwards. Add picks the shapes by the skin's gear and finishes with the eye unless the
 * gear hides it, while PlainEye serves the look without a skin. Later shapes cover earlier ones,
 * so the order of calls is part of the picture. The numbers repeat those of HeadGearArt, so a
 * change to a piece of gear has to be made in both places.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A skin's head gear and face drawn into a menu picture, matching what the fighter wears on its head bone in a
/// match (the head's centre given in fighter units, the face turned towards −x).
/// </summary>
public static class HeadGearSprites
{
    private const float R = StickFigure.HeadRadius;

    private static readonly Color Dark = Color.FromHex(0x111111);

    /// <summary>
    /// The caller draws the head's disc first, because the gear and the eye are laid over it.
    /// </summary>
    public static void Add(PortraitFrame frame, Vector2 c, SkinLook skin)
    {
        var eye = true;
        switch (skin.Gear)
        {
            case HeadGear.Band:
                frame.Box(c + new Vector2(0f, 0.07f), new Vector2(2f * R + 0.02f, 0.1f), skin.GearColor);
                // The loose end of the band is a slanted bone falling 0.1 behind the head, close
                // to the box HeadGearArt turns by −25 degrees.
                frame.Bone(c + new Vector2(R - 0.02f, 0.07f), c + new Vector2(R + 0.16f, -0.03f), 0.06f, skin.GearColor);
                break;
            case HeadGear.Helmet:
                Dome(frame, c, skin.GearColor, full: false);
                frame.Box(c + new Vector2(-0.05f, 0.06f), new Vector2(2f * R + 0.14f, 0.07f), skin.GearColor.Darker());
                break;
            case HeadGear.Cap:
                Dome(frame, c, skin.GearColor, full: false);
                frame.Box(c + new Vector2(-R - 0.05f, 0.1f), new Vector2(0.26f, 0.06f), skin.GearColor.Darker());
                break;
            case HeadGear.Bandana:
                Dome(frame, c, skin.GearColor, full: false);
                frame.Dot(c + new Vector2(R + 0.04f, 0.12f), 0.12f, skin.GearColor);
                break;
            case HeadGear.Hat:
                frame.Box(c + new Vector2(0f, 0.2f), new Vector2(0.95f, 0.07f), skin.GearColor);
                frame.Box(c + new Vector2(0f, 0.34f), new Vector2(0.44f, 0.24f), skin.GearColor);
                // Drawn last so the darker ribbon lies over the foot of the hat's upper part, just
                // above the brim, whose top edge is at 0.235.
                frame.Box(c + new Vector2(0f, 0.26f), new Vector2(0.45f, 0.05f), skin.GearColor.Darker(0.4f));
                break;
            case HeadGear.Visor:
                frame.Box(c + new Vector2(-0.1f, 0.04f), new Vector2(0.36f, 0.12f), skin.GearColor);
                frame.Box(c + new Vector2(0f, R + 0.08f), new Vector2(0.03f, 0.16f), skin.Head.Darker());
                frame.Dot(c + new Vector2(0f, R + 0.16f), 0.07f, skin.GearColor);
                // The eye is drawn after the switch and would land on top of the visor, so it is
                // turned off here.
                eye = false;
                break;
            case HeadGear.Plume:
                // The full dome takes a lighter head colour; the gear colour goes to the plume
                // alone.
                Dome(frame, c, skin.Head.Lighter(), full: true);
                frame.Box(c + new Vector2(-0.1f, 0.04f), new Vector2(0.34f, 0.05f), Color.FromHex(0x1C1E22));
                frame.Bone(c + new Vector2(0f, R), c + new Vector2(0.09f, R + 0.22f), 0.1f, skin.GearColor);
                eye = false;
                break;
            case HeadGear.Crown:
                Crown(frame, c + new Vector2(0f, R + 0.02f), skin.GearColor);
                break;
            case HeadGear.ClownNose:
                frame.Dot(c + new Vector2(R + 0.02f, 0.08f), 0.2f, skin.GearColor);
                frame.Dot(c + new Vector2(0.12f, R), 0.2f, skin.GearColor);
                frame.Dot(c + new Vector2(-R - 0.02f, -0.02f), 0.12f, Color.FromHex(0xE63946));
                break;
        }
        // HeadGear.None has no case above and gets only an eye, tinted with the gear colour: the
        // Zombie's is yellow.
        if (eye)
            Eye(frame, c + new Vector2(-0.14f, 0.02f), skin.Gear == HeadGear.None ? skin.GearColor : Color.White, 0.11f);
    }

    /// <summary>The plain look's eye, a little larger than a skin's.</summary>
    public static void PlainEye(PortraitFrame frame, Vector2 c) => Eye(frame, c + new Vector2(-0.14f, 0.05f), Color.White, 0.13f);

    private static void Eye(PortraitFrame frame, Vector2 at, Color white, float size)
    {
        frame.Dot(at, size, white);
        // The pupil sits towards −x, the way the face looks, and scales with the eye: 0.11 gives
        // about 0.05.
        frame.Dot(at + new Vector2(-0.035f, 0f), size * 0.46f, Dark);
    }

    private static void Dome(PortraitFrame frame, Vector2 c, Color color, bool full)
    {
        // Six points 36 degrees apart span 0 to 180; eight points 40 degrees apart run from −50 to
        // 230, leaving a flat edge at the chin.
        var count = full ? 8 : 6;
        var from = full ? -50f : 0f;
        var step = full ? 40f : 36f;
        Span<Vector2> points = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (from + step * i) * (MathF.PI / 180f);
            var y = MathF.Sin(angle) * (R + 0.03f);
            // The half dome's two end points, at height 0, are lifted to 0.08, just above the
            // eye's top at 0.02 + 0.055 = 0.075.
            points[i] = c + new Vector2(MathF.Cos(angle) * (R + 0.03f), full ? y : MathF.Max(y, 0.08f));
        }
        frame.Polygon(color, points);
    }

    private static void Crown(PortraitFrame frame, Vector2 bottom, Color color)
    {
        frame.Box(bottom + new Vector2(0f, 0.05f), new Vector2(0.44f, 0.1f), color);
        // One buffer is refilled for the three spikes; a stackalloc inside the loop would take
        // more stack on each pass.
        Span<Vector2> spike = stackalloc Vector2[3];
        for (var i = -1; i <= 1; i++)
        {
            // Spikes stand at −0.15, 0 and 0.15, so the outer corners reach ±0.22, the ends of the
            // 0.44 wide band, and their feet sink 0.02 into it.
            var x = bottom.X + i * 0.15f;
            spike[0] = new Vector2(x - 0.07f, bottom.Y + 0.08f);
            spike[1] = new Vector2(x + 0.07f, bottom.Y + 0.08f);
            spike[2] = new Vector2(x, bottom.Y + 0.24f);
            frame.Polygon(color, spike);
        }
    }
}
