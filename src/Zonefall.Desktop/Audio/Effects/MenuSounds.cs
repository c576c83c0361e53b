using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Audio.Effects;

/// <summary>Buttons, chests and rewards, heard wherever the camera is.</summary>
internal static class MenuSounds
{
    /// <summary>A short soft tick.</summary>
    public static readonly SoundEffect UiClick = new(SoundClips.UiClick, 0.045f, 0.4f, Hearing.Interface,
        new SoundLayer { From = 1800f, To = 1200f, Length = 0.04f, Attack = 0.0005f, Sharpness = 3f },
        new SoundLayer { Wave = Waveform.Noise, Length = 0.01f, Attack = 0.0005f, Gain = 0.4f, Filter = FilterKind.HighPass, CutoffFrom = 4000f });

    /// <summary>A latch clicking, the lid creaking open and settling back.</summary>
    public static readonly SoundEffect ChestOpen = new(SoundClips.ChestOpen, 0.81f, 0.6f, Hearing.Interface,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.02f, Sharpness = 3f, Gain = 0.8f, Filter = FilterKind.BandPass, CutoffFrom = 3000f, Resonance = 2f },
        new SoundLayer { Wave = Waveform.Saw, From = 140f, To = 210f, Start = 0.05f, Length = 0.5f, Attack = 0.05f, Sustain = 0.5f, Sharpness = 1.5f, VibratoRate = 11f, VibratoDepth = 0.06f, Gain = 0.7f, Filter = FilterKind.BandPass, CutoffFrom = 900f, Resonance = 3f },
        new SoundLayer { From = 100f, To = 55f, Start = 0.55f, Length = 0.25f, Sharpness = 2.5f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.55f, Length = 0.06f, Sharpness = 3f, Gain = 0.5f, Filter = FilterKind.LowPass, CutoffFrom = 1200f });

    /// <summary>Three coins clinking, each a little higher.</summary>
    public static readonly SoundEffect RewardCoins = new(SoundClips.RewardCoins, 0.43f, 0.55f, Hearing.Interface,
        new SoundLayer { From = 1975f, Length = 0.18f, Sharpness = 3f, Repeats = 3, Every = 0.12f, RepeatPitch = 1.12f },
        new SoundLayer { From = 2637f, Length = 0.18f, Sharpness = 3f, Gain = 0.5f, Repeats = 3, Every = 0.12f, RepeatPitch = 1.12f },
        new SoundLayer { Wave = Waveform.Square, From = 3950f, Length = 0.04f, Sharpness = 3f, Gain = 0.15f, Filter = FilterKind.LowPass, CutoffFrom = 6000f, Repeats = 3, Every = 0.12f });

    /// <summary>A sparkling run of high notes over a glittering hiss.</summary>
    public static readonly SoundEffect RewardDiamonds = new(SoundClips.RewardDiamonds, 0.8f, 0.55f, Hearing.Interface,
        new SoundLayer { Wave = Waveform.Triangle, From = 1568f, Length = 0.3f, Sharpness = 2.5f, VibratoRate = 9f, VibratoDepth = 0.015f, Repeats = 5, Every = 0.09f, RepeatPitch = 1.19f },
        new SoundLayer { From = 3136f, Length = 0.3f, Sharpness = 2.5f, Gain = 0.3f, Repeats = 5, Every = 0.09f, RepeatPitch = 1.19f },
        new SoundLayer { Wave = Waveform.Noise, Length = 0.8f, Attack = 0.1f, Gain = 0.1f, Filter = FilterKind.HighPass, CutoffFrom = 7000f });
}
