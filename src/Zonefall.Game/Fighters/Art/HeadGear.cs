namespace Zonefall.Game.Fighters;

/// <summary>What a skin wears on the head.</summary>
public enum HeadGear
{
    Band,
    Helmet,
    Cap,
    Bandana,
    Hat,
    Visor,
    None,
    Plume,
    Crown,
    ClownNose,
}
