/*
 * Builds each control picture once, when the class is first initialised, by chaining filled shapes
 * onto a named sprite. Coordinates are fractions of the picture, 0 to 1, with y growing downwards,
 * so the heart's tip sits at 0.88. Shapes added later lie over earlier ones, so the order within a
 * chain matters. Most pictures are plain white for tinting, while the bag levels come from a
 * shared helper that gives them their own colours.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Pictures of the fighter's on-screen controls: the joystick's ring and knob, the button symbols (drawn in white,
/// so an image's colour tints them), the fist of the empty-hands tile, health and armour marks and the three fill
/// levels of the bag.
/// </summary>
public static class ControlIcons
{
    /// <summary>
    /// Must stay above the sprites: static fields initialise in textual order, so a sprite declared
    /// earlier would read this before it is set.
    /// </summary>
    private static readonly Color Light = Color.White;

    /// <summary>
    /// The two side arrows mirror each other about x = 0.5 (0.05 against 0.95); the right one lists
    /// its last two corners in swapped order, which keeps the same winding.
    /// </summary>
    public static readonly Sprite StickBase = new Sprite("stick base")
        .Circle(0.5f, 0.5f, 0.5f, new Color(1f, 1f, 1f, 0.18f))
        .Ring(0.5f, 0.5f, 0.44f, 0.05f, new Color(1f, 1f, 1f, 0.55f))
        .Polygon(new Color(1f, 1f, 1f, 0.5f), new Vector2(0.05f, 0.5f), new Vector2(0.14f, 0.43f), new Vector2(0.14f, 0.57f))
        .Polygon(new Color(1f, 1f, 1f, 0.5f), new Vector2(0.95f, 0.5f), new Vector2(0.86f, 0.57f), new Vector2(0.86f, 0.43f));

    public static readonly Sprite StickKnob = new Sprite("stick knob")
        .Circle(0.5f, 0.5f, 0.5f, new Color(1f, 1f, 1f, 0.85f))
        .Circle(0.5f, 0.5f, 0.36f, new Color(0.85f, 0.88f, 0.95f, 0.9f));

    public static readonly Sprite Round = new Sprite("round button")
        .Circle(0.5f, 0.5f, 0.5f, Light);

    /// <summary>
    /// The shaft starts at 0.48, just inside the arrowhead's base at 0.5, so no seam shows between
    /// them.
    /// </summary>
    public static readonly Sprite Jump = new Sprite("jump")
        .Polygon(Light, new Vector2(0.5f, 0.12f), new Vector2(0.85f, 0.5f), new Vector2(0.15f, 0.5f))
        .Rect(0.38f, 0.48f, 0.24f, 0.4f, Light, 0.04f);

    public static readonly Sprite Crouch = new Sprite("crouch")
        .Polygon(Light, new Vector2(0.15f, 0.3f), new Vector2(0.85f, 0.3f), new Vector2(0.5f, 0.62f))
        .Rect(0.15f, 0.72f, 0.7f, 0.12f, Light, 0.05f);

    public static readonly Sprite PickUp = new Sprite("pick up")
        .Rect(0.24f, 0.42f, 0.52f, 0.46f, Light, 0.16f)
        .Rect(0.24f, 0.14f, 0.11f, 0.4f, Light, 0.05f)
        .Rect(0.37f, 0.08f, 0.11f, 0.44f, Light, 0.05f)
        .Rect(0.5f, 0.1f, 0.11f, 0.42f, Light, 0.05f)
        .Rect(0.63f, 0.18f, 0.11f, 0.36f, Light, 0.05f)
        .Polygon(Light, new Vector2(0.76f, 0.5f), new Vector2(0.92f, 0.36f), new Vector2(0.96f, 0.46f), new Vector2(0.76f, 0.7f));

    /// <summary>
    /// The arc runs from 40 to 320 degrees, leaving an 80 degree gap so that it reads as a turning
    /// arrow.
    /// </summary>
    public static readonly Sprite Reload = new Sprite("reload")
        .Ring(0.5f, 0.52f, 0.26f, 0.1f, Light, 40f, 320f)
        .Polygon(Light, new Vector2(0.7f, 0.1f), new Vector2(0.86f, 0.36f), new Vector2(0.58f, 0.36f));

    public static readonly Sprite Heal = new Sprite("heal")
        .Rect(0.38f, 0.16f, 0.24f, 0.68f, Light, 0.05f)
        .Rect(0.16f, 0.38f, 0.68f, 0.24f, Light, 0.05f);

    public static readonly Sprite Fist = new Sprite("fist")
        .Rect(0.2f, 0.3f, 0.6f, 0.5f, Light, 0.18f)
        .Rect(0.2f, 0.22f, 0.15f, 0.2f, Light, 0.07f)
        .Rect(0.35f, 0.2f, 0.15f, 0.2f, Light, 0.07f)
        .Rect(0.5f, 0.2f, 0.15f, 0.2f, Light, 0.07f)
        .Rect(0.65f, 0.24f, 0.15f, 0.2f, Light, 0.07f)
        .Rect(0.3f, 0.78f, 0.4f, 0.16f, Light, 0.05f);

    /// <summary>
    /// At y = 0.42 each circle is about 0.19 wide on either side of its centre, so the triangle's
    /// corners at 0.13 and 0.87 meet the outlines without a step.
    /// </summary>
    public static readonly Sprite Heart = new Sprite("heart")
        .Circle(0.32f, 0.36f, 0.2f, Light)
        .Circle(0.68f, 0.36f, 0.2f, Light)
        .Polygon(Light, new Vector2(0.13f, 0.42f), new Vector2(0.87f, 0.42f), new Vector2(0.5f, 0.88f));

    public static readonly Sprite Shield = new Sprite("shield")
        .Polygon(Light, new Vector2(0.15f, 0.2f), new Vector2(0.5f, 0.08f), new Vector2(0.85f, 0.2f), new Vector2(0.8f, 0.6f), new Vector2(0.5f, 0.94f), new Vector2(0.2f, 0.6f));

    /// <summary>The bag with little, some, or much in it.</summary>
    public static readonly Sprite[] Bag = { BagFilled("bag low", 0.22f), BagFilled("bag middle", 0.5f), BagFilled("bag high", 0.82f) };

    /// <summary>
    /// Expects fill from 0 to 1; above 0.8 the contents turn from amber to red, which of the three
    /// levels only 0.82 does.
    /// </summary>
    private static Sprite BagFilled(string name, float fill)
    {
        // The contents stand on a fixed floor at 0.92 and grow upwards: fill 0.5 gives a top of
        // 0.61 and a height of 0.31.
        var top = 0.92f - 0.62f * fill;
        // The dark strap comes last because high contents, starting near 0.41, would otherwise
        // cover it at 0.44.
        return new Sprite(name)
            .Ring(0.5f, 0.2f, 0.12f, 0.06f, Color.FromHex(0x8A5A2B), 180f, 360f)
            .Rect(0.14f, 0.24f, 0.72f, 0.7f, Color.FromHex(0x8A5A2B), 0.16f)
            .Rect(0.2f, top, 0.6f, 0.92f - top, fill > 0.8f ? Color.FromHex(0xE5484D) : Color.FromHex(0xFFB22E), 0.1f)
            .Rect(0.14f, 0.44f, 0.72f, 0.06f, Color.FromHex(0x5C3A1E));
    }
}
