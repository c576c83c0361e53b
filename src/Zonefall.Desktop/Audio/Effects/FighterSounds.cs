using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Audio.Effects;

/// <summary>A fighter picking things up, reloading, healing, jumping, landing and dying.</summary>
internal static class FighterSounds
{
    /// <summary>Two metal clacks with a short ring.</summary>
    public static readonly SoundEffect PickupWeapon = new(SoundClips.PickupWeapon, 0.27f, 0.6f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.02f, Sharpness = 3f, Filter = FilterKind.BandPass, CutoffFrom = 3500f, Resonance = 3f, Repeats = 2, Every = 0.11f },
        new SoundLayer { Wave = Waveform.Square, From = 900f, To = 880f, Length = 0.15f, Sharpness = 4f, Gain = 0.3f, Filter = FilterKind.LowPass, CutoffFrom = 3000f, Repeats = 2, Every = 0.11f, RepeatPitch = 1.33f });

    /// <summary>Rounds rattling: four quick clicks with a clink.</summary>
    public static readonly SoundEffect PickupAmmo = new(SoundClips.PickupAmmo, 0.25f, 0.55f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.018f, Sharpness = 3f, Filter = FilterKind.BandPass, CutoffFrom = 5000f, Resonance = 4f, Repeats = 4, Every = 0.06f, RepeatGain = 0.8f, RepeatPitch = 0.9f },
        new SoundLayer { From = 2400f, Length = 0.03f, Sharpness = 3f, Gain = 0.4f, Repeats = 4, Every = 0.06f, RepeatPitch = 1.06f });

    /// <summary>A strap ripping shut, then a heavy plate settling.</summary>
    public static readonly SoundEffect PickupArmour = new(SoundClips.PickupArmour, 0.37f, 0.6f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.18f, Attack = 0.01f, Sharpness = 1.5f, Gain = 0.7f, Filter = FilterKind.BandPass, CutoffFrom = 1500f, CutoffTo = 4000f, Resonance = 1f },
        new SoundLayer { From = 140f, To = 90f, Start = 0.16f, Length = 0.2f, Sharpness = 3f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.16f, Length = 0.05f, Sharpness = 3f, Gain = 0.6f, Filter = FilterKind.LowPass, CutoffFrom = 1500f });

    /// <summary>A soft two-note chime going up.</summary>
    public static readonly SoundEffect PickupKit = new(SoundClips.PickupKit, 0.42f, 0.5f, Hearing.World,
        new SoundLayer { From = 660f, Length = 0.25f, Attack = 0.005f, Repeats = 2, Every = 0.12f, RepeatPitch = 1.5f },
        new SoundLayer { From = 1320f, Length = 0.15f, Attack = 0.005f, Sharpness = 3f, Gain = 0.3f, Repeats = 2, Every = 0.12f, RepeatPitch = 1.5f });

    /// <summary>Magazine out, magazine in with a knock, then the slide racked and snapping home.</summary>
    public static readonly SoundEffect Reload = new(SoundClips.Reload, 0.7f, 0.6f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.02f, Sharpness = 3f, Gain = 0.8f, Filter = FilterKind.BandPass, CutoffFrom = 3000f, Resonance = 2f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.25f, Length = 0.03f, Sharpness = 3f, Filter = FilterKind.BandPass, CutoffFrom = 1800f, Resonance = 2f },
        new SoundLayer { From = 200f, To = 120f, Start = 0.25f, Length = 0.08f, Sharpness = 3f, Gain = 0.5f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.48f, Length = 0.12f, Attack = 0.02f, Sharpness = 1.5f, Gain = 0.6f, Filter = FilterKind.BandPass, CutoffFrom = 2500f, CutoffTo = 5000f, Resonance = 1.5f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.6f, Length = 0.03f, Sharpness = 3f, Filter = FilterKind.BandPass, CutoffFrom = 4000f, Resonance = 2f });

    /// <summary>A gentle rising arpeggio with a shimmer of air.</summary>
    public static readonly SoundEffect Heal = new(SoundClips.Heal, 0.8f, 0.5f, Hearing.World,
        new SoundLayer { From = 523f, Length = 0.35f, Attack = 0.02f, VibratoRate = 6f, VibratoDepth = 0.01f, Repeats = 4, Every = 0.14f, RepeatPitch = 1.26f },
        new SoundLayer { Wave = Waveform.Triangle, From = 1046f, Length = 0.35f, Attack = 0.02f, Gain = 0.25f, Repeats = 4, Every = 0.14f, RepeatPitch = 1.26f },
        new SoundLayer { Wave = Waveform.Noise, Length = 0.8f, Attack = 0.2f, Gain = 0.08f, Filter = FilterKind.HighPass, CutoffFrom = 6000f });

    /// <summary>A soft upward swish.</summary>
    public static readonly SoundEffect Jump = new(SoundClips.Jump, 0.16f, 0.45f, Hearing.World,
        new SoundLayer { Wave = Waveform.Noise, Length = 0.15f, Attack = 0.02f, Filter = FilterKind.BandPass, CutoffFrom = 600f, CutoffTo = 1600f, Resonance = 1.2f },
        new SoundLayer { From = 180f, To = 320f, Length = 0.08f, Gain = 0.3f });

    /// <summary>Feet meeting the ground: a soft thud and a scuff.</summary>
    public static readonly SoundEffect Land = new(SoundClips.Land, 0.15f, 0.55f, Hearing.World,
        new SoundLayer { From = 110f, To = 45f, Length = 0.14f, Sharpness = 2.5f },
        new SoundLayer { Wave = Waveform.Noise, Length = 0.08f, Sharpness = 2.5f, Gain = 0.6f, Filter = FilterKind.LowPass, CutoffFrom = 1200f, CutoffTo = 300f });

    /// <summary>A falling groan, then the body hitting the floor.</summary>
    public static readonly SoundEffect Death = new(SoundClips.Death, 0.86f, 0.7f, Hearing.World,
        new SoundLayer { Wave = Waveform.Saw, From = 260f, To = 70f, Length = 0.6f, Attack = 0.02f, Sharpness = 1.5f, VibratoRate = 7f, VibratoDepth = 0.03f, Gain = 0.8f, Filter = FilterKind.LowPass, CutoffFrom = 1500f, CutoffTo = 400f },
        new SoundLayer { From = 90f, To = 40f, Start = 0.55f, Length = 0.3f, Sharpness = 2.5f },
        new SoundLayer { Wave = Waveform.Noise, Start = 0.55f, Length = 0.12f, Sharpness = 3f, Gain = 0.5f, Filter = FilterKind.LowPass, CutoffFrom = 900f, CutoffTo = 200f });
}
