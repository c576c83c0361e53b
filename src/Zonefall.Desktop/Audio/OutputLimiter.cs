using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// Keeps the device's final mix below full scale: when voices pile up (a shotgun, a sniper and a death at once) the
/// whole mix is turned down at once to stay under <see cref="Ceiling"/>, held there for a moment and brought back
/// up over about a tenth of a second, instead of the samples being cut flat at full scale.
/// </summary>
internal unsafe struct OutputLimiter
{
    /// <summary>The loudest sample the mix may reach, as a fraction of full scale.</summary>
    public const float Ceiling = 0.97f;

    /// <summary>Seconds the lowered gain is kept after the last peak that needed it.</summary>
    private const float HoldSeconds = 0.05f;

    /// <summary>Seconds for the gain to come most of the way back once the hold is over.</summary>
    private const float ReleaseSeconds = 0.1f;

    // the device's audio thread is the only user
    private static OutputLimiter device;

    private readonly int holdFrames;
    private readonly float releaseStep;
    private float gain;
    private int held;

    public OutputLimiter(int sampleRate)
    {
        holdFrames = (int)(HoldSeconds * sampleRate);
        releaseStep = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        gain = 1f;
    }

    /// <summary>The gain the last frame went out at.</summary>
    public readonly float Gain => gain;

    /// <summary>Attaches a limiter to the opened device's mix, which has two channels at this rate.</summary>
    public static void Attach(int sampleRate)
    {
        device = new OutputLimiter(sampleRate);
        Raylib_cs.Raylib.AttachAudioMixedProcessor(&Process);
    }

    public static void Detach() => Raylib_cs.Raylib.DetachAudioMixedProcessor(&Process);

    /// <summary>Limits interleaved stereo frames in place, carrying its gain on to the next call.</summary>
    public void Limit(Span<float> frames)
    {
        for (var i = 0; i + 1 < frames.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(frames[i]), MathF.Abs(frames[i + 1]));
            if (held > 0)
                held--;
            else
                gain += (1f - gain) * releaseStep;
            if (peak * gain > Ceiling)
            {
                gain = Ceiling / peak * 0.99999f;
                held = holdFrames;
            }
            frames[i] *= gain;
            frames[i + 1] *= gain;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) => device.Limit(new Span<float>(buffer, (int)frames * 2));
}
