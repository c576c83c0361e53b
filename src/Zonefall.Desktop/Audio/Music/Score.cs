using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Audio.Music;

/// <summary>
/// Writes a loop of music as synthesiser layers, one a note, placed by beat at a tempo; pitches are note numbers
/// (60 is middle C, 69 the A of 440 Hz).
/// </summary>
internal sealed class Score(float beatsPerMinute, int beats)
{
    private readonly List<SoundLayer> notes = new();

    public float BeatSeconds { get; } = 60f / beatsPerMinute;

    public float Seconds => beats * BeatSeconds;

    public int Beats => beats;

    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Adds a note: the layer's pitch, start and length are set from the note, the beat and the beats it lasts.</summary>
    public void Note(SoundLayer sound, int note, float beat, float length)
    {
        var frequency = Frequency(note);
        notes.Add(sound with
        {
            From = frequency,
            To = 0f,
            Start = beat * BeatSeconds,
            Length = length * BeatSeconds,
        });
    }

    /// <summary>Adds an unpitched hit (noise or a falling thump keeps its own pitch) at a beat.</summary>
    public void Hit(SoundLayer sound, float beat) => notes.Add(sound with { Start = beat * BeatSeconds });

    /// <summary>
    /// The recipe of the loop, long enough for the last notes to die away; <see cref="MusicLoop"/> folds that tail
    /// back over the start.
    /// </summary>
    public SoundEffect Recipe(string name, float peak)
    {
        var end = Seconds;
        foreach (var note in notes)
            end = MathF.Max(end, note.End);
        return new SoundEffect(name, end, peak, Hearing.Interface, notes.ToArray());
    }
}
