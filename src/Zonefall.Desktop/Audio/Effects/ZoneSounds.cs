using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Audio.Effects;

/// <summary>The island's zones closing, heard wherever the camera is.</summary>
internal static class ZoneSounds
{
    /// <summary>An alarm: three high-low beeps.</summary>
    public static readonly SoundEffect ZoneWarning = new(SoundClips.ZoneWarning, 1.2f, 0.6f, Hearing.Match,
        new SoundLayer { Wave = Waveform.Square, From = 880f, Length = 0.18f, Attack = 0.005f, Sustain = 0.7f, Sharpness = 1.5f, Gain = 0.7f, Filter = FilterKind.LowPass, CutoffFrom = 3000f, Repeats = 3, Every = 0.4f },
        new SoundLayer { Wave = Waveform.Square, From = 660f, Start = 0.2f, Length = 0.18f, Attack = 0.005f, Sustain = 0.7f, Sharpness = 1.5f, Gain = 0.7f, Filter = FilterKind.LowPass, CutoffFrom = 3000f, Repeats = 3, Every = 0.4f });

    /// <summary>A deep rumble swelling and sinking under a falling drone.</summary>
    public static readonly SoundEffect ZoneClosing = new(SoundClips.ZoneClosing, 2f, 0.8f, Hearing.Match,
        new SoundLayer { Wave = Waveform.Noise, Length = 1.9f, Attack = 0.5f, Sharpness = 1.5f, Filter = FilterKind.LowPass, CutoffFrom = 400f, CutoffTo = 120f },
        new SoundLayer { Wave = Waveform.Saw, From = 110f, To = 55f, Length = 1.9f, Attack = 0.3f, Sharpness = 1.5f, Gain = 0.6f, Filter = FilterKind.LowPass, CutoffFrom = 600f, CutoffTo = 200f },
        new SoundLayer { From = 55f, To = 40f, Length = 1.9f, Attack = 0.4f, Sharpness = 1.5f, Gain = 0.8f });
}
