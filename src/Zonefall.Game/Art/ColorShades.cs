using Zonefall.Engine;

namespace Zonefall.Game.Art;

/// <summary>Lighter and darker shades of a colour, for limbs behind the body and highlights.</summary>
public static class ColorShades
{
    public static Color Darker(this Color color, float amount = 0.25f) =>
        new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);

    public static Color Lighter(this Color color, float amount = 0.25f) =>
        new(color.R + (1f - color.R) * amount, color.G + (1f - color.G) * amount, color.B + (1f - color.B) * amount, color.A);
}
