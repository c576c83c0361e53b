namespace Zonefall.Desktop.Audio;

/// <summary>What the mixer last started on one output slot.</summary>
/// <param name="Voice">The voice number handed out for it; 0 when the slot is free.</param>
/// <param name="Started">The play count when it started, so the oldest voice can be cut off first.</param>
/// <param name="Level">The source's volume times the distance gain, before the volume settings.</param>
/// <param name="Held">Paused while the match is stopped, to go on where it was when the match does.</param>
internal readonly record struct MixerSlot(int Voice, int Started, bool Loop, float Level, float Pan, bool Held = false);
