namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>Where an effect is heard from, and whether a stopped match holds it.</summary>
internal enum Hearing
{
    /// <summary>From its place in the world: panned and fading with distance from the camera; held while the match is stopped.</summary>
    World,

    /// <summary>Everywhere alike, but part of the match: held while the match is stopped.</summary>
    Match,

    /// <summary>Everywhere alike, from the menus and windows: plays on while the match is stopped.</summary>
    Interface,
}
