/*
 * Draws the country flags and finds them by code. The list is built once, on the first use of All
 * or Find, and the same sprites are returned from then on. Build calls shared helpers for striped,
 * cross and disc flags and a method of its own for each design that doesn't fit them; some start
 * from a striped flag and add an emblem on top. Shapes are laid down from the background forwards,
 * so their order matters.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>Country flags drawn from shapes, each a sprite named by its two-letter country code.</summary>
public static class Flags
{
    /// <summary>
    /// The flags share one 3:2 shape, 1.5 wide and 1 high, so the centre is at (0.75, 0.5). Many
    /// coordinates below are written out for this value and would not follow a change to it.
    /// </summary>
    public const float Aspect = 1.5f;

    private static readonly Color Red = Color.FromHex(0xD52B1E);
    private static readonly Color White = Color.FromHex(0xFFFFFF);
    private static readonly Color Blue = Color.FromHex(0x0039A6);
    private static readonly Color Navy = Color.FromHex(0x012169);
    private static readonly Color Green = Color.FromHex(0x009246);
    private static readonly Color Yellow = Color.FromHex(0xFFCD00);
    private static readonly Color Black = Color.FromHex(0x000000);
    private static readonly Color Orange = Color.FromHex(0xFF883E);
    private static readonly Color SkyBlue = Color.FromHex(0x75AADB);

    /// <summary>
    /// Defers the drawing until a flag is first asked for. Lazy's default mode lets only one thread
    /// run Build, and the others wait for its result.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Sprite>> AllFlags = new(Build);

    /// <summary>Every flag, "us" first.</summary>
    public static IReadOnlyList<Sprite> All => AllFlags.Value;

    /// <summary>The flag with this code, or the first flag when there is none.</summary>
    public static Sprite Find(string code)
    {
        // Compares codes exactly, case included, so "US" matches nothing and ends in the fallback,
        // as null does.
        foreach (var flag in All)
            if (flag.Name == code)
                return flag;
        // Relies on Build listing the United States first; putting another flag at the front would
        // change the fallback.
        return All[0];
    }

    /// <summary>
    /// List order is visible to callers through All. Repeating a colour widens its stripe: "es"
    /// passes yellow twice, so yellow fills 0.25–0.75, and "co" passes it first and second, so it
    /// fills the top half.
    /// </summary>
    private static IReadOnlyList<Sprite> Build() => new[]
    {
        UnitedStates(),
        Horizontal("de", Black, Red, Color.FromHex(0xFFCE00)),
        Vertical("fr", Color.FromHex(0x0055A4), White, Color.FromHex(0xEF4135)),
        Vertical("it", Green, White, Color.FromHex(0xCE2B37)),
        Horizontal("ru", White, Blue, Red),
        Horizontal("ua", Color.FromHex(0x0057B7), Color.FromHex(0xFFD700)),
        Horizontal("pl", White, Color.FromHex(0xDC143C)),
        Horizontal("nl", Color.FromHex(0xAE1C28), White, Color.FromHex(0x21468B)),
        Horizontal("at", Color.FromHex(0xED2939), White, Color.FromHex(0xED2939)),
        Vertical("be", Black, Color.FromHex(0xFDDA24), Color.FromHex(0xEF3340)),
        Vertical("ie", Color.FromHex(0x169B62), White, Orange),
        Horizontal("id", Red, White),
        Horizontal("hu", Color.FromHex(0xCD2A3E), White, Color.FromHex(0x436F4D)),
        Horizontal("ee", Color.FromHex(0x0072CE), Black, White),
        Horizontal("lt", Color.FromHex(0xFDB913), Color.FromHex(0x006A44), Color.FromHex(0xC1272D)),
        Vertical("ng", Color.FromHex(0x008751), White, Color.FromHex(0x008751)),
        NordicCross("se", Color.FromHex(0x006AA7), Color.FromHex(0xFECC00), null),
        NordicCross("no", Color.FromHex(0xBA0C2F), White, Color.FromHex(0x00205B)),
        NordicCross("fi", White, Color.FromHex(0x002F6C), null),
        NordicCross("dk", Color.FromHex(0xC8102E), White, null),
        Disc("jp", White, Color.FromHex(0xBC002D)),
        Disc("bd", Color.FromHex(0x006A4E), Color.FromHex(0xF42A41)),
        China(),
        Brazil(),
        Argentina(),
        Canada(),
        Switzerland(),
        Turkey(),
        India(),
        Vertical("mx", Color.FromHex(0x006847), White, Color.FromHex(0xCE1126)).Circle(0.75f, 0.5f, 0.1f, Color.FromHex(0x8C5A2B)),
        Horizontal("es", Color.FromHex(0xAA151B), Color.FromHex(0xF1BF00), Color.FromHex(0xF1BF00), Color.FromHex(0xAA151B)),
        Horizontal("co", Color.FromHex(0xFCD116), Color.FromHex(0xFCD116), Color.FromHex(0x003893), Color.FromHex(0xCE1126)),
        UnitedKingdom(),
        Greece(),
        SouthKorea(),
    };

    /// <summary>
    /// Stacks equal stripes from the top down, as many as there are colours: two give a height of
    /// 0.5 each, four give 0.25.
    /// </summary>
    private static Sprite Horizontal(string code, params Color[] stripes)
    {
        var flag = new Sprite(code, Aspect);
        var height = 1f / stripes.Length;
        // Each stripe is 0.002 taller than its share, so neighbours overlap and no hairline shows
        // between them. The next stripe then covers the excess.
        for (var i = 0; i < stripes.Length; i++)
            flag.Rect(0f, i * height, Aspect, height + 0.002f, stripes[i]);
        return flag;
    }

    /// <summary>
    /// The same for stripes from left to right, where the width is shared out of 1.5: three colours
    /// give 0.5 each.
    /// </summary>
    private static Sprite Vertical(string code, params Color[] stripes)
    {
        var flag = new Sprite(code, Aspect);
        var width = Aspect / stripes.Length;
        for (var i = 0; i < stripes.Length; i++)
            flag.Rect(i * width, 0f, width + 0.002f, 1f, stripes[i]);
        return flag;
    }

    /// <summary>
    /// Draws a cross whose upright stands left of the middle, at x 0.4–0.62. The optional inner
    /// colour adds a narrower cross on top.
    /// </summary>
    private static Sprite NordicCross(string code, Color field, Color cross, Color? inner)
    {
        var flag = new Sprite(code, Aspect).Rect(0f, 0f, Aspect, 1f, field);
        flag.Rect(0.4f, 0f, 0.22f, 1f, cross).Rect(0f, 0.39f, Aspect, 0.22f, cross);
        // The inner bars are 0.12 thick over bars of 0.22, so 0.05 of the outer colour stays
        // visible on each side. With null the cross keeps a single colour.
        if (inner is Color middle)
            flag.Rect(0.45f, 0f, 0.12f, 1f, middle).Rect(0f, 0.44f, Aspect, 0.12f, middle);
        return flag;
    }

    /// <summary>
    /// The disc is centred, except that the code "bd" moves it 0.06 left, to x = 0.69.
    /// </summary>
    private static Sprite Disc(string code, Color field, Color disc) =>
        new Sprite(code, Aspect).Rect(0f, 0f, Aspect, 1f, field).Circle(Aspect / 2f - (code == "bd" ? 0.06f : 0f), 0.5f, 0.3f, disc);

    private static Sprite UnitedStates()
    {
        var flag = new Sprite("us", Aspect);
        var stripe = 1f / 13f;
        // Thirteen stripes with red on the even indexes, which makes seven red and six white and
        // puts red at both top and bottom.
        for (var i = 0; i < 13; i++)
            flag.Rect(0f, i * stripe, Aspect, stripe + 0.002f, i % 2 == 0 ? Color.FromHex(0xB22234) : White);
        // Seven stripes high, about 0.54, so its lower edge falls on a stripe boundary.
        flag.Rect(0f, 0f, 0.6f, 7f * stripe, Color.FromHex(0x3C3B6E));
        // Four rows of five stars, with odd rows moved right by 0.05 to stagger them. Row 1,
        // column 0 lands at x = 0.12, y = 0.195.
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 5; column++)
                flag.Star(0.07f + column * 0.115f + (row % 2) * 0.05f, 0.07f + row * 0.125f, 0.035f, White);
        return flag;
    }

    private static Sprite UnitedKingdom()
    {
        var flag = new Sprite("gb", Aspect).Rect(0f, 0f, Aspect, 1f, Navy);
        // The diagonals come before the upright cross, which then covers the place where they
        // meet. Each red line is thinner than the white one under it, leaving a white edge.
        flag.Line(0f, 0f, Aspect, 1f, 0.2f, White).Line(0f, 1f, Aspect, 0f, 0.2f, White);
        flag.Line(0f, 0f, Aspect, 1f, 0.07f, Color.FromHex(0xC8102E)).Line(0f, 1f, Aspect, 0f, 0.07f, Color.FromHex(0xC8102E));
        flag.Rect(0.6f, 0f, 0.3f, 1f, White).Rect(0f, 0.35f, Aspect, 0.3f, White);
        // Red bars of 0.18 inside white bars of 0.3 leave a white border of 0.06 on each side.
        return flag.Rect(0.66f, 0f, 0.18f, 1f, Color.FromHex(0xC8102E)).Rect(0f, 0.41f, Aspect, 0.18f, Color.FromHex(0xC8102E));
    }

    private static Sprite China()
    {
        var flag = new Sprite("cn", Aspect).Rect(0f, 0f, Aspect, 1f, Color.FromHex(0xEE1C25));
        // One large star, with four small ones in an arc to its right.
        flag.Star(0.25f, 0.25f, 0.15f, Color.FromHex(0xFFFF00));
        flag.Star(0.5f, 0.1f, 0.05f, Color.FromHex(0xFFFF00)).Star(0.6f, 0.2f, 0.05f, Color.FromHex(0xFFFF00));
        return flag.Star(0.6f, 0.35f, 0.05f, Color.FromHex(0xFFFF00)).Star(0.5f, 0.45f, 0.05f, Color.FromHex(0xFFFF00));
    }

    private static Sprite Brazil()
    {
        var flag = new Sprite("br", Aspect).Rect(0f, 0f, Aspect, 1f, Color.FromHex(0x009C3B));
        // The rhombus is symmetrical about the centre, 0.1 from the left and right edges and 0.08
        // from the top and bottom. The disc and its white band go over it.
        flag.Polygon(Color.FromHex(0xFFDF00), new Vector2(0.1f, 0.5f), new Vector2(0.75f, 0.08f), new Vector2(1.4f, 0.5f), new Vector2(0.75f, 0.92f));
        return flag.Circle(0.75f, 0.5f, 0.22f, Color.FromHex(0x002776)).Line(0.55f, 0.45f, 0.95f, 0.55f, 0.04f, White);
    }

    private static Sprite Argentina() =>
        Horizontal("ar", SkyBlue, White, SkyBlue).Circle(0.75f, 0.5f, 0.09f, Color.FromHex(0xF6B40E));

    private static Sprite Canada()
    {
        // Two white stripes side by side make the middle twice as wide as the red sides:
        // 0.375–1.125 against 0.375 each.
        var flag = Vertical("ca", Red, White, White, Red);
        var leaf = Red;
        // The leaf is put together from a central rhombus, a triangle on each side and a thin
        // stem, overlapping in one red so they read as one shape.
        flag.Polygon(leaf, new Vector2(0.75f, 0.18f), new Vector2(0.88f, 0.45f), new Vector2(0.75f, 0.72f), new Vector2(0.62f, 0.45f));
        flag.Polygon(leaf, new Vector2(0.55f, 0.35f), new Vector2(0.75f, 0.5f), new Vector2(0.6f, 0.62f));
        flag.Polygon(leaf, new Vector2(0.95f, 0.35f), new Vector2(0.9f, 0.62f), new Vector2(0.75f, 0.5f));
        return flag.Rect(0.73f, 0.6f, 0.04f, 0.22f, leaf);
    }

    /// <summary>
    /// Both bars are 0.6 long and 0.18 thick and centred on the flag, so the arms of the cross are
    /// equal.
    /// </summary>
    private static Sprite Switzerland() =>
        new Sprite("ch", Aspect).Rect(0f, 0f, Aspect, 1f, Color.FromHex(0xDA291C))
            .Rect(0.66f, 0.2f, 0.18f, 0.6f, White).Rect(0.45f, 0.41f, 0.6f, 0.18f, White);

    /// <summary>
    /// The crescent is a white disc partly covered by a smaller one in the field's red, moved 0.06
    /// right. The red one reaches x = 0.81 and the white one 0.80, which opens the crescent on the
    /// right.
    /// </summary>
    private static Sprite Turkey() =>
        new Sprite("tr", Aspect).Rect(0f, 0f, Aspect, 1f, Color.FromHex(0xE30A17))
            .Circle(0.55f, 0.5f, 0.25f, White).Circle(0.61f, 0.5f, 0.2f, Color.FromHex(0xE30A17)).Star(0.9f, 0.5f, 0.1f, White);

    private static Sprite India() =>
        Horizontal("in", Color.FromHex(0xFF9933), White, Color.FromHex(0x138808)).Ring(0.75f, 0.5f, 0.1f, 0.025f, Color.FromHex(0x000080));

    /// <summary>
    /// Nine stripes with blue on the even indexes, then a blue square five stripes high in the
    /// corner. The white cross takes the third of those five units in both directions, which
    /// centres it.
    /// </summary>
    private static Sprite Greece()
    {
        var flag = new Sprite("gr", Aspect);
        var stripe = 1f / 9f;
        for (var i = 0; i < 9; i++)
            flag.Rect(0f, i * stripe, Aspect, stripe + 0.002f, i % 2 == 0 ? Color.FromHex(0x0D5EAF) : White);
        flag.Rect(0f, 0f, 5f * stripe, 5f * stripe, Color.FromHex(0x0D5EAF));
        return flag.Rect(2f * stripe, 0f, stripe, 5f * stripe, White).Rect(0f, 2f * stripe, 5f * stripe, stripe, White);
    }

    private static Sprite SouthKorea()
    {
        var flag = new Sprite("kr", Aspect).Rect(0f, 0f, Aspect, 1f, White);
        flag.Circle(0.75f, 0.5f, 0.25f, Color.FromHex(0xCD2E3A));
        // The blue shape covers the disc from its middle at y = 0.5 down to its lower edge at
        // 0.75, so only the upper half stays red.
        flag.Rect(0.5f, 0.5f, 0.5f, 0.25f, Color.FromHex(0x0047A0), 0.12f);
        // Each pair is the centre of a short slanted stroke: (0.22, 0.2) runs from (0.14, 0.14) to
        // (0.30, 0.26).
        foreach (var (x, y) in new[] { (0.22f, 0.2f), (1.28f, 0.2f), (0.22f, 0.8f), (1.28f, 0.8f) })
            flag.Line(x - 0.08f, y - 0.06f, x + 0.08f, y + 0.06f, 0.05f, Black);
        return flag;
    }
}
