using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Audio.Effects;

/// <summary>Blows and bullets landing.</summary>
internal static class HitSounds
{
    /// <summary>A dull low thud.</summary>
    public static readonly SoundEffect PunchHit = new(SoundClips.PunchHit, 0.15f, 0.75f, Hearing.World,
        new SoundLayer { From = 150f, To = 55f, Length = 0.14f, Sharpness = 3f },
        new SoundLayer { Wave = Waveform.Noise, Length = 0.05f, Sharpness = 3f, Gain = 0.7f, Filter = FilterKind.LowPass, CutoffFrom = 2500f, CutoffTo = 400f });

    /// <summary>A woody crack with a knock under it.</summary>
    public static readonly SoundEffect BatHit = new(SoundClips.BatHit, 0.19f, 0.8f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.03f, Attack = 0.0005f, Sharpness = 3f, Filter = FilterKind.BandPass, CutoffFrom = 2500f, Resonance = 1.2f },
        new SoundLayer { Wave = Waveform.Triangle, From = 420f, To = 300f, Length = 0.12f, Sharpness = 3f, Gain = 0.6f },
        new SoundLayer { From = 110f, To = 50f, Length = 0.18f, Sharpness = 2.5f, Gain = 0.8f });

    /// <summary>A wet, muffled smack.</summary>
    public static readonly SoundEffect BulletHitFighter = new(SoundClips.BulletHitFighter, 0.13f, 0.7f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.12f, Sharpness = 2.5f, Filter = FilterKind.LowPass, CutoffFrom = 1800f, CutoffTo = 250f, Resonance = 1.5f },
        new SoundLayer { From = 260f, To = 90f, Length = 0.1f, Sharpness = 3f, Gain = 0.6f });

    /// <summary>A bright spark tick and a falling ricochet whine.</summary>
    public static readonly SoundEffect BulletHitSurface = new(SoundClips.BulletHitSurface, 0.32f, 0.6f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.025f, Attack = 0.0005f, Sharpness = 3f, Gain = 0.9f, Filter = FilterKind.HighPass, CutoffFrom = 3000f },
        new SoundLayer { From = 3200f, To = 1500f, Start = 0.01f, Length = 0.3f, Attack = 0.005f, VibratoRate = 30f, VibratoDepth = 0.02f, Gain = 0.5f });
}
