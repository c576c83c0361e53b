using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Audio.Music;

/// <summary>A piece of music that repeats without a seam: its recipe and its length in seconds.</summary>
internal sealed record MusicLoop(SoundEffect Recipe, float Seconds)
{
    public string Name => Recipe.Clip;

    /// <summary>
    /// The loop's samples, exactly its length: what sounds past the end (notes dying away) is added back over the
    /// start, where it sounds again when the loop comes round.
    /// </summary>
    public short[] Render()
    {
        var whole = Synthesizer.Render(Recipe);
        var length = Synthesizer.SampleCount(Seconds);
        var loop = new short[length];
        for (var i = 0; i < whole.Length; i++)
            loop[i % length] = (short)Math.Clamp(loop[i % length] + whole[i], short.MinValue, short.MaxValue);
        return loop;
    }
}
