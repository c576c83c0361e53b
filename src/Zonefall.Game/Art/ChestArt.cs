/*
 * Builds two sprites for each chest kind, one closed and one open, from plain shapes coloured by
 * the kind's entries in the body and trim tables. The static initialisers run Build twice when the
 * class is first used, and later calls only hand out the stored sprites. Shapes are painted in the
 * order they are chained, so shadow and back parts come first and trim and latch last. Static
 * fields initialise in text order, so the colour tables must stay above the two sprite arrays.
 */
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>
/// The five chest kinds, closed and open: wood, iron, steel, amethyst and gold, each richer than the one before.
/// The mission window's gift chests use the same pictures by chest number.
/// </summary>
public static class ChestArt
{
    /// <summary>
    /// Width over height. Coordinates run 0–1.25 across and 0–1 down, so the shapes centre on x =
    /// 0.625.
    /// </summary>
    public const float Aspect = 1.25f;

    public static readonly string[] Names = { "Wooden chest", "Iron chest", "Steel chest", "Amethyst chest", "Golden chest" };

    /// <summary>
    /// Its length sets how many chests Build makes; Trims needs an entry at each of the same
    /// indexes or the class fails to initialise.
    /// </summary>
    private static readonly Color[] Bodies =
    {
        Color.FromHex(0xA0673A), Color.FromHex(0x6F8CA6), Color.FromHex(0x2E9CCA), Color.FromHex(0x8E4FD6), Color.FromHex(0xF2B636),
    };

    private static readonly Color[] Trims =
    {
        Color.FromHex(0x4A4F63), Color.FromHex(0x3A475A), Color.FromHex(0xDDE6F2), Color.FromHex(0xF2C14E), Color.FromHex(0xB4322E),
    };

    private static readonly Color Latch = Color.FromHex(0xFFD45C);
    private static readonly Color Treasure = Color.FromHex(0xFFE27A);

    private static readonly Sprite[] ClosedSprites = Build(open: false);
    private static readonly Sprite[] OpenSprites = Build(open: true);

    /// <summary>Closed chests by kind 0–4.</summary>
    public static Sprite[] Closed() => (Sprite[])ClosedSprites.Clone();

    /// <summary>Open chests by kind 0–4.</summary>
    public static Sprite[] Open() => (Sprite[])OpenSprites.Clone();

    /// <summary>
    /// Reads the stored array without cloning it. A kind outside 0–4 throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static Sprite ClosedOf(int kind) => ClosedSprites[kind];

    private static Sprite[] Build(bool open)
    {
        var sprites = new Sprite[Bodies.Length];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = open ? OpenChest(i) : ClosedChest(i);
        return sprites;
    }

    private static Sprite ClosedChest(int kind)
    {
        var body = Bodies[kind];
        var trim = Trims[kind];
        // The lid spans y 0.16–0.5 and is painted over the top of the box, which starts at 0.45,
        // so no gap shows between them.
        var chest = new Sprite("chest " + kind, Aspect)
            .Ellipse(0.625f, 0.93f, 0.56f, 0.06f, UiArt.Shadow)
            .Rect(0.1f, 0.45f, 1.05f, 0.45f, body.Darker(0.1f), 0.05f)
            .Rect(0.1f, 0.8f, 1.05f, 0.1f, body.Darker(0.35f), 0.05f)
            .Rect(0.08f, 0.16f, 1.09f, 0.34f, body, 0.16f)
            .Rect(0.2f, 0.22f, 0.85f, 0.05f, Color.White.WithAlpha(0.25f), 0.025f)
            .Rect(0.08f, 0.42f, 1.09f, 0.08f, trim, 0.03f);
        Bands(chest, trim, 0.16f);
        return chest
            .Rect(0.52f, 0.36f, 0.21f, 0.25f, Latch, 0.05f)
            .Circle(0.625f, 0.46f, 0.04f, UiArt.Ink)
            .Rect(0.615f, 0.47f, 0.02f, 0.07f, UiArt.Ink);
    }

    private static Sprite OpenChest(int kind)
    {
        var body = Bodies[kind];
        var trim = Trims[kind];
        // The glow goes behind the raised lid, and the front panel comes after the treasure,
        // hiding the lower part of the heap so it seems to lie inside.
        var chest = new Sprite("open chest " + kind, Aspect)
            .Ellipse(0.625f, 0.93f, 0.56f, 0.06f, UiArt.Shadow)
            .Circle(0.625f, 0.4f, 0.4f, Treasure.WithAlpha(0.25f))
            .Rect(0.12f, 0.02f, 1.01f, 0.3f, body.Darker(0.45f), 0.12f)
            .Rect(0.12f, 0.02f, 1.01f, 0.07f, trim, 0.035f)
            .Ellipse(0.625f, 0.47f, 0.5f, 0.13f, Treasure)
            .Circle(0.36f, 0.42f, 0.09f, Latch)
            .Circle(0.55f, 0.38f, 0.1f, Latch)
            .Circle(0.78f, 0.41f, 0.09f, Latch)
            .Circle(0.66f, 0.45f, 0.08f, Color.FromHex(0xFFF3B0))
            .Circle(0.45f, 0.46f, 0.07f, Color.FromHex(0x7FD8FF))
            .Rect(0.1f, 0.5f, 1.05f, 0.4f, body.Darker(0.1f), 0.05f)
            .Rect(0.1f, 0.8f, 1.05f, 0.1f, body.Darker(0.35f), 0.05f)
            .Rect(0.08f, 0.47f, 1.09f, 0.08f, trim, 0.03f);
        Bands(chest, trim, 0.47f);
        return chest.Rect(0.53f, 0.51f, 0.19f, 0.17f, Latch, 0.04f);
    }

    /// <summary>
    /// Adds two straps to the chest in place, running from top down to the base at 0.9: a top of
    /// 0.16 gives a height of 0.74, and 0.47 gives 0.43. They mirror each other about 0.625, since
    /// 0.26 + 0.99 = 1.25.
    /// </summary>
    private static void Bands(Sprite chest, Color trim, float top)
    {
        chest.Rect(0.26f, top, 0.09f, 0.9f - top, trim, 0.02f);
        chest.Rect(0.9f, top, 0.09f, 0.9f - top, trim, 0.02f);
    }
}
