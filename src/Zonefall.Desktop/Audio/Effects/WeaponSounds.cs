using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Audio.Effects;

/// <summary>The swing and the shots of the weapon kinds.</summary>
internal static class WeaponSounds
{
    /// <summary>A swish of air rising in pitch.</summary>
    public static readonly SoundEffect BatSwing = new(SoundClips.BatSwing, 0.3f, 0.6f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.28f, Attack = 0.12f, Filter = FilterKind.BandPass, CutoffFrom = 400f, CutoffTo = 1800f, Resonance = 1.5f },
        new SoundLayer { Wave = Waveform.Noise, Length = 0.25f, Attack = 0.1f, Gain = 0.5f, Filter = FilterKind.LowPass, CutoffFrom = 600f, CutoffTo = 300f });

    /// <summary>A dry crack over a short low thump and a small room tail.</summary>
    public static readonly SoundEffect Pistol = new(SoundClips.Pistol, 0.34f, 0.85f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.09f, Attack = 0.0005f, Sharpness = 3f, Filter = FilterKind.LowPass, CutoffFrom = 8000f, CutoffTo = 1500f },
        new SoundLayer { From = 220f, To = 60f, Length = 0.16f, Attack = 0.001f, Sharpness = 2.5f, Gain = 0.9f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.01f, Length = 0.32f, Sharpness = 2.2f, Gain = 0.35f, Filter = FilterKind.BandPass, CutoffFrom = 1200f, CutoffTo = 300f, Resonance = 0.8f });

    /// <summary>A deep blast with a heavy thump and a long low roll.</summary>
    public static readonly SoundEffect Shotgun = new(SoundClips.Shotgun, 0.56f, 0.95f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.2f, Attack = 0.0008f, Sharpness = 2.5f, Filter = FilterKind.LowPass, CutoffFrom = 6000f, CutoffTo = 400f },
        new SoundLayer { From = 120f, To = 40f, Length = 0.3f, Attack = 0.001f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.02f, Length = 0.52f, Sharpness = 2f, Gain = 0.7f, Filter = FilterKind.LowPass, CutoffFrom = 900f, CutoffTo = 200f });

    /// <summary>A short bright snap with a gritty body, quick enough to overlap in automatic fire.</summary>
    public static readonly SoundEffect Ak47 = new(SoundClips.Ak47, 0.2f, 0.8f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.06f, Attack = 0.0005f, Sharpness = 3.5f, Filter = FilterKind.LowPass, CutoffFrom = 10000f, CutoffTo = 2500f },
        new SoundLayer { Wave = Waveform.Square, From = 160f, To = 70f, Length = 0.1f, Attack = 0.001f, Sharpness = 3f, Gain = 0.6f, Filter = FilterKind.LowPass, CutoffFrom = 900f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.005f, Length = 0.19f, Sharpness = 3f, Gain = 0.45f, Filter = FilterKind.BandPass, CutoffFrom = 1800f, CutoffTo = 500f });

    /// <summary>A very sharp crack and boom, then echoes rolling away over a second.</summary>
    public static readonly SoundEffect Sniper = new(SoundClips.Sniper, 1f, 0.95f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.05f, Attack = 0.0003f, Sharpness = 4f, Filter = FilterKind.LowPass, CutoffFrom = 14000f, CutoffTo = 3000f },
        new SoundLayer { From = 160f, To = 45f, Length = 0.35f, Attack = 0.001f, Gain = 0.9f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.03f, Length = 0.95f, Sharpness = 2.2f, Gain = 0.25f, Filter = FilterKind.LowPass, CutoffFrom = 700f, CutoffTo = 150f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.12f, Length = 0.25f, Sharpness = 3f, Gain = 0.35f, Filter = FilterKind.BandPass, CutoffFrom = 900f, CutoffTo = 400f, Repeats = 3, Every = 0.28f, RepeatGain = 0.5f, RepeatPitch = 0.85f });
}
