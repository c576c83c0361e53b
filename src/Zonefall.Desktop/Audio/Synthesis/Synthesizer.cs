/*
 * Turns a recipe into samples in two passes: Render has AddLayer add each repeat of each layer
 * into one float buffer, then ToPcm scales the finished sum to 16 bits. The sum may pass full
 * scale on the way, because only the total is scaled. Buffer, filter and noise belong to a single
 * call, so SoundMixer can render effects in parallel.
 */
using System.Runtime.CompilerServices;

namespace Zonefall.Desktop.Audio.Synthesis;

/// <summary>Renders effect recipes into 16-bit mono samples at <see cref="SampleRate"/>.</summary>
internal static class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>Samples between updates of a sweeping filter: finer steps than an ear can follow.</summary>
    private const int CutoffEvery = 16;

    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Mixes the effect's layers and scales the mix so its loudest sample is the effect's peak.</summary>
    public static short[] Render(SoundEffect effect)
    {
        var mix = new float[SampleCount(effect.Seconds)];
        for (var i = 0; i < effect.Layers.Length; i++)
        {
            var layer = effect.Layers[i];
            for (var repeat = 0; repeat < layer.Repeats; repeat++)
            {
                var start = SampleCount(layer.Start + repeat * layer.Every);
                var pitch = MathF.Pow(layer.RepeatPitch, repeat);
                var gain = layer.Gain * MathF.Pow(layer.RepeatGain, repeat);
                // For up to 97 repeats a layer, seeds differ by layer and repeat (layer 1, repeat
                // 2 gets 100), so noise is not doubled, yet each render repeats exactly.
                AddLayer(mix, layer, start, pitch, gain, (uint)(i * 97 + repeat + 1));
            }
        }
        return ToPcm(mix, effect.Peak);
    }

    // rendered once at start-up: compiled fully at once rather than warming up through slower tiers
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddLayer(float[] mix, SoundLayer layer, int start, float pitch, float gain, uint seed)
    {
        var length = SampleCount(layer.Length);
        // A layer that runs past the mix is cut there; one starting beyond it gets a negative
        // count and adds nothing.
        var count = Math.Min(length, mix.Length - start);
        // pitch and cutoff sweep evenly in octaves: the same factor every sample
        double frequency = layer.From * pitch;
        // Falling from 880 to 440 Hz over 4410 samples multiplies by 0.5^(1/4410) each time. The
        // repeat's pitch factor is not in the ratio, so it shifts the whole sweep.
        var pitchStep = Math.Pow((layer.To > 0f ? layer.To : layer.From) / layer.From, 1.0 / length);
        double cutoff = layer.CutoffFrom * pitch;
        var cutoffStep = Math.Pow((layer.CutoffTo > 0f ? layer.CutoffTo : layer.CutoffFrom) / layer.CutoffFrom, 1.0 / length);
        var filter = new StateVariableFilter(layer.Resonance, (float)cutoff);
        var noise = new NoiseSource(seed);
        var phase = 0.0;
        for (var j = 0; j < count; j++)
        {
            var time = j / (float)SampleRate;
            var wobble = layer.VibratoDepth > 0f ? 1f + layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * time) : 1f;
            phase += frequency * wobble / SampleRate;
            // Keeps only the fraction of a cycle, the range Oscillate expects: 0.98 + 0.05 goes on
            // as 0.03.
            phase -= Math.Floor(phase);
            frequency *= pitchStep;
            var sample = Oscillate(layer.Wave, (float)phase, ref noise);
            if (layer.Filter != FilterKind.None)
            {
                // Worked out from j rather than step by step, so the samples skipped between
                // updates do not slow the sweep.
                if (cutoffStep != 1.0 && j % CutoffEvery == 0)
                    filter.SetCutoff((float)(cutoff * Math.Pow(cutoffStep, j)));
                sample = filter.Process(sample, layer.Filter);
            }
            mix[start + j] += sample * gain * layer.LevelAt(time);
        }
    }

    /// <summary>
    /// The noise is passed by reference because it is a struct: a copy would return the same sample
    /// each time.
    /// </summary>
    private static float Oscillate(Waveform wave, float phase, ref NoiseSource noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => noise.Next(),
    };

    private static short[] ToPcm(float[] mix, float peak)
    {
        var loudest = 0f;
        foreach (var sample in mix)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        var pcm = new short[mix.Length];
        if (loudest <= 0f)
            return pcm;
        // With a peak of 0.5 and a loudest sample of 2, the scale is 8191.75 and that sample
        // becomes 16384. Clamping the peak keeps the result within a short.
        var scale = Math.Clamp(peak, 0f, 1f) / loudest * short.MaxValue;
        for (var i = 0; i < mix.Length; i++)
            pcm[i] = (short)MathF.Round(mix[i] * scale);
        return pcm;
    }
}
