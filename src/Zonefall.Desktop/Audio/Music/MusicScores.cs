/*
 * Writes three eight-bar loops as notes on a Score and returns them as MusicLoops, which render
 * the samples. Each method walks the bars, picks the bar's chord and places notes and hits at
 * beats counted from the loop's start. MusicPlayer runs the three methods in separate background
 * tasks, so the chords and layers they share must only be read. Match and Tension use the same
 * tempo, bar count and chords, which keeps them aligned when mixed.
 */
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Audio.Music;

/// <summary>
/// The game's music, composed here note by note: an easy-going loop for the menu and a driving one for the match,
/// with a tense layer in time with the match's that comes in while the zone warning runs.
/// </summary>
internal static class MusicScores
{
    private const float MenuTempo = 92f;
    private const float MatchTempo = 128f;
    /// <summary>
    /// Chords are looked up with bar / 2, so eight bars use the four chords exactly; a ninth would
    /// index past the end.
    /// </summary>
    private const int Bars = 8;

    // chords as note numbers of their root, third and fifth; two bars each
    private static readonly int[][] MenuChords = [[48, 52, 55], [45, 48, 52], [41, 45, 48], [43, 47, 50]];
    private static readonly int[][] MatchChords = [[45, 48, 52], [41, 45, 48], [43, 47, 50], [40, 44, 47]];

    /// <summary>
    /// Layers played through Note leave From and Length unset, as pitch and duration are given with
    /// each note; those passed to Hit carry their own Length.
    /// </summary>
    private static readonly SoundLayer Pad = new() { Wave = Waveform.Triangle, Attack = 0.6f, Sustain = 0.6f, Sharpness = 1.5f, Gain = 0.22f, Filter = FilterKind.LowPass, CutoffFrom = 1400f };
    private static readonly SoundLayer SoftBass = new() { Attack = 0.01f, Sustain = 0.3f, Sharpness = 2f, Gain = 0.55f };
    private static readonly SoundLayer Pluck = new() { Wave = Waveform.Triangle, Attack = 0.004f, Sharpness = 3f, Gain = 0.2f, Filter = FilterKind.LowPass, CutoffFrom = 3500f, CutoffTo = 1200f };
    private static readonly SoundLayer Shaker = new() { Wave = Waveform.Noise, Length = 0.06f, Attack = 0.01f, Sharpness = 2f, Gain = 0.05f, Filter = FilterKind.HighPass, CutoffFrom = 6000f };

    private static readonly SoundLayer DrivingBass = new() { Wave = Waveform.Saw, Attack = 0.004f, Sharpness = 2f, Gain = 0.4f, Filter = FilterKind.LowPass, CutoffFrom = 900f, CutoffTo = 300f, Resonance = 1.2f };
    private static readonly SoundLayer Kick = new() { From = 130f, To = 42f, Length = 0.22f, Attack = 0.002f, Sharpness = 2.5f, Gain = 0.8f };
    private static readonly SoundLayer Hat = new() { Wave = Waveform.Noise, Length = 0.04f, Attack = 0.001f, Sharpness = 3f, Gain = 0.12f, Filter = FilterKind.HighPass, CutoffFrom = 7500f };
    private static readonly SoundLayer DarkPad = new() { Wave = Waveform.Square, Attack = 0.25f, Sustain = 0.5f, Sharpness = 1.5f, Gain = 0.07f, Filter = FilterKind.LowPass, CutoffFrom = 1100f };

    private static readonly SoundLayer Ostinato = new() { Wave = Waveform.Square, Attack = 0.003f, Sharpness = 3f, Gain = 0.12f, Filter = FilterKind.LowPass, CutoffFrom = 2800f, CutoffTo = 1400f };
    private static readonly SoundLayer Snare = new() { Wave = Waveform.Noise, Length = 0.16f, Attack = 0.001f, Sharpness = 2.5f, Gain = 0.45f, Filter = FilterKind.BandPass, CutoffFrom = 1900f, Resonance = 0.9f };
    private static readonly SoundLayer Siren = new() { Wave = Waveform.Saw, Attack = 0.8f, Sustain = 0.5f, Sharpness = 1.5f, VibratoRate = 5.5f, VibratoDepth = 0.012f, Gain = 0.08f, Filter = FilterKind.LowPass, CutoffFrom = 1800f };

