namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>
/// One strand of an effect: a waveform (or noise) swept in pitch, optionally shaped by a swept filter, under an
/// envelope that rises over <see cref="Attack"/>, holds for <see cref="Sustain"/> of the rest and then dies away to
/// silence at the layer's end. A layer may repeat, each time shifted in pitch and gain.
/// </summary>
internal sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds from the start of the effect.</summary>
    public float Start { get; init; }

    /// <summary>Seconds from the layer's start to its silence.</summary>
    public float Length { get; init; } = 0.1f;

    public float Gain { get; init; } = 1f;

    /// <summary>Pitch in Hz at the layer's start (unused by noise).</summary>
    public float From { get; init; } = 440f;

    /// <summary>Pitch in Hz at the layer's end, reached by an even sweep in octaves; 0 keeps <see cref="From"/>.</summary>
    public float To { get; init; }

    /// <summary>Pitch wobbles per second.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Pitch wobble as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds of the linear rise from silence to full level.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>Fraction of the time after the attack spent at full level before dying away.</summary>
    public float Sustain { get; init; }

    /// <summary>How the level dies away: 1 is a straight fade, higher falls faster at first (percussive).</summary>
    public float Sharpness { get; init; } = 2f;

    public FilterKind Filter { get; init; }

    /// <summary>Filter cutoff (or centre) in Hz at the layer's start.</summary>
    public float CutoffFrom { get; init; } = 1000f;

    /// <summary>Filter cutoff in Hz at the layer's end; 0 keeps <see cref="CutoffFrom"/>.</summary>
    public float CutoffTo { get; init; }

    /// <summary>Filter Q.</summary>
    public float Resonance { get; init; } = 0.7f;

    /// <summary>How many times the layer sounds.</summary>
    public int Repeats { get; init; } = 1;

    /// <summary>Seconds between the starts of repeats.</summary>
    public float Every { get; init; }

    /// <summary>Factor on pitch and cutoff from one repeat to the next.</summary>
    public float RepeatPitch { get; init; } = 1f;

    /// <summary>Factor on gain from one repeat to the next.</summary>
    public float RepeatGain { get; init; } = 1f;

    /// <summary>Seconds from the effect's start until the last repeat falls silent.</summary>
    public float End => Start + (Repeats - 1) * Every + Length;

    /// <summary>The envelope's level at a time from the layer's start.</summary>
    public float LevelAt(float time)
    {
        if (time < 0f || time >= Length)
            return 0f;
        if (time < Attack)
            return time / Attack;
        var fall = Attack + Sustain * (Length - Attack);
        if (time < fall)
            return 1f;
        return MathF.Pow((Length - time) / (Length - fall), Sharpness);
    }
}
