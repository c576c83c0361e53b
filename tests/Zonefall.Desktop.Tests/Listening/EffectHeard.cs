namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// One effect found in a recording where the sound log says it started: how long after that it began, how loud it
/// came out on each side, and its band frequencies, measured against the synthesiser's own rendering of it.
/// </summary>
/// <param name="Delay">Seconds from the moment the game started it to the moment its rendering's own onset was heard.</param>
/// <param name="Gain">Its loudest recorded sample over its rendering's loudest.</param>
internal sealed record EffectHeard(PlayedEffect Played, double Delay, float Gain, float LeftRms, float RightRms, float[] Bands)
{
    /// <summary>The onset: the first sample at a quarter of the sound's loudest.</summary>
    private const float OnsetFraction = 0.25f;

    /// <summary>How long after its start an effect is looked for.</summary>
    private const double Search = 0.3;

    /// <summary>
    /// How late an effect may begin for its loudest moment to be found where its rendering has it; what sounds
    /// after that may be the next effect's.
    /// </summary>
    public const double Late = 0.1;

    /// <summary>Below this a stretch of the recording counts as silence.</summary>
    public const float Silence = 2f / 32768f;

    public float Decibels => 20f * MathF.Log10(MathF.Max(Gain, 1e-9f));

    /// <summary>The effect as heard, or null where nothing sounds after its start.</summary>
    public static EffectHeard? Find(Recording recording, PlayedEffect played, short[] rendering)
    {
        var reference = Reference(rendering);
        var referencePeak = reference.Max(MathF.Abs);
        var referenceOnset = Array.FindIndex(reference, sample => MathF.Abs(sample) >= OnsetFraction * referencePeak);
        var from = recording.FrameAt(played.Moment - 0.01);
        var peak = recording.Peak(from, recording.FrameAt(played.Moment + Late) + PeakFrame(reference) + 1);
        if (peak <= Silence)
            return null;
        var onset = recording.FirstReaching(OnsetFraction * peak, from, recording.FrameAt(played.Moment + Search));
        if (onset < 0)
            return null;
        var start = onset - referenceOnset;
        var delay = recording.MomentOf(onset) - played.Moment - referenceOnset / (double)Recording.Rate;
        return new EffectHeard(played, delay, peak / referencePeak,
            Recording.Rms(recording.Left, start, start + reference.Length), Recording.Rms(recording.Right, start, start + reference.Length),
            Frequencies.Bands(recording.Mono(start, start + reference.Length)));
    }

    public static float[] Reference(short[] rendering) => Array.ConvertAll(rendering, sample => sample / 32768f);

    /// <summary>Seconds from an effect's start to its loudest sample.</summary>
    public static double PeakSeconds(short[] rendering) => PeakFrame(Reference(rendering)) / (double)Recording.Rate;

    private static int PeakFrame(float[] reference)
    {
        var loudest = 0;
        for (var i = 1; i < reference.Length; i++)
        {
            if (MathF.Abs(reference[i]) > MathF.Abs(reference[loudest]))
                loudest = i;
        }
        return loudest;
    }
}