    public static MusicLoop Menu()
    {
        var score = new Score(MenuTempo, Bars * 4);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = MenuChords[bar / 2];
            var beat = bar * 4f;
            if (bar % 2 == 0)
            {
                // Held for eight beats, the pad lasts until the next chord; the last one starts at
                // beat 24 and ends with the loop at 32.
                foreach (var note in chord)
                    score.Note(Pad, note + 12, beat, 8f);
            }
            score.Note(SoftBass, chord[0] - 12, beat, 1.8f);
            score.Note(SoftBass, chord[0] - 12, beat + 2.5f, 1.2f);
            // a lazy broken chord, resting on the last eighth of every other bar
            int[] steps = [0, 1, 2, 1, 2, 3, 2, 1];
            for (var eighth = 0; eighth < (bar % 2 == 1 ? 7 : 8); eighth++)
            {
                var step = steps[eighth];
                // Step 3 is no index into the three-note chord but the root an octave up: in bar 0
                // it gives 48 + 12 = 60, plucked at 84.
                var note = step == 3 ? chord[0] + 12 : chord[step];
                score.Note(Pluck, note + 24, beat + eighth * 0.5f, 0.9f);
            }
            for (var offbeat = 0; offbeat < 4; offbeat++)
                score.Hit(Shaker, beat + offbeat + 0.5f);
        }
        return new MusicLoop(score.Recipe("menu music", 0.32f), score.Seconds);
    }

    public static MusicLoop Match()
    {
        var score = new Score(MatchTempo, Bars * 4);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = MatchChords[bar / 2];
            var beat = bar * 4f;
            if (bar % 2 == 0)
            {
                foreach (var note in chord)
                    score.Note(DarkPad, note + 12, beat, 8f);
            }
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // the root, jumping up an octave on the off-beats of the second half of the bar
                var up = eighth >= 5 && eighth % 2 == 1 ? 12 : 0;
                // In bar 0 this plays 33, and 45 on the sixth and eighth notes; 0.45 of a beat
                // leaves a short gap before the next.
                score.Note(DrivingBass, chord[0] - 12 + up, beat + eighth * 0.5f, 0.45f);
                if (eighth % 2 == 1)
                    score.Hit(Hat, beat + eighth * 0.5f);
            }
            for (var quarter = 0; quarter < 4; quarter++)
                score.Hit(Kick, beat + quarter);
        }
        return new MusicLoop(score.Recipe("match music", 0.34f), score.Seconds);
    }

    /// <summary>In time with <see cref="Match"/> and as long: it is mixed over it while the zone warning runs.</summary>
    public static MusicLoop Tension()
    {
        // Tempo and beat count must stay equal to those in Match, because MusicMix plays this loop
        // from the match loop's position. Both last 32 beats at 128 a minute, or 15 seconds.
        var score = new Score(MatchTempo, Bars * 4);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = MatchChords[bar / 2];
            var beat = bar * 4f;
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Each beat runs root, root, fifth, third: bar 0 gives 45, 45, 52, 48, sounded two
                // octaves up as 69, 69, 76, 72.
                var note = sixteenth % 4 == 2 ? chord[2] : sixteenth % 4 == 3 ? chord[1] : chord[0];
                score.Note(Ostinato, note + 24, beat + sixteenth * 0.25f, 0.22f);
                // The added quarter beat puts these hats at 0.25, 0.75, 1.25 and so on, between
                // those of Match at 0.5 and 1.5. The with expression makes a copy, so the shared
                // Hat keeps its gain.
                if (sixteenth % 2 == 0)
                    score.Hit(Hat with { Gain = 0.08f }, beat + sixteenth * 0.25f + 0.25f);
            }
            score.Hit(Snare, beat + 1f);
            score.Hit(Snare, beat + 3f);
            // One siren note spans both bars of a chord, so it starts only on the first.
            if (bar % 2 == 0)
                score.Note(Siren, chord[0] + 24, beat, 8f);
        }
        return new MusicLoop(score.Recipe("tension music", 0.3f), score.Seconds);
    }
}
