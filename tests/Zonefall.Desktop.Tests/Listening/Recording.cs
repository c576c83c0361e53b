namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// Stereo samples (−1 … 1) recorded from the sink, and the moment its first frame played, in seconds since 1970 on
/// the system clock, as the game's sound log gives its moments.
/// </summary>
internal sealed class Recording(float[] left, float[] right, double frameZero)
{
    public const int Rate = AudioServer.SampleRate;

    public float[] Left { get; } = left;

    public float[] Right { get; } = right;

    public double FrameZero { get; } = frameZero;

    public int Length => Left.Length;

    public double Seconds => Length / (double)Rate;

    public static double Now() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The frame that played at a moment, clamped into the recording.</summary>
    public int FrameAt(double moment) => Math.Clamp((int)Math.Round((moment - FrameZero) * Rate), 0, Length);

    public double MomentOf(int frame) => FrameZero + frame / (double)Rate;

    /// <summary>The loudest sample of either channel between two frames.</summary>
    public float Peak(int from, int to)
    {
        var peak = 0f;
        for (var i = Math.Max(0, from); i < Math.Min(to, Length); i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        return peak;
    }

    public static float Rms(float[] channel, int from, int to)
    {
        double sum = 0;
        from = Math.Max(0, from);
        to = Math.Min(to, channel.Length);
        for (var i = from; i < to; i++)
            sum += channel[i] * channel[i];
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>The first frame from <paramref name="from"/> on where either channel reaches the level, or −1.</summary>
    public int FirstReaching(float level, int from, int to)
    {
        for (var i = Math.Max(0, from); i < Math.Min(to, Length); i++)
        {
            if (MathF.Abs(Left[i]) >= level || MathF.Abs(Right[i]) >= level)
                return i;
        }
        return -1;
    }

    /// <summary>Both channels averaged, between two frames.</summary>
    public float[] Mono(int from, int to)
    {
        from = Math.Clamp(from, 0, Length);
        to = Math.Clamp(to, from, Length);
        var mono = new float[to - from];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (Left[from + i] + Right[from + i]);
        return mono;
    }

    /// <summary>Frames at full scale or beyond, where the output was cut flat.</summary>
    public int ClippedFrames()
    {
        var clipped = 0;
        for (var i = 0; i < Length; i++)
        {
            if (MathF.Abs(Left[i]) >= 32767f / 32768f || MathF.Abs(Right[i]) >= 32767f / 32768f)
                clipped++;
        }
        return clipped;
    }

    /// <summary>Writes frames from <paramref name="from"/> on as a 16-bit stereo WAV file.</summary>
    public void WriteWav(string path, int from, int frames)
    {
        from = Math.Clamp(from, 0, Length);
        frames = Math.Clamp(frames, 0, Length - from);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * 4);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(Rate);
        writer.Write(Rate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 4);
        for (var i = from; i < from + frames; i++)
        {
            writer.Write(ToPcm(Left[i]));
            writer.Write(ToPcm(Right[i]));
        }
    }

    private static short ToPcm(float sample) => (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);
}
