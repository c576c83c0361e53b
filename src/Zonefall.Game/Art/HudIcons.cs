/*
 * Builds a few icons once, as static sprites made of shapes in a box that runs 0–1 both ways with
 * y down.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>Small icons of the match screen, drawn in white so an image's colour tints them.</summary>
public static class HudIcons
{
    public static readonly Sprite Person = new Sprite("person")
        .Circle(0.5f, 0.24f, 0.18f, Color.White)
        .Rect(0.22f, 0.46f, 0.56f, 0.5f, Color.White, 0.22f);

    /// <summary>
    /// The black eyes, nose and teeth must follow the white shapes, or the head would cover them.
    /// </summary>
    public static readonly Sprite Skull = new Sprite("skull")
        .Circle(0.5f, 0.42f, 0.34f, Color.White)
        .Rect(0.3f, 0.55f, 0.4f, 0.35f, Color.White, 0.08f)
        .Circle(0.37f, 0.44f, 0.09f, Color.Black)
        .Circle(0.63f, 0.44f, 0.09f, Color.Black)
        .Polygon(Color.Black, new Vector2(0.5f, 0.56f), new Vector2(0.55f, 0.66f), new Vector2(0.45f, 0.66f))
        .Line(0.42f, 0.78f, 0.42f, 0.88f, 0.04f, Color.Black)
        .Line(0.58f, 0.78f, 0.58f, 0.88f, 0.04f, Color.Black);

    /// <summary>
    /// The ring's outer edge is at 0.36 + 0.1 = 0.46 from the centre, just inside the box.
    /// </summary>
    public static readonly Sprite Clock = new Sprite("clock")
        .Ring(0.5f, 0.5f, 0.36f, 0.1f, Color.White)
        .Line(0.5f, 0.5f, 0.5f, 0.26f, 0.08f, Color.White)
        .Line(0.5f, 0.5f, 0.68f, 0.58f, 0.08f, Color.White);

    /// <summary>
    /// The four lines stop 0.2 short of the centre, so the aiming point stays open.
    /// </summary>
    public static readonly Sprite Crosshair = new Sprite("crosshair")
        .Ring(0.5f, 0.5f, 0.3f, 0.08f, Color.White)
        .Line(0.5f, 0.05f, 0.5f, 0.3f, 0.07f, Color.White)
        .Line(0.5f, 0.7f, 0.5f, 0.95f, 0.07f, Color.White)
        .Line(0.05f, 0.5f, 0.3f, 0.5f, 0.07f, Color.White)
        .Line(0.7f, 0.5f, 0.95f, 0.5f, 0.07f, Color.White);
}
