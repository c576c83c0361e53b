using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Tests.Audio;

/// <summary>Plain measurements of rendered samples, as fractions of full scale and seconds.</summary>
internal static class SoundMeasure
{
    public static float Peak(short[] pcm)
    {
        var peak = 0;
        foreach (var sample in pcm)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak / (float)short.MaxValue;
    }

    public static float Rms(short[] pcm, int from = 0, int count = -1)
    {
        if (count < 0)
            count = pcm.Length - from;
        var sum = 0.0;
        for (var i = from; i < from + count; i++)
            sum += (double)pcm[i] * pcm[i];
        return (float)Math.Sqrt(sum / Math.Max(1, count)) / short.MaxValue;
    }

    /// <summary>
    /// Swings across zero per second between the given sample indices, counting only swings that pass 1% of full
    /// scale on both sides: about twice the frequency of a pure tone, more for brighter sounds.
    /// </summary>
    public static float CrossingsPerSecond(short[] pcm, int from, int to)
    {
        const int threshold = short.MaxValue / 100;
        var crossings = 0;
        var side = 0;
        for (var i = from; i < to; i++)
        {
            var now = pcm[i] > threshold ? 1 : pcm[i] < -threshold ? -1 : 0;
            if (now == 0)
                continue;
            if (side != 0 && now != side)
                crossings++;
            side = now;
        }
        return crossings * Synthesizer.SampleRate / (float)(to - from);
    }

    public static float CrossingsPerSecond(short[] pcm, float fromSeconds, float toSeconds) =>
        CrossingsPerSecond(pcm, Synthesizer.SampleCount(fromSeconds), Synthesizer.SampleCount(toSeconds));

    /// <summary>Seconds until the first sample reaches the given fraction of the sound's peak.</summary>
    public static float OnsetSeconds(short[] pcm, float fractionOfPeak)
    {
        var threshold = Peak(pcm) * fractionOfPeak * short.MaxValue;
        for (var i = 0; i < pcm.Length; i++)
        {
            if (Math.Abs((int)pcm[i]) >= threshold)
                return i / (float)Synthesizer.SampleRate;
        }
        return float.PositiveInfinity;
    }

    /// <summary>Seconds until the last sample that reaches the given fraction of the sound's peak.</summary>
    public static float LastAudibleSeconds(short[] pcm, float fractionOfPeak)
    {
        var threshold = Peak(pcm) * fractionOfPeak * short.MaxValue;
        for (var i = pcm.Length - 1; i >= 0; i--)
        {
            if (Math.Abs((int)pcm[i]) >= threshold)
                return i / (float)Synthesizer.SampleRate;
        }
        return 0f;
    }

    /// <summary>The time around which the sound's energy is centred, as a fraction of its length.</summary>
    public static float EnergyCentre(short[] pcm)
    {
        double weighted = 0, total = 0;
        for (var i = 0; i < pcm.Length; i++)
        {
            var energy = (double)pcm[i] * pcm[i];
            weighted += energy * i;
            total += energy;
        }
        return (float)(weighted / total / pcm.Length);
    }
}
