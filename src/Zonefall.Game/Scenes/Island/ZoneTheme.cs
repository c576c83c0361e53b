/*
 * Holds the island's four fixed looks, each a palette with its outdoor and indoor picture kinds,
 * and picks one by grid row. Static initialisers create each theme once, so ForRow hands every
 * caller the same instance. ZonePalette.Warmed returns a copy, so warming a theme's sky leaves the
 * shared palette as it was. ForRow counts from zero like ZoneCell.Row: cell "B3" has row 2 and
 * gets Town, while a row outside 0–3 throws.
 */
using Zonefall.Engine;

namespace Zonefall.Game.Scenes.Island;

/// <summary>
/// The look shared by one row of the grid: snow along the top, forest, town, and beach along the bottom.
/// <see cref="Decorations"/> are the outdoor pictures its levels draw from, <see cref="Furnishings"/> those
/// of its houses.
/// </summary>
public sealed record ZoneTheme(
    string Name,
    ZonePalette Palette,
    IReadOnlyList<DecorationKind> Decorations,
    IReadOnlyList<DecorationKind> Furnishings)
{
    /// <summary>
    /// Without the argument names, two colours in the wrong order would still compile, since all
    /// eight palette parameters are of type Color.
    /// </summary>
    public static ZoneTheme Snow { get; } = new(
        "Snow",
        new ZonePalette(
            SkyTop: Color.FromHex(0x8FB8DE),
            SkyBottom: Color.FromHex(0xE8F1F8),
            Ground: Color.FromHex(0xDCE6EF),
            GroundTop: Color.FromHex(0xFFFFFF),
            Platform: Color.FromHex(0x9DB4C8),
            Cover: Color.FromHex(0x7A5C3E),
            Accent: Color.FromHex(0xD9413B),
            Interior: Color.FromHex(0x8A6A4A)),
        [DecorationKind.SnowPine, DecorationKind.Snowman, DecorationKind.IceRock],
        [DecorationKind.Fireplace, DecorationKind.Window]);

    /// <summary>
    /// A level that carries this palette also takes its map cell's colour from GroundTop, darkened
    /// by 0.1 in MapContent, so a change here shows on the map too.
    /// </summary>
    public static ZoneTheme Forest { get; } = new(
        "Forest",
        new ZonePalette(
            SkyTop: Color.FromHex(0x5FA8D3),
            SkyBottom: Color.FromHex(0xCDEBD0),
            Ground: Color.FromHex(0x5B3A24),
            GroundTop: Color.FromHex(0x4F9A3A),
            Platform: Color.FromHex(0x7B5533),
            Cover: Color.FromHex(0x8C6A43),
            Accent: Color.FromHex(0xE0B341),
            Interior: Color.FromHex(0x6F5B3E)),
        [DecorationKind.Pine, DecorationKind.Oak, DecorationKind.Bush, DecorationKind.Log,
            DecorationKind.Mushroom, DecorationKind.Rock],
        [DecorationKind.Shelf, DecorationKind.Window]);

    /// <summary>
    /// The five outdoor kinds are those that levels A3 to D3 place by name. Nothing in this record
    /// checks that, so a kind newly placed there has to be added here as well.
    /// </summary>
    public static ZoneTheme Town { get; } = new(
        "Town",
        new ZonePalette(
            SkyTop: Color.FromHex(0x6C8EBF),
            SkyBottom: Color.FromHex(0xF2D7B6),
            Ground: Color.FromHex(0x55565B),
            GroundTop: Color.FromHex(0x9A9AA0),
            Platform: Color.FromHex(0xA0522D),
            Cover: Color.FromHex(0x5E7D8C),
            Accent: Color.FromHex(0xF2C14E),
            Interior: Color.FromHex(0xC9B79C)),
        [DecorationKind.StreetLamp, DecorationKind.Bench, DecorationKind.Hydrant, DecorationKind.Fence,
            DecorationKind.TrashCan],
        [DecorationKind.Painting, DecorationKind.Window]);

    /// <summary>
    /// Rock is also in Forest's list and Window in every theme's furnishings, so a decoration kind
    /// alone does not tell which theme it came from.
    /// </summary>
    public static ZoneTheme Beach { get; } = new(
        "Beach",
        new ZonePalette(
            SkyTop: Color.FromHex(0x2E9FD8),
            SkyBottom: Color.FromHex(0xBDE9F5),
            Ground: Color.FromHex(0xD9BF7F),
            GroundTop: Color.FromHex(0xF3E3B5),
            Platform: Color.FromHex(0xB88A5A),
            Cover: Color.FromHex(0x3F8FA3),
            Accent: Color.FromHex(0xFF7F50),
            Interior: Color.FromHex(0xD8C3A5)),
        [DecorationKind.PalmTree, DecorationKind.BeachUmbrella, DecorationKind.Seashell, DecorationKind.Lifebuoy,
            DecorationKind.Rock],
        [DecorationKind.Window, DecorationKind.Shelf]);

    /// <summary>The theme of grid row 0–3 (rows "1"–"4").</summary>
    public static ZoneTheme ForRow(int row) => row switch
    {
        0 => Snow,
        1 => Forest,
        2 => Town,
        3 => Beach,
        _ => throw new ArgumentOutOfRangeException(nameof(row), row, null),
    };
}
