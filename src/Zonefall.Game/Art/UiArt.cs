using Zonefall.Engine;
using Zonefall.Engine.Rendering;

namespace Zonefall.Game.Art;

/// <summary>
/// The pictures the windows are made of: rounded panels drawn for the shape they fill, so their corners stay round
/// at any size, and the palette every screen shares.
/// </summary>
public static class UiArt
{
    public static readonly Color Ink = Color.FromHex(0x1E2233);
    public static readonly Color Panel = Color.FromHex(0x2B3150);
    public static readonly Color PanelLight = Color.FromHex(0x3A4270);
    public static readonly Color Accent = Color.FromHex(0xFFB22E);
    public static readonly Color AccentDark = Color.FromHex(0xD98A0B);
    public static readonly Color Positive = Color.FromHex(0x52C76B);
    public static readonly Color Danger = Color.FromHex(0xE5484D);
    public static readonly Color TextLight = Color.FromHex(0xF5F7FF);
    public static readonly Color TextMuted = Color.FromHex(0xAEB6D9);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    private static Made Cache => GameHost.Current.Get(static () => new Made());

    /// <summary>A rounded box for a rectangle of the given size in canvas units, corners of the given radius.</summary>
    public static Sprite RoundedBox(float width, float height, float radius)
    {
        var key = ((int)MathF.Round(width / Math.Max(height, 1f) * 100f), (int)MathF.Round(radius / Math.Max(height, 1f) * 100f));
        var rounded = Cache.Rounded;
        if (rounded.TryGetValue(key, out var sprite))
            return sprite;
        var aspect = key.Item1 / 100f;
        sprite = new Sprite("rounded " + key, Math.Max(aspect, 0.01f)).Rect(0f, 0f, Math.Max(aspect, 0.01f), 1f, Color.White, key.Item2 / 100f);
        rounded.Add(key, sprite);
        return sprite;
    }

    /// <summary>The outline of a rounded box of the given size in canvas units, its line of the given thickness.</summary>
    public static Sprite RoundedOutline(float width, float height, float radius, float thickness)
    {
        var unit = Math.Max(height, 1f);
        var key = ((int)MathF.Round(width / unit * 100f), (int)MathF.Round(radius / unit * 100f), (int)MathF.Round(thickness / unit * 1000f));
        var outlines = Cache.Outlines;
        if (outlines.TryGetValue(key, out var sprite))
            return sprite;
        var aspect = Math.Max(key.Item1 / 100f, 0.01f);
        sprite = new Sprite("outline " + key, aspect).Outline(0f, 0f, aspect, 1f, key.Item3 / 1000f, Color.White, key.Item2 / 100f);
        outlines.Add(key, sprite);
        return sprite;
    }

    /// <summary>The panels made so far, kept by the host: each game, and each test's game, has its own.</summary>
    private sealed class Made
    {
        public readonly Dictionary<(int, int), Sprite> Rounded = new();
        public readonly Dictionary<(int, int, int), Sprite> Outlines = new();
    }
}
