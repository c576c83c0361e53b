/*
 * Holds the game's sound effects to their recipes: the clip names and the bank must match one to
 * one, and each rendered clip is measured for length, level, onset and ending. A last test reduces
 * each clip to three numbers and compares all pairs, so that players can tell the sounds apart.
 */
using System.Reflection;
using Zonefall.Desktop.Audio.Effects;
using Zonefall.Desktop.Audio.Synthesis;
using Zonefall.Game.Art;

namespace Zonefall.Desktop.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// Rendered once for all the tests that read it. A clip name used twice makes ToDictionary
    /// throw, which fails those tests too.
    /// </summary>
    private static readonly Lazy<Dictionary<string, short[]>> Rendered = new(static () =>
        SoundBank.All.ToDictionary(effect => effect.Clip, Synthesizer.Render));

    public static TheoryData<string> Clips => new(SoundBank.All.Select(effect => effect.Clip));

    [Fact]
    public void EveryClipNameTheGameUsesHasExactlyOneEffect()
    {
        // IsLiteral keeps only the constants, so a static readonly field in SoundClips would not
        // be checked.
        var names = typeof(SoundClips).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted, so order is free, but a missing, extra or repeated clip fails.
        Assert.Equal(names.Order(), SoundBank.All.Select(effect => effect.Clip).Order());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachEffectIsAudibleUnclippedAndAsLongAsItsRecipe(string clip)
    {
        var effect = SoundBank.All.Single(candidate => candidate.Clip == clip);
        var pcm = Rendered.Value[clip];

        Assert.Equal(Synthesizer.SampleCount(effect.Seconds), pcm.Length);
        Assert.All(effect.Layers, layer => Assert.True(layer.End <= effect.Seconds + 0.0001f, $"a layer ends at {layer.End} s"));
        // not silence, and its loudest sample is the intended one, well clear of full scale
        Assert.True(SoundMeasure.Rms(pcm) > 0.03f, $"rms {SoundMeasure.Rms(pcm)}");
        Assert.InRange(SoundMeasure.Peak(pcm), effect.Peak - 0.001f, effect.Peak + 0.001f);
        Assert.True(effect.Peak <= 0.95f);
        // the length is filled, not padded with silence, and the sound has died away before the cut
        Assert.True(SoundMeasure.LastAudibleSeconds(pcm, 0.01f) >= 0.5f * effect.Seconds, "mostly silence");
        // The last 220 samples are about 5 ms; a sound still loud there would end in a click.
        Assert.True(SoundMeasure.Rms(pcm, pcm.Length - 220, 220) < 0.001f, "cut off while sounding");
        if (effect.Heard == Hearing.World)
            Assert.True(SoundMeasure.OnsetSeconds(pcm, 0.1f) <= 0.03f, "a sound in the world must start with its event");
    }

    [Fact]
    public void NoTwoClipsSoundAlike()
    {
        var alike = new List<string>();
        var prints = SoundBank.All.Select(effect => (effect.Clip, Print: Fingerprint(Rendered.Value[effect.Clip]))).ToList();
        for (var i = 0; i < prints.Count; i++)
        {
            for (var j = i + 1; j < prints.Count; j++)
            {
                // Two clips count as alike only when all three measures are close; differing
                // clearly in one is enough.
                if (Close(prints[i].Print.Seconds, prints[j].Print.Seconds)
                    && Close(prints[i].Print.Brightness, prints[j].Print.Brightness)
                    && Close(prints[i].Print.Centre, prints[j].Print.Centre))
                    alike.Add($"{prints[i].Clip} ~ {prints[j].Clip}");
            }
        }

        Assert.Empty(alike);
    }

    /// <summary>
    /// Brightness is measured between the first and last audible samples, so silence around the
    /// sound does not lower it.
    /// </summary>
    private static (float Seconds, float Brightness, float Centre) Fingerprint(short[] pcm)
    {
        var start = SoundMeasure.OnsetSeconds(pcm, 0.01f);
        var end = SoundMeasure.LastAudibleSeconds(pcm, 0.01f);
        return (end - start, SoundMeasure.CrossingsPerSecond(pcm, start, end), SoundMeasure.EnergyCentre(pcm));
    }

    /// <summary>
    /// The tolerance is 15% of the larger value: 1.0 and 0.9 are close, 1.0 and 0.8 are not.
    /// </summary>
    private static bool Close(float a, float b) => MathF.Abs(a - b) <= 0.15f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
