using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Tutorial;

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

    /// <summary>Red and white warning boards between two dark posts, one every half a width up, to block a zone's way out.</summary>
    public static Sprite Barricade(float aspect)
    {
        var sprite = new Sprite("tutorial barricade", aspect)
            .Rect(0.05f * aspect, 0f, 0.12f * aspect, 1f, Edge)
            .Rect(0.83f * aspect, 0f, 0.12f * aspect, 1f, Edge);
        var pitch = aspect * 0.55f;
        var board = pitch * 0.55f;
        for (var top = pitch * 0.3f; top + board <= 1f; top += pitch)
        {
            sprite.Rect(0f, top, aspect, board, Color.White, board * 0.2f);
            for (var stripe = 0f; stripe < aspect; stripe += 0.3f * aspect)
                sprite.Rect(stripe, top, MathF.Min(0.15f * aspect, aspect - stripe), board, UiArt.Danger);
        }
        return sprite;
    }
}
