using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Audio;

/// <summary>A loaded clip: its first output slot and where it is heard from.</summary>
internal readonly record struct MixerClip(int FirstSlot, Hearing Heard);
