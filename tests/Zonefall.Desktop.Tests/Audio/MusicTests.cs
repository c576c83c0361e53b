/*
 * Checks the three music loops as rendered samples, and the mix that fades between them. The first
 * two tests share one rendering and measure its length, loudness and brightness. The last needs no
 * real music: it feeds made-up loops whose sample values reveal the playing position, then steps
 * the mix through fades by the buffer length.
 */
using Zonefall.Desktop.Audio.Music;
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Tests.Audio;

public class MusicTests
{
    /// <summary>
    /// Rendered once, on first use, for both tests that measure it. The order matters: they pick
    /// out menu, match and tension as 0, 1 and 2.
    /// </summary>
    private static readonly Lazy<(MusicLoop Loop, short[] Pcm)[]> Loops = new(static () =>
        new[] { MusicScores.Menu(), MusicScores.Match(), MusicScores.Tension() }.Select(loop => (loop, loop.Render())).ToArray());

    [Fact]
    public void EachLoopIsExactlyItsLengthAudibleUnclippedAndTheTenseLayerKeepsTheMatchsTime()
    {
        foreach (var (loop, pcm) in Loops.Value)
        {
            Assert.Equal(Synthesizer.SampleCount(loop.Seconds), pcm.Length);
            Assert.InRange(loop.Seconds, 10f, 30f);
            Assert.InRange(SoundMeasure.Peak(pcm), 0.2f, 0.5f);
            // music all the way round: no stretch of a second falls silent
            for (var second = 0; second + Synthesizer.SampleRate <= pcm.Length; second += Synthesizer.SampleRate)
                Assert.True(SoundMeasure.Rms(pcm, second, Synthesizer.SampleRate) > 0.02f, $"{loop.Name} is quiet after {second / Synthesizer.SampleRate} s");
        }
        // Equal sample counts keep the two loops in step however often they go round.
        Assert.Equal(Loops.Value[1].Pcm.Length, Loops.Value[2].Pcm.Length);
    }

    [Fact]
    public void TheTenseLayerIsFarBrighterThanTheMenuAndTheMatch()
    {
        var brightness = Loops.Value.Select(entry => SoundMeasure.CrossingsPerSecond(entry.Pcm, 0, entry.Pcm.Length)).ToArray();

        Assert.True(brightness[2] > 2f * brightness[0] && brightness[2] > 2f * brightness[1], string.Join(", ", brightness));
    }

    [Fact]
    public void LoopsGlideToTheirLevelsAndAFollowerKeepsItsLeadersPlace()
    {
        const int rate = 1000;
        var mix = new MusicMix(3, rate, leader: 1, follower: 2);
        var ramp = Enumerable.Range(0, 4000).Select(i => (short)i).ToArray();
        mix.SetLoop(0, Enumerable.Repeat((short)16384, 4000).ToArray());
        mix.SetLoop(1, ramp);
        mix.SetLoop(2, ramp);
        // One buffer lasts exactly one fade, so a single Mix call takes a level all the way to its
        // target.
        var output = new float[(int)(MusicMix.FadeSeconds * rate)];

        mix.SetLevel(0, 1f);
        mix.Mix(output);
        Assert.Equal(1f, mix.GainOf(0));
        Assert.True(output[0] < 0.01f && Math.Abs(output[^1] - 0.5f) < 0.01f, "no glide from silence");

        // a crossfade: the first loop out, the second in from its top, its follower in at the same place later
        mix.SetLevel(0, 0f);
        mix.SetLevel(1, 1f);
        mix.Mix(output);
        Assert.Equal((0f, 1f), (mix.GainOf(0), mix.GainOf(1)));
        mix.SetLevel(1, 0.5f);
        mix.SetLevel(2, 0.5f);
        mix.Mix(output);
        mix.Mix(output);
        // three mixes in, both ramps are at sample 4500 % 4000 = 500, each at half
        var single = new float[1];
        mix.Mix(single);
        // The follower was raised one mix after its leader. Had it started from its own top it
        // would be at sample 3000, not 500, and the sum would be about 0.053 instead of 0.015.
        Assert.Equal(2 * 0.5f * (3 * output.Length % 4000) / 32768f, single[0], 4);

        // all silent, then asked again: from the top
        mix.SetLevel(1, 0f);
        mix.SetLevel(2, 0f);
        mix.Mix(output);
        mix.Mix(single);
        Assert.Equal(0f, single[0]);
        mix.SetLevel(1, 1f);
        mix.Mix(single);
        Assert.Equal(0f, single[0]);
    }
}
