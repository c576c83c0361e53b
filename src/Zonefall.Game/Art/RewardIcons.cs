using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>The currency and reward pictures of the menu: coins, diamonds, stars, videos, locks and marks.</summary>
public static class RewardIcons
{
    private static readonly Color Gold = Color.FromHex(0xFFC93C);
    private static readonly Color GoldDark = Color.FromHex(0xD9900F);
    private static readonly Color Gem = Color.FromHex(0x3FC3FF);
    private static readonly Color GemLight = Color.FromHex(0xA6EBFF);
    private static readonly Color GemDark = Color.FromHex(0x1A86CF);

    public static readonly Sprite Coin = new Sprite("coin")
        .Circle(0.5f, 0.52f, 0.46f, GoldDark)
        .Circle(0.5f, 0.47f, 0.46f, Gold)
        .Ring(0.5f, 0.47f, 0.3f, 0.06f, GoldDark)
        .Star(0.5f, 0.49f, 0.2f, GoldDark)
        .Ellipse(0.33f, 0.27f, 0.1f, 0.05f, Color.White.WithAlpha(0.55f));

    public static readonly Sprite Diamond = new Sprite("diamond")
        .Polygon(GemDark, new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.4f), new Vector2(0.5f, 0.92f))
        .Polygon(Gem, new Vector2(0.1f, 0.4f), new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.92f))
        .Polygon(Gem, new Vector2(0.28f, 0.14f), new Vector2(0.72f, 0.14f), new Vector2(0.9f, 0.4f), new Vector2(0.1f, 0.4f))
        .Polygon(GemLight, new Vector2(0.28f, 0.14f), new Vector2(0.5f, 0.14f), new Vector2(0.4f, 0.4f), new Vector2(0.1f, 0.4f))
        .Polygon(GemLight, new Vector2(0.5f, 0.14f), new Vector2(0.62f, 0.4f), new Vector2(0.4f, 0.4f))
        .Line(0.26f, 0.3f, 0.34f, 0.22f, 0.04f, Color.White.WithAlpha(0.8f));

    public static readonly Sprite Star = new Sprite("star")
        .Star(0.5f, 0.55f, 0.48f, GoldDark)
        .Star(0.5f, 0.52f, 0.44f, Color.FromHex(0xFFD84A));

    /// <summary>A star drawn in white, for images that tint it.</summary>
    public static readonly Sprite PlainStar = new Sprite("plain star").Star(0.5f, 0.53f, 0.47f, Color.White);

    public static readonly Sprite Video = new Sprite("video", 1.3f)
        .Rect(0.05f, 0.14f, 1.2f, 0.72f, Color.FromHex(0xE5484D), 0.18f)
        .Polygon(Color.White, new Vector2(0.52f, 0.32f), new Vector2(0.86f, 0.5f), new Vector2(0.52f, 0.68f));

    public static readonly Sprite Lock = new Sprite("lock")
        .Ring(0.5f, 0.42f, 0.17f, 0.08f, Color.FromHex(0xC9CFE6))
        .Rect(0.2f, 0.44f, 0.6f, 0.48f, Color.FromHex(0x8A93B8), 0.08f)
        .Rect(0.2f, 0.44f, 0.6f, 0.1f, Color.FromHex(0xA8B0D0), 0.05f)
        .Circle(0.5f, 0.64f, 0.07f, UiArt.Ink)
        .Rect(0.475f, 0.66f, 0.05f, 0.14f, UiArt.Ink);

    public static readonly Sprite Check = new Sprite("check")
        .Circle(0.5f, 0.5f, 0.47f, UiArt.Positive)
        .Line(0.29f, 0.52f, 0.44f, 0.67f, 0.1f, Color.White)
        .Line(0.44f, 0.67f, 0.72f, 0.36f, 0.1f, Color.White);

    /// <summary>A white cross for close buttons.</summary>
    public static readonly Sprite Cross = new Sprite("cross")
        .Line(0.28f, 0.28f, 0.72f, 0.72f, 0.13f, Color.White)
        .Line(0.72f, 0.28f, 0.28f, 0.72f, 0.13f, Color.White);

    /// <summary>Experience: a violet badge with a rising chevron.</summary>
    public static readonly Sprite Experience = new Sprite("experience")
        .Circle(0.5f, 0.5f, 0.46f, Color.FromHex(0x8E6CFF))
        .Line(0.28f, 0.58f, 0.5f, 0.36f, 0.11f, Color.White)
        .Line(0.5f, 0.36f, 0.72f, 0.58f, 0.11f, Color.White)
        .Line(0.32f, 0.74f, 0.68f, 0.74f, 0.08f, Color.White.WithAlpha(0.7f));

    /// <summary>A white exclamation mark on red, the alert badge of a menu button.</summary>
    public static readonly Sprite Alert = new Sprite("alert")
        .Circle(0.5f, 0.5f, 0.48f, UiArt.Danger)
        .Line(0.5f, 0.24f, 0.5f, 0.56f, 0.13f, Color.White)
        .Circle(0.5f, 0.75f, 0.075f, Color.White);

    /// <summary>A soft round glow, drawn under rewards.</summary>
    public static readonly Sprite Glow = new Sprite("glow")
        .Circle(0.5f, 0.5f, 0.5f, Color.White.WithAlpha(0.12f))
        .Circle(0.5f, 0.5f, 0.38f, Color.White.WithAlpha(0.16f))
        .Circle(0.5f, 0.5f, 0.26f, Color.White.WithAlpha(0.22f));

    /// <summary>Sun rays behind a prize.</summary>
    public static readonly Sprite Rays = BuildRays("rays", 0.22f);

    /// <summary>Bolder rays, for an effect that draws the eye on its own.</summary>
    public static readonly Sprite BrightRays = BuildRays("bright rays", 0.6f);

    private static Sprite BuildRays(string name, float alpha)
    {
        var rays = new Sprite(name);
        var centre = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var b = a + MathF.PI / 14f;
            rays.Polygon(Color.White.WithAlpha(alpha), centre,
                centre + 0.5f * new Vector2(MathF.Cos(a), MathF.Sin(a)),
                centre + 0.5f * new Vector2(MathF.Cos(b), MathF.Sin(b)));
        }
        return rays;
    }
}
