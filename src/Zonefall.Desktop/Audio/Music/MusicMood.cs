namespace Zonefall.Desktop.Audio.Music;

/// <summary>What the music plays: the menu's loop, the match's, or the match's with its tense layer over it.</summary>
internal enum MusicMood
{
    Menu,
    Match,
    Tense,
}
