/*
 * Renders small sound recipes to 16-bit samples and judges them by measurement, not against stored
 * samples. Zero crossings per second stand for the pitch of a tone or the brightness of noise, and
 * RMS stands for loudness. Render wraps a single layer in a fixed effect for the tone, filter and
 * repeat tests, while the envelope test asks the layer for its level directly.
 */
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Tests.Audio;

public class SynthesizerTests
{
    [Theory]
    [InlineData("Sine", 1000f, 0f, 1000f, 1000f)]
    [InlineData("Triangle", 2000f, 0f, 2000f, 2000f)]
    [InlineData("Square", 500f, 0f, 500f, 500f)]
    [InlineData("Saw", 250f, 0f, 250f, 250f)]
    // an even sweep in octaves: two octaves over a second pass 1.15 octaves by 0.15 s and 3.4 by 0.85 s
    [InlineData("Sine", 200f, 800f, 246f, 650f)]
    [InlineData("Square", 2000f, 500f, 1625f, 615f)]
    public void TonesSoundAtTheirPitchThroughTheSweep(string wave, float from, float to, float earlyHz, float lateHz)
    {
        // A Sustain of 0.95 keeps the layer at full level past 0.9 s, so both measuring windows
        // lie clear of the final decay.
        var pcm = Render(new SoundLayer { Wave = Enum.Parse<Waveform>(wave), From = from, To = to, Length = 1f, Sustain = 0.95f });

        // A tone crosses zero twice a cycle, hence the halving. The windows are centred on 0.15 s
        // and 0.85 s: a sweep from 200 to 800 Hz follows 200 * 4^t, which gives 246 Hz and 650 Hz
        // there. A To of 0 is expected to hold the pitch at From.
        Assert.InRange(SoundMeasure.CrossingsPerSecond(pcm, 0.1f, 0.2f) / 2f, earlyHz * 0.96f, earlyHz * 1.04f);
        Assert.InRange(SoundMeasure.CrossingsPerSecond(pcm, 0.8f, 0.9f) / 2f, lateHz * 0.96f, lateHz * 1.04f);
    }

    [Theory]
    // white noise crosses zero about 22050 times a second
    [InlineData("None", 1000f, 0.7f, 20000f, 24000f)]
    [InlineData("LowPass", 500f, 0.7f, 600f, 1400f)]
    [InlineData("BandPass", 2000f, 4f, 3500f, 6500f)]
    [InlineData("HighPass", 12000f, 0.7f, 27000f, 36000f)]
    public void FiltersKeepTheirPartOfTheNoise(string filter, float cutoff, float resonance, float fewestCrossings, float mostCrossings)
    {
        var pcm = Render(new SoundLayer { Wave = Waveform.Noise, Filter = Enum.Parse<FilterKind>(filter), CutoffFrom = cutoff, Resonance = resonance, Length = 1f, Sustain = 0.95f });

        // Noise has no cycle to halve, so the raw crossing rate is compared. Taking away highs
        // lowers it and taking away lows raises it above the unfiltered rate.
        Assert.InRange(SoundMeasure.CrossingsPerSecond(pcm, 0.1f, 0.9f), fewestCrossings, mostCrossings);
    }

    [Fact]
    public void ASweptFilterOpensOverTheLayer()
    {
        var pcm = Render(new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, CutoffFrom = 300f, CutoffTo = 6000f, Length = 1f, Sustain = 0.95f });

        // The cutoff grows twentyfold, and a fivefold rise in crossings is enough to show it moved
        // without tying the test to the exact curve.
        Assert.True(SoundMeasure.CrossingsPerSecond(pcm, 0.8f, 0.9f) > 5f * SoundMeasure.CrossingsPerSecond(pcm, 0.1f, 0.2f));
    }

    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.775f, 0.25f)]
    [InlineData(1f, 0f)]
    public void TheEnvelopeRisesHoldsAndDiesAway(float time, float level)
    {
        // Sustain is a share of the time left after the attack: 0.1 + 0.5 * 0.9 puts the end of
        // the hold at 0.55 s. At 0.775 s half the decay is over, and (1 - 0.5)^2 gives the
        // expected 0.25, with Sharpness as the exponent.
        var layer = new SoundLayer { Length = 1f, Attack = 0.1f, Sustain = 0.5f, Sharpness = 2f };

        Assert.Equal(level, layer.LevelAt(time), 3);
    }

    [Fact]
    public void RepeatsStepInTimePitchAndGain()
    {
        var pcm = Render(new SoundLayer { From = 400f, Length = 0.2f, Sustain = 0.9f, Repeats = 3, Every = 0.3f, RepeatPitch = 2f, RepeatGain = 0.5f });

        // The first repeat ends at 0.2 s and the second starts at 0.3 s, so the window from 0.21
        // to 0.29 s falls in the gap.
        Assert.True(SoundMeasure.Rms(pcm, Synthesizer.SampleCount(0.21f), Synthesizer.SampleCount(0.08f)) < 0.001f, "silent between repeats");
        for (var repeat = 0; repeat < 3; repeat++)
        {
            var from = 0.3f * repeat + 0.02f;
            Assert.InRange(SoundMeasure.CrossingsPerSecond(pcm, from, from + 0.15f) / 2f, 400f * (1 << repeat) * 0.96f, 400f * (1 << repeat) * 1.04f);
            var rms = SoundMeasure.Rms(pcm, Synthesizer.SampleCount(from), Synthesizer.SampleCount(0.15f));
            // 0.7 is the effect's level and 0.707 the RMS of a full sine, so the repeats should
            // measure about 0.495, 0.247 and 0.124.
            Assert.InRange(rms, 0.7f * 0.707f * MathF.Pow(0.5f, repeat) * 0.95f, 0.7f * 0.707f * MathF.Pow(0.5f, repeat) * 1.05f);
        }
    }

    [Fact]
    public void ASilentRecipeRendersSilence()
    {
        var pcm = Synthesizer.Render(new SoundEffect("hush", 0.1f, 0.7f, Hearing.Interface, new SoundLayer { Gain = 0f }));

        // Zero gain must still give a buffer of the effect's full length.
        Assert.Equal(Synthesizer.SampleCount(0.1f), pcm.Length);
        Assert.All(pcm, sample => Assert.Equal(0, sample));
    }

    private static short[] Render(SoundLayer layer) => Synthesizer.Render(new SoundEffect("test", 1f, 0.7f, Hearing.Interface, layer));
}
