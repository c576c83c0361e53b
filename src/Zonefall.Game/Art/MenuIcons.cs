/*
 * Holds the menu icons as static sprites, built once when the class is first used and shared by
 * whoever shows them. Each is a chain of shapes in a box running 0–1 both ways with y down, where
 * later shapes cover earlier ones. The gear is the exception: a loop in BuildGear works out its
 * teeth. Static fields initialise in text order, so the colours must stay above the sprites that
 * read them.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>
/// Icons of the menus and windows. The currencies and the emblem carry their own colours; every other icon is drawn
/// in white with its details in translucent black, so an image's colour tints it and the details stay darker.
/// </summary>
public static class MenuIcons
{
    public static readonly Color CoinGold = Color.FromHex(0xFFC93C);
    public static readonly Color GemBlue = Color.FromHex(0x5ED8F5);

    /// <summary>
    /// Black at 30% opacity. Where two such shapes overlap the result is darker still, because each
    /// one dims what lies under it.
    /// </summary>
    private static readonly Color Detail = new(0f, 0f, 0f, 0.3f);
    private static readonly Color CoinDark = Color.FromHex(0xD9921E);
    private static readonly Color GemLight = Color.FromHex(0xB8F1FF);
    private static readonly Color GemDark = Color.FromHex(0x2C9CC4);

    /// <summary>
    /// The dark disc sits 0.05 lower than the gold one and is slightly larger, so more of it shows
    /// below (0.07) than above (0.03) and the coin looks thick.
    /// </summary>
    public static readonly Sprite Coin = new Sprite("coin")
        .Circle(0.5f, 0.52f, 0.44f, CoinDark)
        .Circle(0.5f, 0.47f, 0.42f, CoinGold)
        .Ring(0.5f, 0.47f, 0.29f, 0.05f, CoinDark)
        .Star(0.5f, 0.48f, 0.2f, CoinDark);

    /// <summary>
    /// The facets share corner points such as (0.38, 0.36) and (0.62, 0.36), so moving one corner
    /// means changing each polygon that uses it.
    /// </summary>
    public static readonly Sprite Gem = new Sprite("gem")
        .Polygon(GemBlue, new Vector2(0.1f, 0.36f), new Vector2(0.3f, 0.14f), new Vector2(0.7f, 0.14f), new Vector2(0.9f, 0.36f), new Vector2(0.5f, 0.9f))
        .Polygon(GemLight, new Vector2(0.3f, 0.14f), new Vector2(0.7f, 0.14f), new Vector2(0.62f, 0.36f), new Vector2(0.38f, 0.36f))
        .Polygon(GemDark, new Vector2(0.62f, 0.36f), new Vector2(0.9f, 0.36f), new Vector2(0.5f, 0.9f))
        .Polygon(GemLight.WithAlpha(0.6f), new Vector2(0.1f, 0.36f), new Vector2(0.38f, 0.36f), new Vector2(0.5f, 0.9f));

    public static readonly Sprite Gear = BuildGear();

    /// <summary>
    /// The handles are two half rings, the left one spanning 90–270 degrees and the right one -90
    /// to 90, with the cup drawn over their inner ends.
    /// </summary>
    public static readonly Sprite Trophy = new Sprite("trophy")
        .Ring(0.26f, 0.34f, 0.09f, 0.06f, Color.White, 90f, 270f)
        .Ring(0.74f, 0.34f, 0.09f, 0.06f, Color.White, -90f, 90f)
        .Polygon(Color.White, new Vector2(0.24f, 0.14f), new Vector2(0.76f, 0.14f), new Vector2(0.7f, 0.44f), new Vector2(0.5f, 0.58f), new Vector2(0.3f, 0.44f))
        .Rect(0.44f, 0.54f, 0.12f, 0.18f, Color.White)
        .Rect(0.28f, 0.72f, 0.44f, 0.14f, Color.White, 0.04f)
        .Star(0.5f, 0.32f, 0.1f, Detail);

    /// <summary>
    /// Lid and box overlap by 0.02 so that no gap shows. The two straps mirror each other about x =
    /// 0.5.
    /// </summary>
    public static readonly Sprite Chest = new Sprite("chest")
        .Rect(0.1f, 0.44f, 0.8f, 0.42f, Color.White, 0.06f)
        .Rect(0.1f, 0.18f, 0.8f, 0.28f, Color.White, 0.12f)
        .Rect(0.1f, 0.44f, 0.8f, 0.05f, Detail)
        .Rect(0.42f, 0.38f, 0.16f, 0.2f, Detail, 0.04f)
        .Rect(0.26f, 0.18f, 0.07f, 0.68f, Detail)
        .Rect(0.67f, 0.18f, 0.07f, 0.68f, Detail);

    /// <summary>
    /// Each tick is two lines that meet at a shared point. The second row repeats the first, 0.22
    /// lower.
    /// </summary>
    public static readonly Sprite Missions = new Sprite("missions")
        .Rect(0.18f, 0.12f, 0.64f, 0.8f, Color.White, 0.08f)
        .Rect(0.36f, 0.06f, 0.28f, 0.14f, Color.White, 0.05f)
        .Line(0.3f, 0.38f, 0.36f, 0.44f, 0.05f, Detail)
        .Line(0.36f, 0.44f, 0.46f, 0.32f, 0.05f, Detail)
        .Rect(0.52f, 0.35f, 0.2f, 0.06f, Detail, 0.03f)
        .Line(0.3f, 0.6f, 0.36f, 0.66f, 0.05f, Detail)
        .Line(0.36f, 0.66f, 0.46f, 0.54f, 0.05f, Detail)
        .Rect(0.52f, 0.57f, 0.2f, 0.06f, Detail, 0.03f)
        .Rect(0.3f, 0.76f, 0.42f, 0.06f, Detail, 0.03f);

    /// <summary>
    /// The handle is the upper half of a ring, and the bag is drawn after it to cover its ends.
    /// </summary>
    public static readonly Sprite Shop = new Sprite("shop")
        .Ring(0.5f, 0.36f, 0.13f, 0.07f, Color.White, 180f, 360f)
        .Rect(0.16f, 0.34f, 0.68f, 0.56f, Color.White, 0.1f)
        .Circle(0.37f, 0.46f, 0.04f, Detail)
        .Circle(0.63f, 0.46f, 0.04f, Detail);

    public static readonly Sprite Career = new Sprite("career")
        .Rect(0.12f, 0.56f, 0.2f, 0.3f, Color.White, 0.04f)
        .Rect(0.4f, 0.36f, 0.2f, 0.5f, Color.White, 0.04f)
        .Rect(0.68f, 0.14f, 0.2f, 0.72f, Color.White, 0.04f)
        .Rect(0.08f, 0.88f, 0.84f, 0.05f, Color.White, 0.02f);

    public static readonly Sprite Play = new Sprite("play")
        .Polygon(Color.White, new Vector2(0.26f, 0.14f), new Vector2(0.86f, 0.5f), new Vector2(0.26f, 0.86f));

    /// <summary>
    /// The shaft starts at 0.4, inside the arrowhead that ends at 0.46, so the two join without a
    /// seam.
    /// </summary>
    public static readonly Sprite Back = new Sprite("back")
        .Polygon(Color.White, new Vector2(0.12f, 0.5f), new Vector2(0.46f, 0.16f), new Vector2(0.46f, 0.84f))
        .Rect(0.4f, 0.39f, 0.46f, 0.22f, Color.White, 0.06f);

    public static readonly Sprite Close = new Sprite("close")
        .Line(0.22f, 0.22f, 0.78f, 0.78f, 0.16f, Color.White)
        .Line(0.78f, 0.22f, 0.22f, 0.78f, 0.16f, Color.White);

    /// <summary>
    /// The half ring ends at y = 0.44 and the body starts at 0.46, so two small rectangles carry
    /// its ends down. Their x ranges, 0.28–0.36 and 0.64–0.72, match the ring's inner radius of
    /// 0.14 and thickness of 0.08; change them together.
    /// </summary>
    public static readonly Sprite Lock = new Sprite("lock")
        .Ring(0.5f, 0.44f, 0.14f, 0.08f, Color.White, 180f, 360f)
        .Rect(0.28f, 0.42f, 0.08f, 0.08f, Color.White)
        .Rect(0.64f, 0.42f, 0.08f, 0.08f, Color.White)
        .Rect(0.2f, 0.46f, 0.6f, 0.46f, Color.White, 0.08f)
        .Circle(0.5f, 0.64f, 0.06f, Detail)
        .Rect(0.47f, 0.66f, 0.06f, 0.14f, Detail, 0.02f);

    public static readonly Sprite Pencil = new Sprite("pencil")
        .Line(0.3f, 0.7f, 0.74f, 0.26f, 0.2f, Color.White)
        .Polygon(Color.White, new Vector2(0.13f, 0.87f), new Vector2(0.2f, 0.6f), new Vector2(0.4f, 0.8f))
        .Line(0.62f, 0.24f, 0.76f, 0.38f, 0.05f, Detail);

    public static readonly Sprite Pause = new Sprite("pause")
        .Rect(0.24f, 0.18f, 0.18f, 0.64f, Color.White, 0.05f)
        .Rect(0.58f, 0.18f, 0.18f, 0.64f, Color.White, 0.05f);

    public static readonly Sprite Video = new Sprite("video")
        .Rect(0.08f, 0.22f, 0.84f, 0.56f, Color.White, 0.12f)
        .Polygon(Detail, new Vector2(0.42f, 0.36f), new Vector2(0.64f, 0.5f), new Vector2(0.42f, 0.64f));

    /// <summary>
    /// Three arcs share one centre and cover the same 90 degrees, with radii 0.2 apart. The slash
    /// comes last to cross them and has a red of its own instead of white.
    /// </summary>
    public static readonly Sprite NoNetwork = new Sprite("no network")
        .Ring(0.5f, 0.8f, 0.56f, 0.08f, Color.White, 225f, 315f)
        .Ring(0.5f, 0.8f, 0.36f, 0.08f, Color.White, 225f, 315f)
        .Ring(0.5f, 0.8f, 0.16f, 0.08f, Color.White, 225f, 315f)
        .Circle(0.5f, 0.82f, 0.07f, Color.White)
        .Line(0.14f, 0.12f, 0.86f, 0.9f, 0.09f, Color.FromHex(0xE5484D));

    public static readonly Sprite Star = new Sprite("star").Star(0.5f, 0.54f, 0.46f, Color.White);

    /// <summary>The game's emblem: a drop-zone ring with a falling star over a target.</summary>
    public static readonly Sprite Emblem = new Sprite("emblem")
        .Circle(0.5f, 0.5f, 0.48f, Color.FromHex(0x1E2233))
        .Ring(0.5f, 0.5f, 0.38f, 0.07f, Color.FromHex(0xFFB22E))
        .Ring(0.5f, 0.5f, 0.2f, 0.05f, Color.FromHex(0xFFB22E).WithAlpha(0.6f))
        .Line(0.5f, 0.06f, 0.5f, 0.22f, 0.05f, Color.FromHex(0xFFB22E))
        .Line(0.5f, 0.78f, 0.5f, 0.94f, 0.05f, Color.FromHex(0xFFB22E))
        .Line(0.06f, 0.5f, 0.22f, 0.5f, 0.05f, Color.FromHex(0xFFB22E))
        .Line(0.78f, 0.5f, 0.94f, 0.5f, 0.05f, Color.FromHex(0xFFB22E))
        .Star(0.5f, 0.52f, 0.16f, Color.FromHex(0xE5484D));

    /// <summary>
    /// Makes a ring and sets eight teeth around it, 45 degrees apart. The ring reaches 0.13 + 0.19
    /// = 0.32 from the centre and the teeth start at 0.28, so they overlap it and leave no gap.
    /// </summary>
    private static Sprite BuildGear()
    {
        var gear = new Sprite("gear").Ring(0.5f, 0.5f, 0.13f, 0.19f, Color.White);
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * 2f * MathF.PI / teeth;
            // The direction out from the centre; turning it by a quarter gives the direction
            // across the tooth, scaled to half the tooth's width.
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X) * 0.075f;
            var centre = new Vector2(0.5f, 0.5f);
            var inner = centre + along * 0.28f;
            var outer = centre + along * 0.46f;
            // The corners go round the tooth in order, as a simple outline needs. The factor 1.2
            // makes the root wider than the tip: for the first tooth, at angle 0, the half width
            // is 0.09 at x = 0.78 and 0.075 at x = 0.96.
            gear.Polygon(Color.White, inner - across * 1.2f, outer - across, outer + across, inner + across * 1.2f);
        }
        return gear;
    }
}
