namespace Zonefall.Desktop.Audio.Music;

/// <summary>
/// Mixes the music's loops into the output, each at a gain that glides towards the level the game asks for, so
/// scenes crossfade and volume changes never click. A loop that has faded out starts from its beginning when it is
/// asked for again; a follower loop plays at its leader's place, in time with it. The game thread sets the levels;
/// the audio thread mixes; loops whose samples are not rendered yet stay silent.
/// </summary>
internal sealed class MusicMix
{
    /// <summary>Seconds a loop takes to glide from silence to full level or back.</summary>
    public const float FadeSeconds = 1.5f;

    private readonly short[]?[] loops;
    private readonly float[] levels;
    private readonly float[] gains;
    private readonly int[] positions;
    private readonly float step;
    private readonly int leader;
    private readonly int follower;

    /// <param name="count">How many loops are mixed.</param>
    /// <param name="leader">The loop whose place <paramref name="follower"/> keeps; −1 for none.</param>
    /// <param name="follower">A loop exactly as long as the leader, heard only over it.</param>
    public MusicMix(int count, int sampleRate, int leader = -1, int follower = -1)
    {
        loops = new short[count][];
        levels = new float[count];
        gains = new float[count];
        positions = new int[count];
        step = 1f / (FadeSeconds * sampleRate);
        this.leader = leader;
        this.follower = follower;
    }

    /// <summary>Hands over a loop's samples once rendered.</summary>
    public void SetLoop(int loop, short[] samples) => Volatile.Write(ref loops[loop], samples);

    /// <summary>The level, 0–1, a loop glides towards.</summary>
    public void SetLevel(int loop, float level) => Volatile.Write(ref levels[loop], Math.Clamp(level, 0f, 1f));

    /// <summary>Whether every loop's samples have been handed over.</summary>
    public bool IsComplete
    {
        get
        {
            foreach (ref var loop in loops.AsSpan())
            {
                if (Volatile.Read(ref loop) is null)
                    return false;
            }
            return true;
        }
    }

    /// <summary>The gain a loop is at now.</summary>
    public float GainOf(int loop) => Volatile.Read(ref gains[loop]);

    /// <summary>Fills mono samples (−1 … 1) with the next stretch of the music.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var leaderPlace = leader >= 0 ? positions[leader] : 0;
        for (var loop = 0; loop < loops.Length; loop++)
        {
            var samples = Volatile.Read(ref loops[loop]);
            var gain = gains[loop];
            var level = Volatile.Read(ref levels[loop]);
            if (samples is null || (gain == 0f && level == 0f))
            {
                // silent: it begins again from the top when next asked for
                positions[loop] = 0;
                continue;
            }
            var position = loop == follower ? leaderPlace % samples.Length : positions[loop];
            for (var i = 0; i < output.Length; i++)
            {
                gain = gain < level ? MathF.Min(level, gain + step) : MathF.Max(level, gain - step);
                output[i] += gain * samples[position] / 32768f;
                position = position + 1 == samples.Length ? 0 : position + 1;
            }
            positions[loop] = position;
            Volatile.Write(ref gains[loop], gain);
        }
    }
}
