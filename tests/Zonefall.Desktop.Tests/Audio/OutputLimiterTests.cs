/*
 * Runs sine tones through the limiter, which rewrites the buffer in place, and inspects the
 * samples left there. One test stays under the ceiling and expects no change at all; the other
 * overloads the limiter, then feeds the same instance a quiet tone to watch its gain recover.
 */
using Zonefall.Desktop.Audio;
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Tests.Audio;

public class OutputLimiterTests
{
    [Fact]
    public void AQuietMixPassesUntouched()
    {
        var frames = Tone(amplitude: 0.9f, seconds: 0.5f);
        var original = frames.ToArray();
        var limiter = new OutputLimiter(Synthesizer.SampleRate);

        limiter.Limit(frames);

        Assert.Equal(original, frames);
    }

    [Fact]
    public void APileOfVoicesStaysBelowFullScaleAndTheGainComesBackAfterIt()
    {
        // three loud voices together, then one alone
        var loud = Tone(amplitude: 2.4f, seconds: 0.2f);
        var after = Tone(amplitude: 0.5f, seconds: 1f);
        var limiter = new OutputLimiter(Synthesizer.SampleRate);

        limiter.Limit(loud);
        var peakDuring = Peak(loud);
        limiter.Limit(after);

        Assert.InRange(peakDuring, 0.9f, OutputLimiter.Ceiling);
        Assert.True(limiter.Gain > 0.99f, $"gain {limiter.Gain} a second later");
        // Only the second half is measured, since the gain may still be rising in the first.
        Assert.InRange(Peak(after.AsSpan(after.Length / 2)), 0.49f, 0.5f);
        // the loud voices' shape is kept: turned down, not cut flat
        var flat = 0;
        // Steps by two to compare left samples with left samples. Clipping would leave long runs
        // of equal values; 0.2 s holds 17640 values, so fewer than 88 repeats are accepted.
        for (var i = 2; i < loud.Length; i += 2)
            flat += loud[i] == loud[i - 2] ? 1 : 0;
        Assert.True(flat < loud.Length / 200, $"{flat} repeated samples");
    }

    private static float[] Tone(float amplitude, float seconds)
    {
        var frames = new float[2 * Synthesizer.SampleCount(seconds)];
        for (var i = 0; i < frames.Length / 2; i++)
        {
            var sample = amplitude * MathF.Sin(2f * MathF.PI * 220f * i / Synthesizer.SampleRate);
            frames[2 * i] = sample;
            frames[2 * i + 1] = -0.5f * sample;
        }
        return frames;
    }

    private static float Peak(ReadOnlySpan<float> frames)
    {
        var peak = 0f;
        foreach (var sample in frames)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
