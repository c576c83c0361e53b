namespace Zonefall.Desktop.Audio;

/// <summary>What the mixer last started on one output slot.</summary>
/// <param name="Voice">The voice number handed out for it; 0 when the slot is free.</param>
/// <param name="Started">The play count when it started, so the oldest voice can be cut off first.</param>
/// <param name="Level">The source's volume times the distance gain, before the volume settings.</param>
/// <param name="Held">Paused while the match is stopped, to go on where it was when the match does.</param>
/// <param name="Waiting">Asked for while the match was stopped: it starts when the match goes on.</param>
internal readonly record struct MixerSlot(int Voice, int Started, bool Loop, float Level, float Pan, bool Held = false, bool Waiting = false);
