/*
 * Builds the chest card pictures once, as shared static sprites. Both backs come from Pattern,
 * which lays out the same shapes in three given colours, while the face is drawn by itself.
 * Coordinates take the card's height as 1, so x runs from 0 to Aspect, about 0.714.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Progression.Chests;

/// <summary>The reward cards of a chest opening: the patterned back, the video card's back and the face.</summary>
public static class CardArt
{
    public const float Aspect = 300f / 420f;

    /// <summary>
    /// Both colours must be declared above FreeBack, which reads them while the static fields
    /// initialise from top to bottom.
    /// </summary>
    private static readonly Color Back = Color.FromHex(0x4B55A0);
    private static readonly Color BackDark = Color.FromHex(0x363E7A);

    public static readonly Sprite FreeBack = Pattern("card back", Back, BackDark, UiArt.Accent);

    public static readonly Sprite VideoBack = Pattern("video card back", Color.FromHex(0xA0344B), Color.FromHex(0x7A2538), Color.FromHex(0xFFD1DA));

    public static readonly Sprite Face = new Sprite("card face", Aspect)
        .Rect(0f, 0f, Aspect, 1f, Color.FromHex(0xF5F7FF), 0.07f)
        .Rect(0.03f, 0.03f, Aspect - 0.06f, 0.94f, Color.FromHex(0xE3E8FA), 0.06f)
        .Circle(Aspect / 2f, 0.4f, 0.28f, Color.FromHex(0xFFFFFF));

    private static Sprite Pattern(string name, Color fill, Color dark, Color line)
    {
        // The fill is inset by 0.025 in x and 0.02 in y, so the dark rectangle beneath it shows as
        // a rim.
        var card = new Sprite(name, Aspect)
            .Rect(0f, 0f, Aspect, 1f, dark, 0.07f)
            .Rect(0.025f, 0.02f, Aspect - 0.05f, 0.96f, fill, 0.06f)
            .Outline(0.06f, 0.05f, Aspect - 0.12f, 0.9f, 0.012f, line.WithAlpha(0.8f), 0.05f);
        var middle = new Vector2(Aspect / 2f, 0.5f);
        card.Polygon(dark, middle + new Vector2(0f, -0.2f), middle + new Vector2(0.15f, 0f), middle + new Vector2(0f, 0.2f), middle + new Vector2(-0.15f, 0f));
        card.Polygon(line.WithAlpha(0.9f), middle + new Vector2(0f, -0.12f), middle + new Vector2(0.09f, 0f), middle + new Vector2(0f, 0.12f), middle + new Vector2(-0.09f, 0f));
        for (var i = 0; i < 4; i++)
        {
            // Parity picks x and the half picks y: i = 1 gives x = 0.714 - 0.16 = 0.554 with y =
            // 0.14, i = 2 gives 0.16 with 0.86, so the four dots land near the four corners.
            var x = i % 2 == 0 ? 0.16f : Aspect - 0.16f;
            var y = i < 2 ? 0.14f : 0.86f;
            card.Circle(x, y, 0.035f, line.WithAlpha(0.7f));
        }
        return card;
    }
}
