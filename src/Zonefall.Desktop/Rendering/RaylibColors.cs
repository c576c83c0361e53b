namespace Zonefall.Desktop.Rendering;

/// <summary>Converts the game's colours (0–1 channels) to the window's (0–255 bytes).</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>A colour multiplied channel by channel with a tint.</summary>
    public static Raylib_cs.Color Tinted(this Engine.Color color, Engine.Color tint) =>
        new(Channel(color.R * tint.R), Channel(color.G * tint.G), Channel(color.B * tint.B), Channel(color.A * tint.A));

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
