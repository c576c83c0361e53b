using Zonefall.Engine;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The colours of one zone: a sky gradient, the ground body and its top strip, platforms, cover (crates and
/// walls), an accent for doors and signs, and the back wall of the zone's houses.
/// </summary>
public sealed record ZonePalette(
    Color SkyTop,
    Color SkyBottom,
    Color Ground,
    Color GroundTop,
    Color Platform,
    Color Cover,
    Color Accent,
    Color Interior)
{
    private static readonly Color DuskTop = Color.FromHex(0x5B4B8A);
    private static readonly Color DuskBottom = Color.FromHex(0xF4A261);

    /// <summary>The same palette with its sky turned towards evening by <paramref name="amount"/> (0–1).</summary>
    public ZonePalette Warmed(float amount) => this with
    {
        SkyTop = Color.Lerp(SkyTop, DuskTop, amount),
        SkyBottom = Color.Lerp(SkyBottom, DuskBottom, amount),
    };
}
