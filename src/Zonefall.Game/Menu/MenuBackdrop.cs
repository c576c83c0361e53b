/*
 * Builds one static sprite in code, once, when the class is first used. Coordinates run from 0 to
 * Aspect across and from 0 to 1 downwards, so a larger y is lower on the screen. Build paints from
 * back to front, and each shape hides what was painted before it. The order is sky, sun, clouds,
 * far islands, sea, island and parachutist. The helpers hold no state and only add shapes to the
 * sprite they are handed.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Menu;

/// <summary>
/// The picture behind the menus: an evening sky over the sea, the island with its palms and a house, far islands,
/// and a fighter drifting down under a parachute towards the drop zone. Drawn for a 16:9 screen.
/// </summary>
public static class MenuBackdrop
{
    public const float Aspect = 16f / 9f;

    private const int SkyBands = 14;
    /// <summary>
    /// Height of the waterline: the sky bands fill 0 to 0.64 and the sea the rest down to 1.
    /// </summary>
    private const float Horizon = 0.64f;

    private static readonly Color SkyTop = Color.FromHex(0x1E2A5A);
    private static readonly Color SkyLow = Color.FromHex(0xF29E5C);
    private static readonly Color Sun = Color.FromHex(0xFFD56B);
    private static readonly Color Sea = Color.FromHex(0x1C4E7A);
    private static readonly Color SeaLight = Color.FromHex(0x3A78A8);
    private static readonly Color FarIsland = Color.FromHex(0x5A4C7A);
    private static readonly Color Sand = Color.FromHex(0xE7C27D);
    private static readonly Color Grass = Color.FromHex(0x2F7A4E);
    private static readonly Color GrassLight = Color.FromHex(0x3F9A5E);
    private static readonly Color Trunk = Color.FromHex(0x6B4423);
    private static readonly Color Wall = Color.FromHex(0xF1E2C6);
    private static readonly Color Roof = Color.FromHex(0xC2453C);
    private static readonly Color Canopy = Color.FromHex(0xFFB22E);
    private static readonly Color Figure = Color.FromHex(0x1E2233);

    /// <summary>
    /// Must stay below the colours: static fields are initialised in textual order, so a Build run
    /// earlier would paint with colours not yet set.
    /// </summary>
    public static readonly Sprite Picture = Build();

    private static Sprite Build()
    {
        var s = new Sprite("menu backdrop", Aspect);
        var band = Horizon / SkyBands;
        // Dividing by SkyBands - 1 lets the last band reach SkyLow exactly (13 / 13 = 1). The
        // extra 0.002 of height overlaps the next band so that no seam shows; the last band's
        // excess is covered by the sea.
        for (var i = 0; i < SkyBands; i++)
            s.Rect(0f, i * band, Aspect, band + 0.002f, Color.Lerp(SkyTop, SkyLow, i / (SkyBands - 1f)));
        s.Circle(1.32f, 0.5f, 0.17f, Sun.WithAlpha(0.18f))
            .Circle(1.32f, 0.5f, 0.12f, Sun.WithAlpha(0.35f))
            .Circle(1.32f, 0.5f, 0.085f, Sun);
        Clouds(s);
        // Centred on the waterline, so the sea painted next hides their lower halves and leaves
        // domes standing on the horizon.
        s.Ellipse(0.18f, Horizon, 0.16f, 0.045f, FarIsland)
            .Ellipse(1.62f, Horizon, 0.2f, 0.06f, FarIsland)
            .Ellipse(1.48f, Horizon, 0.1f, 0.03f, FarIsland);
        s.Rect(0f, Horizon, Aspect, 1f - Horizon, Sea);
        for (var i = 0; i < 9; i++)
        {
            var y = Horizon + 0.03f + i * 0.04f;
            // The remainder scatters the glints without a random source, so the picture is the
            // same on each run: i = 5 gives 1.85 % 1.5 = 0.35, hence x = 0.45.
            var x = 0.1f + (i * 0.37f) % 1.5f;
            s.Rect(x, y, 0.12f + (i % 3) * 0.05f, 0.006f, SeaLight);
        }
        // Both streaks are centred on x = 1.32, the sun's own x; move them together with the sun.
        s.Rect(1.22f, Horizon + 0.01f, 0.2f, 0.006f, Sun.WithAlpha(0.5f))
            .Rect(1.26f, Horizon + 0.03f, 0.12f, 0.006f, Sun.WithAlpha(0.35f));
        Island(s);
        Parachutist(s, new Vector2(1.24f, 0.2f));
        return s;
    }

    private static void Clouds(Sprite s)
    {
        // Translucent, so a cloud looks denser where two of its ellipses overlap.
        var cloud = Color.White.WithAlpha(0.16f);
        s.Ellipse(0.35f, 0.16f, 0.16f, 0.035f, cloud)
            .Ellipse(0.42f, 0.14f, 0.09f, 0.04f, cloud)
            .Ellipse(1.45f, 0.22f, 0.18f, 0.03f, cloud)
            .Ellipse(1.38f, 0.2f, 0.08f, 0.035f, cloud)
            .Ellipse(0.9f, 0.38f, 0.14f, 0.025f, cloud);
    }

    private static void Island(Sprite s)
    {
        // The sand reaches y = 1.04, past the lower edge, so the beach runs out of the picture.
        s.Ellipse(0.78f, 0.88f, 0.62f, 0.16f, Sand)
            .Ellipse(0.72f, 0.83f, 0.46f, 0.12f, Grass)
            .Ellipse(0.92f, 0.8f, 0.26f, 0.1f, GrassLight)
            .Ellipse(0.5f, 0.82f, 0.2f, 0.08f, GrassLight);
        House(s, 0.84f, 0.74f);
        Palm(s, new Vector2(0.36f, 0.86f), new Vector2(0.3f, 0.62f));
        Palm(s, new Vector2(0.5f, 0.84f), new Vector2(0.56f, 0.64f));
        Palm(s, new Vector2(1.16f, 0.86f), new Vector2(1.22f, 0.66f));
    }

    /// <summary>
    /// Takes the left edge of the wall and the y of its foot; the roof overhangs the wall by 0.02
    /// on both sides.
    /// </summary>
    private static void House(Sprite s, float x, float ground)
    {
        s.Rect(x, ground - 0.1f, 0.14f, 0.1f, Wall)
            .Polygon(Roof, new Vector2(x - 0.02f, ground - 0.1f), new Vector2(x + 0.07f, ground - 0.17f), new Vector2(x + 0.16f, ground - 0.1f))
            .Rect(x + 0.02f, ground - 0.08f, 0.035f, 0.035f, SeaLight)
            .Rect(x + 0.085f, ground - 0.06f, 0.035f, 0.06f, Trunk);
    }

    private static void Palm(Sprite s, Vector2 foot, Vector2 top)
    {
        // Shifting the midpoint sideways gives the trunk a slight bend.
        var middle = Vector2.Lerp(foot, top, 0.5f) + new Vector2(0.015f, 0f);
        s.Line(foot.X, foot.Y, middle.X, middle.Y, 0.018f, Trunk)
            .Line(middle.X, middle.Y, top.X, top.Y, 0.016f, Trunk);
        Leaf(s, top, new Vector2(-0.1f, 0.035f));
        Leaf(s, top, new Vector2(0.1f, 0.03f));
        Leaf(s, top, new Vector2(-0.06f, -0.04f));
        Leaf(s, top, new Vector2(0.07f, -0.035f));
        // Comes after the leaves to cover the point where they meet.
        s.Circle(top.X, top.Y + 0.01f, 0.014f, Trunk);
    }

    /// <summary>A frond: a thin convex blade from the crown out and down to its tip.</summary>
    private static void Leaf(Sprite s, Vector2 from, Vector2 reach)
    {
        // The added droop lowers each tip: a reach of (0.07, -0.035) ends level with the crown. A
        // reach that cancels the droop exactly would leave no direction to normalise.
        var tip = from + reach + new Vector2(0f, 0.035f);
        var along = Vector2.Normalize(tip - from);
        var side = new Vector2(-along.Y, along.X) * 0.022f;
        // Lifting the middle arches the blade. The lift, 0.018, stays under the half-width of
        // 0.022, or the lower corner could rise above the line from crown to tip and the blade
        // would no longer be convex.
        var middle = Vector2.Lerp(from, tip, 0.45f) - new Vector2(0f, 0.018f);
        s.Polygon(Grass, from, middle + side, tip, middle - side);
    }

    /// <summary>
    /// The point given is the middle of the canopy's straight lower edge; the cords meet 0.13 below
    /// it and the feet end 0.188 below.
    /// </summary>
    private static void Parachutist(Sprite s, Vector2 at)
    {
        s.Ring(at.X, at.Y, 0f, 0.1f, Canopy, 180f, 360f)
            .Ring(at.X, at.Y, 0f, 0.1f, Canopy.Darker(0.15f), 240f, 300f)
            .Rect(at.X - 0.1f, at.Y - 0.004f, 0.2f, 0.01f, Canopy.Darker(0.3f));
        var harness = at + new Vector2(0f, 0.13f);
        s.Line(at.X - 0.1f, at.Y, harness.X, harness.Y, 0.003f, Figure)
            .Line(at.X + 0.1f, at.Y, harness.X, harness.Y, 0.003f, Figure)
            .Circle(harness.X, harness.Y - 0.004f, 0.011f, Figure)
            .Line(harness.X, harness.Y + 0.006f, harness.X, harness.Y + 0.035f, 0.008f, Figure)
            .Line(harness.X, harness.Y + 0.035f, harness.X - 0.01f, harness.Y + 0.058f, 0.007f, Figure)
            .Line(harness.X, harness.Y + 0.035f, harness.X + 0.01f, harness.Y + 0.058f, 0.007f, Figure)
            .Line(harness.X, harness.Y + 0.012f, harness.X - 0.016f, harness.Y - 0.004f, 0.006f, Figure)
            .Line(harness.X, harness.Y + 0.012f, harness.X + 0.016f, harness.Y - 0.004f, 0.006f, Figure);
    }
}
