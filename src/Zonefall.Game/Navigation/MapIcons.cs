using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;

namespace Zonefall.Game.Navigation;

/// <summary>The pictures of the map screen and the navigator.</summary>
public static class MapIcons
{
    private static readonly Color Outline = UiArt.Ink;

    /// <summary>The player on the map: an arrow pointing up, turned by the marker's heading.</summary>
    public static readonly Sprite PlayerArrow = new Sprite("map player")
        .Polygon(Outline, new Vector2(0.5f, 0f), new Vector2(0.95f, 0.95f), new Vector2(0.5f, 0.72f), new Vector2(0.05f, 0.95f))
        .Polygon(UiArt.Accent, new Vector2(0.5f, 0.13f), new Vector2(0.82f, 0.82f), new Vector2(0.5f, 0.64f), new Vector2(0.18f, 0.82f));

    /// <summary>A bull's eye where the route ends.</summary>
    public static readonly Sprite Target = new Sprite("map target")
        .Circle(0.5f, 0.5f, 0.48f, Outline)
        .Circle(0.5f, 0.5f, 0.42f, UiArt.Danger)
        .Circle(0.5f, 0.5f, 0.29f, Color.White)
        .Circle(0.5f, 0.5f, 0.16f, UiArt.Danger);

    /// <summary>One dot of the route.</summary>
    public static readonly Sprite Dot = new Sprite("route dot")
        .Circle(0.5f, 0.5f, 0.5f, Outline)
        .Circle(0.5f, 0.5f, 0.3f, Color.White);

    /// <summary>A folded map, the map button's badge.</summary>
    public static readonly Sprite Map = new Sprite("map")
        .Polygon(Color.White, new Vector2(0.08f, 0.22f), new Vector2(0.36f, 0.12f), new Vector2(0.36f, 0.8f), new Vector2(0.08f, 0.9f))
        .Polygon(Color.White, new Vector2(0.4f, 0.12f), new Vector2(0.6f, 0.22f), new Vector2(0.6f, 0.9f), new Vector2(0.4f, 0.8f))
        .Polygon(Color.White, new Vector2(0.64f, 0.22f), new Vector2(0.92f, 0.12f), new Vector2(0.92f, 0.8f), new Vector2(0.64f, 0.9f));

    /// <summary>The navigator's arrow, pointing left; the right one is its mirror.</summary>
    public static readonly Sprite ChevronLeft = new Sprite("chevron left")
        .Polygon(Outline, new Vector2(0.02f, 0.5f), new Vector2(0.62f, 0f), new Vector2(0.98f, 0f), new Vector2(0.4f, 0.5f))
        .Polygon(Outline, new Vector2(0.02f, 0.5f), new Vector2(0.4f, 0.5f), new Vector2(0.98f, 1f), new Vector2(0.62f, 1f))
        .Polygon(UiArt.Accent, new Vector2(0.12f, 0.5f), new Vector2(0.64f, 0.07f), new Vector2(0.84f, 0.07f), new Vector2(0.42f, 0.5f))
        .Polygon(UiArt.Accent, new Vector2(0.12f, 0.5f), new Vector2(0.42f, 0.5f), new Vector2(0.84f, 0.93f), new Vector2(0.64f, 0.93f));

    public static readonly Sprite ChevronRight = new Sprite("chevron right")
        .Polygon(Outline, new Vector2(0.98f, 0.5f), new Vector2(0.38f, 0f), new Vector2(0.02f, 0f), new Vector2(0.6f, 0.5f))
        .Polygon(Outline, new Vector2(0.98f, 0.5f), new Vector2(0.6f, 0.5f), new Vector2(0.02f, 1f), new Vector2(0.38f, 1f))
        .Polygon(UiArt.Accent, new Vector2(0.88f, 0.5f), new Vector2(0.36f, 0.07f), new Vector2(0.16f, 0.07f), new Vector2(0.58f, 0.5f))
        .Polygon(UiArt.Accent, new Vector2(0.88f, 0.5f), new Vector2(0.58f, 0.5f), new Vector2(0.16f, 0.93f), new Vector2(0.36f, 0.93f));

    /// <summary>The marker over the route's exit once it is on screen: an arrow pointing down.</summary>
    public static readonly Sprite ExitMarker = new Sprite("exit marker", 0.8f)
        .Polygon(Outline, new Vector2(0.2f, 0f), new Vector2(0.6f, 0f), new Vector2(0.6f, 0.45f), new Vector2(0.2f, 0.45f))
        .Polygon(Outline, new Vector2(0f, 0.42f), new Vector2(0.8f, 0.42f), new Vector2(0.4f, 1f))
        .Polygon(UiArt.Accent, new Vector2(0.27f, 0.06f), new Vector2(0.53f, 0.06f), new Vector2(0.53f, 0.5f), new Vector2(0.27f, 0.5f))
        .Polygon(UiArt.Accent, new Vector2(0.12f, 0.49f), new Vector2(0.68f, 0.49f), new Vector2(0.4f, 0.88f));

    /// <summary>A door, on the travel buttons.</summary>
    public static readonly Sprite Door = new Sprite("door", 0.7f)
        .Rect(0.05f, 0.02f, 0.6f, 0.96f, Color.White, 0.06f)
        .Rect(0.13f, 0.1f, 0.44f, 0.84f, UiArt.Ink)
        .Circle(0.47f, 0.55f, 0.05f, Color.White);

    /// <summary>A house front, on the house button.</summary>
    public static readonly Sprite House = new Sprite("house")
        .Polygon(Color.White, new Vector2(0.5f, 0.05f), new Vector2(0.95f, 0.45f), new Vector2(0.05f, 0.45f))
        .Rect(0.15f, 0.43f, 0.7f, 0.52f, Color.White)
        .Rect(0.4f, 0.62f, 0.2f, 0.33f, UiArt.Ink);

    /// <summary>The mini-map's rim, drawn over the edge of its square viewport.</summary>
    public static readonly Sprite ViewportRim = new Sprite("viewport rim").Outline(0f, 0f, 1f, 1f, 0.02f, Color.White);

    /// <summary>The compass strip: a bar with a tick at the start of each of its steps.</summary>
    public static Sprite CompassBar(float aspect, int steps)
    {
        var sprite = new Sprite("compass " + steps, aspect).Rect(0f, 0f, aspect, 1f, Color.White, 0.5f);
        for (var i = 0; i < steps; i++)
        {
            var x = aspect * i / steps;
            var tall = i == 0 || i == steps / 2;
            sprite.Line(x, tall ? 0.15f : 0.35f, x, tall ? 0.85f : 0.65f, 0.08f, UiArt.Ink.WithAlpha(0.55f));
        }
        return sprite;
    }

    /// <summary>The compass slider: a needle pointing at the bar.</summary>
    public static readonly Sprite CompassNeedle = new Sprite("compass needle", 0.5f)
        .Polygon(Outline, new Vector2(0f, 0f), new Vector2(0.5f, 0f), new Vector2(0.25f, 0.5f))
        .Rect(0.19f, 0.3f, 0.12f, 0.7f, Outline)
        .Polygon(UiArt.Accent, new Vector2(0.08f, 0.04f), new Vector2(0.42f, 0.04f), new Vector2(0.25f, 0.38f));
}
