/*
 * Draws the options windows' pictures from plain shapes, once, when the class is first used; the
 * sprites are then shared.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Settings.Options;

/// <summary>Pictures of the options windows: the arrows of a choice and the key bindings' keyboard.</summary>
public static class OptionsArt
{
    public static readonly Sprite ArrowLeft = new Sprite("arrow left", 0.85f)
        .Polygon(Color.White, new Vector2(0.05f, 0.5f), new Vector2(0.8f, 0.08f), new Vector2(0.8f, 0.92f));

    /// <summary>
    /// ArrowLeft mirrored: each x becomes 0.85 − x, so the tip moves from 0.05 to 0.8.
    /// </summary>
    public static readonly Sprite ArrowRight = new Sprite("arrow right", 0.85f)
        .Polygon(Color.White, new Vector2(0.05f, 0.08f), new Vector2(0.8f, 0.5f), new Vector2(0.05f, 0.92f));

    public static readonly Sprite Keyboard = BuildKeyboard();

    private static Sprite BuildKeyboard()
    {
        var holes = UiArt.PanelLight;
        var sprite = new Sprite("keyboard").Rect(0.04f, 0.22f, 0.92f, 0.56f, Color.White, 0.08f);
        // Keys are painted after the body, so they show on top of it. The sixth ends at 0.11 + 5 ×
        // 0.135 + 0.1 = 0.885, inside the body's right edge at 0.96.
        for (var row = 0; row < 2; row++)
            for (var key = 0; key < 6; key++)
                sprite.Rect(0.11f + key * 0.135f, 0.3f + row * 0.14f, 0.1f, 0.1f, holes, 0.02f);
        return sprite.Rect(0.25f, 0.6f, 0.5f, 0.1f, holes, 0.03f);
    }
}
