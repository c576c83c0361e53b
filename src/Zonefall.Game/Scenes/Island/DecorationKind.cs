namespace Zonefall.Game.Scenes.Island;

/// <summary>The pictures that dress a level or a house; none of them collides.</summary>
public enum DecorationKind
{
    // snow
    SnowPine,
    Snowman,
    IceRock,

    // forest
    Pine,
    Oak,
    Bush,
    Log,
    Mushroom,

    // town
    StreetLamp,
    Bench,
    Hydrant,
    Fence,
    TrashCan,

    // beach
    PalmTree,
    BeachUmbrella,
    Seashell,
    Lifebuoy,

    // forest and beach
    Rock,

    // the front of a house, behind its door
    HouseFront,

    // house interiors
    Wallpaper,
    Window,
    Shelf,
    Fireplace,
    Painting,
}
