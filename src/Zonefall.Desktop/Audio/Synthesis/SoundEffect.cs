namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>
/// The recipe of one clip: its layers, its length in seconds, its loudest sample as a fraction of full scale, and
/// whether it is heard from a place in the world (panned and fading with distance from the camera) or everywhere.
/// </summary>
internal sealed record SoundEffect(string Clip, float Seconds, float Peak, bool Positional, params SoundLayer[] Layers);
