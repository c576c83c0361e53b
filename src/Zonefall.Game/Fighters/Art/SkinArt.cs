using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The ten skins of the shop, by skin number, and the plain look worn without one. A skin recolours every bone of
/// the figure and puts something on its head.
/// </summary>
public static class SkinArt
{
    /// <summary>The figure without a skin.</summary>
    public static readonly Color Plain = Color.FromHex(0x2B2D42);

    public static readonly IReadOnlyList<SkinLook> All = new SkinLook[]
    {
        new("Ninja", Hex(0x1C1C1C), Hex(0x24262B), Hex(0x1C1C1C), Hex(0x24262B), Hex(0x1C1C1C), Hex(0x24262B), HeadGear.Band, Hex(0xD62828)),
        new("Soldier", Hex(0xC68B59), Hex(0x556B2F), Hex(0x4B5E29), Hex(0xC68B59), Hex(0x3F4F23), Hex(0x2E2E2E), HeadGear.Helmet, Hex(0x3F4F23)),
        new("Medic", Hex(0xF1C27D), Hex(0xEDEDED), Hex(0xEDEDED), Hex(0xF1C27D), Hex(0x4A6FA5), Hex(0x2E2E2E), HeadGear.Cap, Hex(0x2A9D8F)),
        new("Pirate", Hex(0xE0AC69), Hex(0xB03A2E), Hex(0xEDEDED), Hex(0xE0AC69), Hex(0x1D3557), Hex(0x3D2B1F), HeadGear.Bandana, Hex(0x1C1C1C)),
        new("Cowboy", Hex(0xD9A066), Hex(0x8B5A2B), Hex(0xC9B79C), Hex(0xD9A066), Hex(0x3A5A8C), Hex(0x5C3A1E), HeadGear.Hat, Hex(0x6F4518)),
        new("Robot", Hex(0xA9B4C2), Hex(0x7D8A99), Hex(0xA9B4C2), Hex(0x5E6B7A), Hex(0xA9B4C2), Hex(0x5E6B7A), HeadGear.Visor, Hex(0x34E3F0)),
        new("Zombie", Hex(0x7CB342), Hex(0x3D5A80), Hex(0x7CB342), Hex(0x689F38), Hex(0x5D4037), Hex(0x689F38), HeadGear.None, Hex(0xF4D35E)),
        new("Knight", Hex(0x9EA7B3), Hex(0x8A939F), Hex(0x9EA7B3), Hex(0x6C7480), Hex(0x9EA7B3), Hex(0x6C7480), HeadGear.Plume, Hex(0xC1121F)),
        new("Golden", Hex(0xE5B82A), Hex(0xD4A017), Hex(0xE5B82A), Hex(0xC9971A), Hex(0xE5B82A), Hex(0xC9971A), HeadGear.Crown, Hex(0xFFE66D)),
        new("Clown", Hex(0xF5F5F5), Hex(0xF4D35E), Hex(0xE63946), Hex(0xF5F5F5), Hex(0x457B9D), Hex(0xE63946), HeadGear.ClownNose, Hex(0x2A9D8F)),
    };

    private static Color Hex(uint rgb) => Color.FromHex(rgb);
}
