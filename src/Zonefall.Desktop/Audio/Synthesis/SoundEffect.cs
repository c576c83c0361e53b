namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>
/// The recipe of one clip: its layers, its length in seconds, its loudest sample as a fraction of full scale, and
/// where it is heard from.
/// </summary>
internal sealed record SoundEffect(string Clip, float Seconds, float Peak, Hearing Heard, params SoundLayer[] Layers);
