/*
 * Draws one sprite for each decoration kind and keeps them in a dictionary that is filled when the
 * class is first used. Build walks the enum, takes each kind's size, turns it into an aspect ratio
 * and passes an empty sprite to Draw, which adds the shapes in place. The pine and house pictures
 * have helpers of their own, and the two pines share one. Later shapes cover earlier ones, so the
 * order inside each chain is part of the picture.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Art;

/// <summary>
/// The pictures that dress levels and houses, one sprite per decoration kind, drawn to the kind's size so they
/// are never stretched. Built once and shared by every level.
/// </summary>
public static class DecorationArt
{
    private static readonly Color Bark = Color.FromHex(0x6B4423);
    private static readonly Color DarkBark = Color.FromHex(0x4A2F18);
    private static readonly Color PineGreen = Color.FromHex(0x2F6B3A);
    private static readonly Color PineLight = Color.FromHex(0x3F8A4B);
    private static readonly Color Snow = Color.FromHex(0xF7FBFF);
    private static readonly Color SnowShade = Color.FromHex(0xD5E3EF);
    private static readonly Color Ice = Color.FromHex(0xA9D3EA);
    private static readonly Color Leaf = Color.FromHex(0x4C9A3F);
    private static readonly Color LeafDark = Color.FromHex(0x387A30);
    private static readonly Color Stone = Color.FromHex(0x8A8D93);
    private static readonly Color StoneDark = Color.FromHex(0x6C6F75);
    private static readonly Color Iron = Color.FromHex(0x3A3F47);
    private static readonly Color Lamp = Color.FromHex(0xFFE08A);
    private static readonly Color Wood = Color.FromHex(0xA0703F);
    private static readonly Color Red = Color.FromHex(0xD9413B);
    private static readonly Color Cream = Color.FromHex(0xF4EAD5);
    private static readonly Color Frame = Color.FromHex(0x5A3E26);
    private static readonly Color Glass = Color.FromHex(0xBFE3F5);

    /// <summary>
    /// Must stay below the colour fields: static fields initialise in text order, and Build reads
    /// those colours while it draws.
    /// </summary>
    private static readonly Dictionary<DecorationKind, Sprite> Sprites = Build();

    /// <summary>
    /// Returns the shared sprite itself, so a shape added to it would show wherever that kind is
    /// used. A value that is not in the enum throws KeyNotFoundException.
    /// </summary>
    public static Sprite Of(DecorationKind kind) => Sprites[kind];

    private static Dictionary<DecorationKind, Sprite> Build()
    {
        var sprites = new Dictionary<DecorationKind, Sprite>();
        // A new enum member is picked up here without further wiring, but it needs a size and a
        // case in Draw. Two members with the same number would make Add throw, as the key would
        // come up twice.
        foreach (var kind in Enum.GetValues<DecorationKind>())
        {
            var size = DecorationSizes.Of(kind);
            // Dividing by the height makes the box one unit high: a size of 3 by 2 gives a width
            // of 1.5. Only the proportions of the size matter here.
            var sprite = new Sprite(kind.ToString(), size.X / size.Y);
            Draw(kind, sprite, sprite.Aspect);
            sprites.Add(kind, sprite);
        }
        return sprites;
    }

    /// <summary>Draws a kind into a box one unit high and w units wide, y running down.</summary>
    private static void Draw(DecorationKind kind, Sprite s, float w)
    {
        // There is no default case, so a kind without one keeps an empty sprite rather than
        // failing. Positions across are mostly shares of w, while circle radii and line widths are
        // in units of height and don't grow with w.
        switch (kind)
        {
            // Both pines use the same shapes and needle colour; only the tip colour tells snow
            // from lighter green.
            case DecorationKind.SnowPine:
                PineTree(s, w, PineGreen, Snow);
                break;
            case DecorationKind.Pine:
                PineTree(s, w, PineGreen, PineLight);
                break;
            case DecorationKind.Snowman:
                // The shaded circle reaches y = 1 and the white one over it stops at 0.95, which
                // leaves a thin shadow around the bottom of the lowest ball.
                s.Circle(w / 2f, 0.75f, 0.25f, SnowShade).Circle(w / 2f, 0.72f, 0.23f, Snow)
                    .Circle(w / 2f, 0.38f, 0.17f, Snow).Circle(w / 2f, 0.14f, 0.12f, Snow)
                    .Circle(w * 0.44f, 0.12f, 0.018f, Iron).Circle(w * 0.56f, 0.12f, 0.018f, Iron)
                    .Polygon(Color.FromHex(0xF08A24), new Vector2(w / 2f, 0.15f), new Vector2(w * 0.75f, 0.18f), new Vector2(w / 2f, 0.19f))
                    .Rect(w * 0.3f, 0.24f, w * 0.4f, 0.04f, Red, 0.02f)
                    .Circle(w / 2f, 0.36f, 0.02f, Iron).Circle(w / 2f, 0.44f, 0.02f, Iron);
                break;
            case DecorationKind.IceRock:
                // The snow strip comes last, so it covers the foot of both ice polygons from 0.85
                // down.
                s.Polygon(Ice, new Vector2(0f, 1f), new Vector2(w * 0.15f, 0.35f), new Vector2(w * 0.45f, 0f), new Vector2(w * 0.8f, 0.25f), new Vector2(w, 1f))
                    .Polygon(Color.FromHex(0xD4ECF7), new Vector2(w * 0.2f, 0.9f), new Vector2(w * 0.28f, 0.4f), new Vector2(w * 0.45f, 0.12f), new Vector2(w * 0.5f, 0.9f))
                    .Rect(0f, 0.85f, w, 0.15f, Snow, 0.07f);
                break;
            case DecorationKind.Oak:
                // The branch and trunk go first, then the dark leaves, then the light ones, so the
                // crown hides the top of the wood and looks deep.
                s.Rect(w * 0.43f, 0.45f, w * 0.14f, 0.55f, Bark)
                    .Line(w * 0.5f, 0.6f, w * 0.3f, 0.45f, 0.05f, Bark)
                    .Circle(w * 0.3f, 0.38f, 0.22f, LeafDark).Circle(w * 0.7f, 0.38f, 0.22f, LeafDark)
                    .Circle(w * 0.5f, 0.25f, 0.25f, Leaf).Circle(w * 0.35f, 0.3f, 0.18f, Leaf).Circle(w * 0.66f, 0.28f, 0.18f, Leaf);
                break;
            case DecorationKind.Bush:
                s.Ellipse(w * 0.3f, 0.62f, w * 0.3f, 0.38f, LeafDark).Ellipse(w * 0.7f, 0.62f, w * 0.3f, 0.38f, LeafDark)
                    .Ellipse(w * 0.5f, 0.5f, w * 0.3f, 0.5f, Leaf).Circle(w * 0.35f, 0.45f, 0.05f, Red).Circle(w * 0.62f, 0.6f, 0.05f, Red);
                break;
            case DecorationKind.Log:
                // The cut end is placed from the right edge by fixed amounts: centred at w - 0.45
                // with a radius of 0.42, it stops 0.03 short of the edge. This relies on a box
                // clearly wider than it is high.
                s.Rect(0f, 0.1f, w, 0.9f, Bark, 0.3f).Ellipse(w - 0.45f, 0.55f, 0.42f, 0.45f, Color.FromHex(0xC9A070))
                    .Ring(w - 0.45f, 0.55f, 0.2f, 0.05f, DarkBark).Line(0.3f, 0.4f, w * 0.6f, 0.4f, 0.05f, DarkBark);
                break;
            case DecorationKind.Mushroom:
                s.Rect(w * 0.38f, 0.45f, w * 0.24f, 0.55f, Cream, 0.06f).Ellipse(w / 2f, 0.4f, w / 2f, 0.4f, Red)
                    .Rect(0f, 0.4f, w, 0.1f, Red).Circle(w * 0.3f, 0.25f, 0.07f, Cream).Circle(w * 0.65f, 0.2f, 0.06f, Cream);
                break;
            case DecorationKind.StreetLamp:
                // The halo is painted last at a quarter opacity, so it tints the lamp head and
                // post beneath it instead of hiding them.
                s.Rect(w * 0.42f, 0.12f, w * 0.16f, 0.88f, Iron).Rect(w * 0.2f, 0.94f, w * 0.6f, 0.06f, Iron)
                    .Rect(w * 0.1f, 0.04f, w * 0.8f, 0.1f, Iron, 0.02f).Circle(w / 2f, 0.11f, 0.06f, Lamp)
                    .Circle(w / 2f, 0.11f, 0.12f, Lamp.WithAlpha(0.25f));
                break;
            case DecorationKind.Bench:
                // The legs have a fixed width of 0.1. Taking 0.1 off the right leg's start makes
                // it end at 0.9w, mirroring the left one, which starts at 0.1w.
                s.Rect(0f, 0.2f, w, 0.14f, Wood, 0.03f).Rect(0f, 0.45f, w, 0.14f, Wood, 0.03f)
                    .Rect(w * 0.1f, 0.55f, 0.1f, 0.45f, Iron).Rect(w * 0.9f - 0.1f, 0.55f, 0.1f, 0.45f, Iron);
                break;
            case DecorationKind.Hydrant:
                s.Rect(w * 0.2f, 0.25f, w * 0.6f, 0.7f, Red, 0.08f).Ellipse(w / 2f, 0.25f, w * 0.32f, 0.15f, Red)
                    .Rect(0f, 0.45f, w, 0.14f, Color.FromHex(0xB5302B), 0.05f).Rect(w * 0.1f, 0.9f, w * 0.8f, 0.1f, Color.FromHex(0xB5302B));
                break;
            case DecorationKind.Fence:
                // Six pickets, each 0.2 wide, are spread so that the first starts at 0 and the
                // last ends exactly at w. With w = 3 the step is 0.56 and the last starts at 2.8.
                // Changing the count means changing the divisor to one less than it.
                for (var i = 0; i < 6; i++)
                {
                    var x = i * (w - 0.2f) / 5f;
                    // The point's base is at 0.12 while the picket starts at 0.1, and this small
                    // overlap keeps the two joined.
                    s.Rect(x, 0.1f, 0.2f, 0.9f, Cream, 0.02f).Polygon(Cream, new Vector2(x, 0.12f), new Vector2(x + 0.1f, 0f), new Vector2(x + 0.2f, 0.12f));
                }
                // The rails are drawn after the loop so that they cross in front of the pickets.
                s.Rect(0f, 0.3f, w, 0.1f, Color.FromHex(0xD8CBB0)).Rect(0f, 0.7f, w, 0.1f, Color.FromHex(0xD8CBB0));
                break;
            case DecorationKind.TrashCan:
                s.Rect(w * 0.1f, 0.15f, w * 0.8f, 0.85f, StoneDark, 0.05f).Rect(0f, 0.08f, w, 0.1f, Iron, 0.04f)
                    .Line(w * 0.3f, 0.3f, w * 0.3f, 0.9f, 0.04f, Stone).Line(w * 0.7f, 0.3f, w * 0.7f, 0.9f, 0.04f, Stone);
                break;
            case DecorationKind.PalmTree:
                s.Line(w * 0.5f, 1f, w * 0.55f, 0.6f, 0.12f, Bark).Line(w * 0.55f, 0.6f, w * 0.5f, 0.2f, 0.1f, Bark);
                // Each pair is a frond's offset from the crown at (0.5w, 0.2), with dx as a share
                // of w and 0.15 added to dy for droop. For example, (-0.45, 0.1) ends at x =
                // 0.05w, y = 0.45, and (-0.35, -0.1) at 0.15w, 0.25.
                foreach (var (dx, dy) in new[] { (-0.45f, 0.1f), (0.45f, 0.1f), (-0.35f, -0.1f), (0.35f, -0.1f), (0f, -0.15f) })
                    s.Line(w * 0.5f, 0.2f, w * 0.5f + dx * w, 0.2f + dy + 0.15f, 0.08f, Leaf);
                s.Circle(w * 0.47f, 0.24f, 0.04f, DarkBark).Circle(w * 0.54f, 0.25f, 0.04f, DarkBark);
                break;
            case DecorationKind.BeachUmbrella:
                // The pole is drawn first, so the canopy covers its top. The three panels share
                // the apex and meet at 0.33w and 0.67w, so moving an edge means changing both
                // panels that touch it.
                s.Line(w * 0.5f, 0.2f, w * 0.55f, 1f, 0.05f, Cream)
                    .Polygon(Red, new Vector2(0f, 0.35f), new Vector2(w * 0.5f, 0.05f), new Vector2(w * 0.33f, 0.35f))
                    .Polygon(Cream, new Vector2(w * 0.33f, 0.35f), new Vector2(w * 0.5f, 0.05f), new Vector2(w * 0.67f, 0.35f))
                    .Polygon(Red, new Vector2(w * 0.67f, 0.35f), new Vector2(w * 0.5f, 0.05f), new Vector2(w, 0.35f));
                break;
            case DecorationKind.Seashell:
                // The three ribs start from one point near the bottom and fan out to the left,
                // right and top.
                s.Ellipse(w / 2f, 0.6f, w / 2f, 0.4f, Color.FromHex(0xF6C9B0))
                    .Line(w / 2f, 0.95f, w * 0.2f, 0.35f, 0.04f, Color.FromHex(0xD89A80))
                    .Line(w / 2f, 0.95f, w * 0.8f, 0.35f, 0.04f, Color.FromHex(0xD89A80))
                    .Line(w / 2f, 0.95f, w / 2f, 0.2f, 0.04f, Color.FromHex(0xD89A80));
                break;
            case DecorationKind.Lifebuoy:
                // The centre and radius are fixed instead of following w, so the ring is centred
                // only in a box about as wide as it is high. Its outer edge lies at 0.25 + 0.22 =
                // 0.47.
                s.Ring(0.5f, 0.5f, 0.25f, 0.22f, Cream);
                // Paints red over the cream ring at 0–45, 90–135, 180–225 and 270–315 degrees,
                // leaving equal cream gaps between.
                for (var i = 0; i < 4; i++)
                    s.Ring(0.5f, 0.5f, 0.25f, 0.22f, Red, i * 90f, i * 90f + 45f);
                break;
            case DecorationKind.Rock:
                // The lighter polygon lies inside the dark one, so the dark rim left around it
                // reads as the shaded side.
                s.Polygon(StoneDark, new Vector2(0f, 1f), new Vector2(w * 0.1f, 0.4f), new Vector2(w * 0.4f, 0.05f), new Vector2(w * 0.75f, 0.15f), new Vector2(w, 0.6f), new Vector2(w, 1f))
                    .Polygon(Stone, new Vector2(w * 0.15f, 0.9f), new Vector2(w * 0.2f, 0.45f), new Vector2(w * 0.42f, 0.15f), new Vector2(w * 0.7f, 0.25f), new Vector2(w * 0.6f, 0.9f));
                break;
            case DecorationKind.HouseFront:
                HouseFront(s, w);
                break;
            case DecorationKind.Wallpaper:
                s.Rect(0f, 0f, w, 1f, Color.FromHex(0xEADBC0));
                // The stripes keep a fixed width and spacing, so a wider wall gets more of them
                // rather than broader ones: w = 4 gives stripes at 0.5, 1.7 and 2.9. The skirting
                // board is drawn afterwards to cover their lower ends.
                for (var x = 0.5f; x < w; x += 1.2f)
                    s.Rect(x, 0f, 0.25f, 1f, Color.FromHex(0xE0CDAA));
                s.Rect(0f, 0.82f, w, 0.18f, Color.FromHex(0x8A6A4A));
                break;
            case DecorationKind.Window:
                // The frame is 0.08 thick on each side whatever the width, which is why the glass
                // is w - 0.16 wide. The bars follow the glass so that they divide it into four
                // panes.
                s.Rect(0f, 0f, w, 1f, Frame, 0.05f).Rect(0.08f, 0.08f, w - 0.16f, 0.84f, Glass, 0.03f)
                    .Rect(w / 2f - 0.04f, 0.08f, 0.08f, 0.84f, Frame).Rect(0.08f, 0.46f, w - 0.16f, 0.08f, Frame)
                    .Polygon(Color.White.WithAlpha(0.4f), new Vector2(0.15f, 0.4f), new Vector2(0.35f, 0.12f), new Vector2(0.5f, 0.12f), new Vector2(0.2f, 0.44f));
                break;
            case DecorationKind.Shelf:
                // The books sit at fixed places from the left, up to x = 0.97, and the round
                // object is placed from the right, starting at w - 0.85. They stay apart only
                // while w is above 1.82. Both rest on the board at y = 0.6.
                s.Rect(0f, 0.6f, w, 0.4f, Frame, 0.05f).Rect(0.2f, 0f, 0.25f, 0.6f, Red, 0.03f)
                    .Rect(0.5f, 0.1f, 0.2f, 0.5f, Color.FromHex(0x3F7FBF), 0.03f).Rect(0.75f, 0.05f, 0.22f, 0.55f, Color.FromHex(0x4C9A3F), 0.03f)
                    .Circle(w - 0.6f, 0.35f, 0.25f, Color.FromHex(0xE0B341));
                break;
            case DecorationKind.Fireplace:
                // The dark opening goes over the bricks, then the orange flame, then the smaller
                // yellow one, so each stays visible inside the one before.
                s.Rect(0f, 0.1f, w, 0.9f, Color.FromHex(0xA1473A), 0.05f).Rect(0f, 0f, w, 0.14f, Frame, 0.04f)
                    .Rect(w * 0.2f, 0.35f, w * 0.6f, 0.65f, Color.FromHex(0x2B1B14), 0.2f)
                    .Polygon(Color.FromHex(0xF08A24), new Vector2(w * 0.32f, 1f), new Vector2(w * 0.45f, 0.55f), new Vector2(w * 0.55f, 0.75f), new Vector2(w * 0.68f, 1f))
                    .Polygon(Lamp, new Vector2(w * 0.42f, 1f), new Vector2(w * 0.5f, 0.7f), new Vector2(w * 0.58f, 1f));
                break;
            case DecorationKind.Painting:
                // The gilt border is a fixed 0.1 on each side, so the canvas is w - 0.2 wide and
                // needs a box wider than that.
                s.Rect(0f, 0f, w, 1f, Color.FromHex(0xC9A24A), 0.04f).Rect(0.1f, 0.1f, w - 0.2f, 0.8f, Color.FromHex(0x7FB7D9))
                    .Polygon(Color.FromHex(0x4C9A3F), new Vector2(0.1f, 0.9f), new Vector2(w * 0.4f, 0.45f), new Vector2(w * 0.7f, 0.9f))
                    .Circle(w * 0.72f, 0.3f, 0.1f, Lamp);
                break;
        }
    }

    /// <summary>
    /// Stacks three triangles from the top down over a short trunk, each lower and wider than the
    /// last. The tiers run 0–0.42, 0.22–0.62 and 0.44–0.82, so they overlap, and the last ends
    /// where the trunk begins.
    /// </summary>
    private static void PineTree(Sprite s, float w, Color needles, Color tips)
    {
        s.Rect(w * 0.44f, 0.82f, w * 0.12f, 0.18f, Bark);
        for (var tier = 0; tier < 3; tier++)
        {
            var top = tier * 0.22f;
            var bottom = 0.42f + tier * 0.2f;
            // Half the tier's width: 0.25w, 0.37w, then 0.49w, which nearly fills the box. A
            // fourth tier by the same steps would be 0.61w and stick out at both sides.
            var half = w * (0.25f + tier * 0.12f);
            s.Polygon(needles, new Vector2(w / 2f, top), new Vector2(w / 2f + half, bottom), new Vector2(w / 2f - half, bottom));
            // The tip is the tier's own triangle shrunk to 45% towards its apex, so its sides lie
            // along the tier's sides. For the middle tier it runs from 0.22 to 0.40.
            s.Polygon(tips, new Vector2(w / 2f, top), new Vector2(w / 2f + half * 0.45f, top + (bottom - top) * 0.45f), new Vector2(w / 2f - half * 0.45f, top + (bottom - top) * 0.45f));
        }
    }

    private static void HouseFront(Sprite s, float w)
    {
        // The roof overlaps the wall by 0.03 to close the seam. The chimney's foot at 0.25 lies
        // below the roof slope, which is at about 0.17 there, so the chimney doesn't float. Each
        // pane is inset by 0.01w across and 0.01 down within its frame.
        s.Rect(w * 0.08f, 0.35f, w * 0.84f, 0.65f, Color.FromHex(0xE8D8B8))
            .Polygon(Color.FromHex(0xA63D32), new Vector2(0f, 0.38f), new Vector2(w / 2f, 0f), new Vector2(w, 0.38f))
            .Rect(w * 0.68f, 0.05f, w * 0.08f, 0.2f, Color.FromHex(0x7A2E27))
            .Rect(w * 0.17f, 0.5f, w * 0.2f, 0.2f, Frame, 0.02f).Rect(w * 0.18f, 0.51f, w * 0.18f, 0.18f, Glass)
            .Rect(w * 0.63f, 0.5f, w * 0.2f, 0.2f, Frame, 0.02f).Rect(w * 0.64f, 0.51f, w * 0.18f, 0.18f, Glass)
            .Rect(w * 0.4f, 0.6f, w * 0.2f, 0.4f, Frame, 0.03f).Circle(w * 0.56f, 0.8f, 0.015f, Lamp);
    }
}
