using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>The tutorial's pictures: the pointer arrow and the barricade that closes a way until the script opens it.</summary>
public static class TutorialArt
{
    private static readonly Color Edge = Color.FromHex(0x1E2233);

    /// <summary>A thick arrow pointing down, yellow with a dark rim, half as wide as high.</summary>
    public static readonly Sprite Arrow = new Sprite("tutorial arrow", 0.7f)
        .Rect(0.2f, 0f, 0.3f, 0.56f, Edge, 0.06f)
        .Polygon(Edge, new Vector2(0f, 0.46f), new Vector2(0.7f, 0.46f), new Vector2(0.35f, 1f))
        .Rect(0.25f, 0.05f, 0.2f, 0.5f, UiArt.Accent, 0.04f)
        .Polygon(UiArt.Accent, new Vector2(0.08f, 0.51f), new Vector2(0.62f, 0.51f), new Vector2(0.35f, 0.92f));

    /// <summary>Red and white warning boards on dark posts, to block a zone's way out.</summary>
    public static Sprite Barricade(float aspect)
    {
        var sprite = new Sprite("tutorial barricade", aspect)
            .Rect(0.05f * aspect, 0f, 0.12f * aspect, 1f, Edge)
            .Rect(0.83f * aspect, 0f, 0.12f * aspect, 1f, Edge);
        for (var board = 0; board < 4; board++)
        {
            var top = 0.08f + board * 0.24f;
            sprite.Rect(0f, top, aspect, 0.14f, Color.White, 0.03f);
            for (var stripe = 0f; stripe < aspect; stripe += 0.3f)
                sprite.Rect(stripe, top, MathF.Min(0.15f, aspect - stripe), 0.14f, UiArt.Danger);
        }
        return sprite;
    }
}
