/*
 * Gives each decoration kind one fixed size through a single switch, so pictures of the same kind
 * that take their size from here match in every level and house.
 */
using System.Numerics;

namespace Zonefall.Game.Scenes.Island;

/// <summary>The size in world units at which each decoration is drawn.</summary>
public static class DecorationSizes
{
    /// <summary>
    /// X is the width and Y the height, so a palm tree is 3 wide and 5.4 high. A kind added to the
    /// enum needs an arm here as well; without one the call throws at run time instead of returning
    /// a zero size that would draw nothing.
    /// </summary>
    public static Vector2 Of(DecorationKind kind) => kind switch
    {
        DecorationKind.SnowPine => new(2.4f, 4.6f),
        DecorationKind.Snowman => new(1.4f, 2f),
        DecorationKind.IceRock => new(1.8f, 1.1f),
        DecorationKind.Pine => new(2.4f, 5f),
        DecorationKind.Oak => new(3.2f, 4.4f),
        DecorationKind.Bush => new(1.8f, 1.2f),
        DecorationKind.Log => new(2.2f, 0.7f),
        DecorationKind.Mushroom => new(0.8f, 0.9f),
        DecorationKind.StreetLamp => new(0.6f, 4.4f),
        DecorationKind.Bench => new(2f, 1f),
        DecorationKind.Hydrant => new(0.5f, 0.9f),
        DecorationKind.Fence => new(3f, 1.2f),
        DecorationKind.TrashCan => new(0.8f, 1.1f),
        DecorationKind.PalmTree => new(3f, 5.4f),
        DecorationKind.BeachUmbrella => new(2.5f, 2.8f),
        DecorationKind.Seashell => new(0.5f, 0.35f),
        DecorationKind.Lifebuoy => new(0.9f, 0.9f),
        DecorationKind.Rock => new(1.6f, 1f),
        DecorationKind.HouseFront => new(7f, 6f),
        DecorationKind.Wallpaper => new(32f, 12f),
        DecorationKind.Window => new(1.8f, 1.6f),
        DecorationKind.Shelf => new(2.2f, 0.5f),
        DecorationKind.Fireplace => new(2.4f, 2.2f),
        DecorationKind.Painting => new(1.4f, 1.1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
