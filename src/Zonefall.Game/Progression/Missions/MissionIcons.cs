/*
 * Draws the mission pictures once as shared sprites, composed of simple shapes in coordinates from
 * 0 to 1, and hands them out as an array whose positions serve as icon numbers.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Progression.Missions;

/// <summary>The three mission pictures: a target for fights, a medal for deeds, a coin stack for earnings.</summary>
public static class MissionIcons
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so the colours must stay above
    /// the sprites that use them.
    /// </summary>
    private static readonly Color Red = Color.FromHex(0xE5484D);
    private static readonly Color Gold = Color.FromHex(0xFFC93C);
    private static readonly Color GoldDark = Color.FromHex(0xD9900F);

    /// <summary>
    /// Rings are painted from the largest to the smallest, each over the last. The four ticks stop
    /// at 0.3 and 0.7, which leaves the centre free.
    /// </summary>
    public static readonly Sprite Target = new Sprite("mission target")
        .Circle(0.5f, 0.5f, 0.44f, Color.White)
        .Circle(0.5f, 0.5f, 0.36f, Red)
        .Circle(0.5f, 0.5f, 0.26f, Color.White)
        .Circle(0.5f, 0.5f, 0.16f, Red)
        .Line(0.5f, 0.02f, 0.5f, 0.3f, 0.06f, UiArt.Ink)
        .Line(0.5f, 0.7f, 0.5f, 0.98f, 0.06f, UiArt.Ink)
        .Line(0.02f, 0.5f, 0.3f, 0.5f, 0.06f, UiArt.Ink)
        .Line(0.7f, 0.5f, 0.98f, 0.5f, 0.06f, UiArt.Ink);

    /// <summary>
    /// The ribbons come first so that the disc covers their ends. The dark disc is larger and
    /// slightly shifted, which leaves a rim around the gold one.
    /// </summary>
    public static readonly Sprite Medal = new Sprite("mission medal")
        .Polygon(Color.FromHex(0x3B82F6), new Vector2(0.22f, 0.02f), new Vector2(0.44f, 0.02f), new Vector2(0.58f, 0.45f), new Vector2(0.38f, 0.5f))
        .Polygon(Red, new Vector2(0.56f, 0.02f), new Vector2(0.78f, 0.02f), new Vector2(0.62f, 0.5f), new Vector2(0.42f, 0.45f))
        .Circle(0.5f, 0.66f, 0.3f, GoldDark)
        .Circle(0.5f, 0.64f, 0.27f, Gold)
        .Star(0.5f, 0.65f, 0.17f, GoldDark);

    public static readonly Sprite Coins = new Sprite("mission coins")
        .Ellipse(0.42f, 0.8f, 0.34f, 0.13f, GoldDark)
        .Ellipse(0.42f, 0.76f, 0.34f, 0.13f, Gold)
        .Ellipse(0.5f, 0.6f, 0.34f, 0.13f, GoldDark)
        .Ellipse(0.5f, 0.56f, 0.34f, 0.13f, Gold)
        .Ellipse(0.58f, 0.4f, 0.34f, 0.13f, GoldDark)
        .Ellipse(0.58f, 0.36f, 0.34f, 0.13f, Gold)
        .Ellipse(0.58f, 0.36f, 0.2f, 0.06f, GoldDark)
        .Star(0.8f, 0.16f, 0.12f, Color.White);

    /// <summary>The three pictures in the order the mission table refers to them.</summary>
    public static Sprite[] All() => new[] { Target, Medal, Coins };
}
