using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>Reward pictures the menu icons lack: a tick, experience, the alert badge, glows and rays.</summary>
public static class RewardIcons
{
    public static readonly Sprite Check = new Sprite("check")
        .Circle(0.5f, 0.5f, 0.47f, UiArt.Positive)
        .Line(0.29f, 0.52f, 0.44f, 0.67f, 0.1f, Color.White)
        .Line(0.44f, 0.67f, 0.72f, 0.36f, 0.1f, Color.White);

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
