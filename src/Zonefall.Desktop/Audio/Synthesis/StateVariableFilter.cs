namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>
/// A two-pole state-variable filter whose cutoff may change every sample (trapezoidal form: stable for any cutoff
/// below the Nyquist frequency). The band-pass output is scaled to a gain of 1 at its centre.
/// </summary>
internal struct StateVariableFilter
{
    private readonly float damping;
    private float a1;
    private float a2;
    private float a3;
    private float band;
    private float low;

    /// <param name="resonance">Q: about 0.7 is flat, higher rings at the cutoff.</param>
    public StateVariableFilter(float resonance, float cutoff)
    {
        damping = 1f / resonance;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff)
    {
        var g = MathF.Tan(MathF.PI * MathF.Min(cutoff, 0.45f * Synthesizer.SampleRate) / Synthesizer.SampleRate);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input, FilterKind kind)
    {
        var v3 = input - low;
        var v1 = a1 * band + a2 * v3;
        var v2 = low + a2 * band + a3 * v3;
        band = 2f * v1 - band;
        low = 2f * v2 - low;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => damping * v1,
            FilterKind.HighPass => input - damping * v1 - v2,
            _ => input,
        };
    }
}
