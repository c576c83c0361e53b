namespace Zonefall.Desktop.Audio;

/// <summary>A loaded clip: its first output slot and whether it is heard from a place in the world.</summary>
internal readonly record struct MixerClip(int FirstSlot, bool Positional);
