using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a skin wears on the head, in the head bone's frame (facing −x): each skin's gear and face as a few shapes,
/// worked out once. A figure keeps <see cref="MostPieces"/> shape slots on its head and fits them to the skin worn.
/// </summary>
public static class HeadGearArt
{
    /// <summary>Centre of the head's circle in the head bone's frame.</summary>
    public static Vector2 HeadCentre => new(0f, StickFigure.HeadRadius + 0.02f);

    private const float R = StickFigure.HeadRadius;

    /// <summary>What a slot holds while no skin is worn.</summary>
    public static readonly GearPiece Blank = new(FilledShape.Rect, Vector2.Zero, 0f, Vector2.One, Vector2.Zero, 0f, Array.Empty<Vector2>(), Color.White);

    /// <summary>Each skin's gear and face, by skin number.</summary>
    public static readonly GearPiece[][] BySkin = SkinArt.All.Select(Pieces).ToArray();

    /// <summary>The most shapes any skin's gear and face take.</summary>
    public static readonly int MostPieces = BySkin.Max(pieces => pieces.Length);

    /// <summary>A cap over the top half of the head, or, full, over all of it down to the chin.</summary>
    public static GearPiece Dome(Color color, bool full = false)
    {
        var c = HeadCentre;
        var count = full ? 8 : 6;
        var from = full ? -50f : 0f;
        var step = full ? 40f : 36f;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // counter-clockwise from the right; the half cap keeps clear of the eyes
            var angle = (from + step * i) * (MathF.PI / 180f);
            var y = MathF.Sin(angle) * (R + 0.03f);
            points[i] = c + new Vector2(MathF.Cos(angle) * (R + 0.03f), full ? y : MathF.Max(y, 0.08f));
        }
        return Blank with { Shape = FilledShape.Polygon, Points = points, Color = color };
    }

    /// <summary>A small disc, as the eyes are drawn.</summary>
    public static GearPiece Dot(Vector2 centre, float diameter, Color color) =>
        Blank with { Shape = FilledShape.Circle, Size = new Vector2(diameter, diameter), Offset = centre, Color = color };

    private static GearPiece[] Pieces(SkinLook skin)
    {
        var c = HeadCentre;
        var pieces = new List<GearPiece>();
        var eye = true;
        switch (skin.Gear)
        {
            case HeadGear.Band:
                pieces.Add(Box(c + new Vector2(0f, 0.07f), new Vector2(2f * R + 0.02f, 0.1f), skin.GearColor));
                pieces.Add(Box(c + new Vector2(R + 0.08f, 0.02f), new Vector2(0.2f, 0.06f), skin.GearColor, -25f));
                break;
            case HeadGear.Helmet:
                pieces.Add(Dome(skin.GearColor));
                pieces.Add(Box(c + new Vector2(-0.05f, 0.06f), new Vector2(2f * R + 0.14f, 0.07f), skin.GearColor.Darker()));
                break;
            case HeadGear.Cap:
                pieces.Add(Dome(skin.GearColor));
                pieces.Add(Box(c + new Vector2(-R - 0.05f, 0.1f), new Vector2(0.26f, 0.06f), skin.GearColor.Darker()));
                break;
            case HeadGear.Bandana:
                pieces.Add(Dome(skin.GearColor));
                pieces.Add(Dot(c + new Vector2(R + 0.04f, 0.12f), 0.12f, skin.GearColor));
                break;
            case HeadGear.Hat:
                pieces.Add(Box(c + new Vector2(0f, 0.2f), new Vector2(0.95f, 0.07f), skin.GearColor));
                pieces.Add(Box(c + new Vector2(0f, 0.34f), new Vector2(0.44f, 0.24f), skin.GearColor));
                pieces.Add(Box(c + new Vector2(0f, 0.26f), new Vector2(0.45f, 0.05f), skin.GearColor.Darker(0.4f)));
                break;
            case HeadGear.Visor:
                pieces.Add(Box(c + new Vector2(-0.1f, 0.04f), new Vector2(0.36f, 0.12f), skin.GearColor));
                pieces.Add(Box(c + new Vector2(0f, R + 0.08f), new Vector2(0.03f, 0.16f), skin.Head.Darker()));
                pieces.Add(Dot(c + new Vector2(0f, R + 0.16f), 0.07f, skin.GearColor));
                eye = false;
                break;
            case HeadGear.Plume:
                pieces.Add(Dome(skin.Head.Lighter(), full: true));
                pieces.Add(Box(c + new Vector2(-0.1f, 0.04f), new Vector2(0.34f, 0.05f), Color.FromHex(0x1C1E22)));
                pieces.Add(Box(c + new Vector2(0.04f, R + 0.1f), new Vector2(0.1f, 0.26f), skin.GearColor, -20f));
                eye = false;
                break;
            case HeadGear.Crown:
                Crown(pieces, c + new Vector2(0f, R + 0.02f), skin.GearColor);
                break;
            case HeadGear.ClownNose:
                pieces.Add(Dot(c + new Vector2(R + 0.02f, 0.08f), 0.2f, skin.GearColor));
                pieces.Add(Dot(c + new Vector2(0.12f, R), 0.2f, skin.GearColor));
                pieces.Add(Dot(c + new Vector2(-R - 0.02f, -0.02f), 0.12f, Color.FromHex(0xE63946)));
                break;
        }
        if (eye)
        {
            var white = skin.Gear == HeadGear.None ? skin.GearColor : Color.White;
            pieces.Add(Dot(c + new Vector2(-0.14f, 0.02f), 0.11f, white));
            pieces.Add(Dot(c + new Vector2(-0.17f, 0.02f), 0.05f, Color.FromHex(0x111111)));
        }
        return pieces.ToArray();
    }

    private static void Crown(List<GearPiece> pieces, Vector2 bottom, Color color)
    {
        pieces.Add(Box(bottom + new Vector2(0f, 0.05f), new Vector2(0.44f, 0.1f), color));
        for (var i = -1; i <= 1; i++)
        {
            var x = bottom.X + i * 0.15f;
            var points = new[] { new Vector2(x - 0.07f, bottom.Y + 0.08f), new Vector2(x + 0.07f, bottom.Y + 0.08f), new Vector2(x, bottom.Y + 0.24f) };
            pieces.Add(Blank with { Shape = FilledShape.Polygon, Points = points, Color = color });
        }
    }

    private static GearPiece Box(Vector2 centre, Vector2 size, Color color, float degrees = 0f) =>
        Blank with { Position = centre, Rotation = degrees, Size = size, CornerRadius = MathF.Min(size.X, size.Y) * 0.3f, Color = color };
}
