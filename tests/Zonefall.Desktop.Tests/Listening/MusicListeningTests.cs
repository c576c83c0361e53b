/*
 * Plays five steps of mood and volume through the real music player while the server's sink is
 * recorded, then judges the recording. The moment of each step is noted as it is requested, and
 * once the sound is closed Heard cuts the settled stretch of each step out of the recording and
 * reduces it to loudness, peak, treble share and band levels. Reference renders the menu and match
 * scores directly, and the band distance to both tells which was playing. Measurements, WAV and
 * sonogram are written before the listening checks, so a failed check still leaves them to look
 * at.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Zonefall.Desktop.Audio.Music;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>The game's music played on its own audio device into the test server, recorded and checked by ear.</summary>
[Collection(ListeningCollection.Name)]
public class MusicListeningTests(ITestOutputHelper output)
{
    /// <summary>Seconds each mood is held; the last of it, past the fade and the stream's buffers, is measured.</summary>
    private const double Hold = 3.5;

    /// <summary>
    /// Seconds into a hold before measuring starts, which leaves 3.5 − 2.0 = 1.5 s measured per
    /// step; it must stay below Hold.
    /// </summary>
    private const double Settled = 2.0;

    [NeedsAudioServerFact]
    public void TheMenuAndMatchMusicCrossfadeTheWarningRaisesTheMatchsAndZeroIsSilence()
    {
        var (server, problem) = AudioServer.Get();
        // The attribute lets the test run without a server when the environment requires it, and
        // then it fails here with the reason.
        Assert.True(server is not null, problem);
        (MusicMood Mood, float Master, float Menu, float Match)[] steps =
        [
            (MusicMood.Menu, 1f, 0.8f, 0.8f), (MusicMood.Match, 1f, 0.8f, 0.8f), (MusicMood.Tense, 1f, 0.8f, 0.8f),
            (MusicMood.Tense, 1f, 0.8f, 0f), (MusicMood.Menu, 0f, 1f, 1f),
        ];
        var moments = new List<double>();
        Recording recording;
        using (var sound = LiveSound.Open(server))
        using (var music = new MusicPlayer())
        {
            // Rendering has to end before recording starts, or the first steps would be measured
            // while nothing can play yet.
            var clock = Stopwatch.StartNew();
            while (!music.IsReady && clock.Elapsed < TimeSpan.FromSeconds(20))
                Thread.Sleep(50);
            Assert.True(music.IsReady, "the music was not rendered within 20 s");
            using var recorder = SinkRecorder.Start(server);
            foreach (var (mood, master, menu, match) in steps)
            {
                // Taken just before the request, so the settling time counts from the mood change
                // itself.
                moments.Add(Recording.Now());
                music.Play(mood, master, menu, match);
                Thread.Sleep(TimeSpan.FromSeconds(Hold));
            }
            recording = recorder.Stop();
        }

        var heard = moments.Select(moment => Heard(recording, moment)).ToList();
        var menuBands = Frequencies.Bands(Reference(MusicScores.Menu()));
        var matchBands = Frequencies.Bands(Reference(MusicScores.Match()));
        // The floor of 1e-9 prints total silence as −180 dBFS instead of minus infinity; an rms of
        // 0.02 prints as about −34.
        var lines = heard.Select((h, i) => string.Create(CultureInfo.InvariantCulture,
            $"{steps[i].Mood,-6} master {steps[i].Master:F1} menu {steps[i].Menu:F1} match {steps[i].Match:F1}: {20 * MathF.Log10(MathF.Max(h.Rms, 1e-9f)),6:F1} dBFS rms, peak {h.Peak:F3}, {h.Treble,6:F1} dB of it above 2 kHz, off the menu's frequencies by {Frequencies.Distance(menuBands, h.Bands):F1} dB, the match's by {Frequencies.Distance(matchBands, h.Bands):F1} dB"))
            .ToList();
        lines.ForEach(output.WriteLine);
        var folder = ListeningCollection.ArtefactFolder();
        File.WriteAllLines(Path.Combine(folder, "music.txt"), lines);
        var start = recording.FrameAt(moments[0]);
        recording.WriteWav(Path.Combine(folder, "music.wav"), start, recording.Length - start);
        // Ends where the fourth step begins, so the picture holds the three audible steps, about
        // 10.5 s, and not the silent ones.
        Frequencies.SavePicture(Path.Combine(folder, "music-sonogram.png"), recording.Mono(start, recording.FrameAt(moments[3])));

        Assert.True(heard[0].Rms > 0.02f && heard[1].Rms > 0.02f, "the music is not heard");
        Assert.True(Frequencies.Distance(menuBands, heard[0].Bands) < Frequencies.Distance(matchBands, heard[0].Bands), "the menu does not play its own music");
        Assert.True(Frequencies.Distance(matchBands, heard[1].Bands) < Frequencies.Distance(menuBands, heard[1].Bands), "the match does not play its own music");
        // the tense layer comes in over the match's music: louder, and brighter
        Assert.True(heard[2].Rms > heard[1].Rms * 1.12f, $"the warning raised the music from {heard[1].Rms:F3} to {heard[2].Rms:F3} only");
        // Treble is a share of the total power, so playing the same music louder would not pass; 3
        // dB means roughly twice the share.
        Assert.True(heard[2].Treble > heard[1].Treble + 3f, "the warning's music is not brighter");
        // The mood is still Tense here, so the match volume has to silence the warning's layer
        // too.
        Assert.True(heard[3].Peak <= EffectHeard.Silence, "the match's music at 0 % is heard");
        // Menu and match volumes are both 1 in this step, so only the master volume can cause the
        // silence.
        Assert.True(heard[4].Peak <= EffectHeard.Silence, "the music at a master volume of 0 is heard");
        // no gap while the menu's music hands over to the match's
        var from = recording.FrameAt(moments[1]);
        // Twenty windows of 0.1 s cover the 2 s after the switch, so a short dropout cannot hide
        // in a longer average.
        for (var frame = from; frame < recording.FrameAt(moments[1] + Settled); frame += Recording.Rate / 10)
            Assert.True(Recording.Rms(recording.Left, frame, frame + Recording.Rate / 10) > 0.005f, $"a gap {(frame - from) / (double)Recording.Rate:F1} s into the crossfade");
    }

    /// <summary>The settled end of one mood's hold.</summary>
    private static (float Rms, float Peak, float Treble, float[] Bands) Heard(Recording recording, double moment)
    {
        var from = recording.FrameAt(moment + Settled);
        var to = recording.FrameAt(moment + Hold);
        var mono = recording.Mono(from, to);
        var bands = Frequencies.Bands(mono);
        // power above 2 kHz over the power of all bands, in dB
        var all = bands.Sum(db => Math.Pow(10, db / 10));
        // Band levels are in dB and must go back to power before adding; a treble share of 0.01
        // comes out as −20 dB.
        var treble = bands.Skip(Frequencies.BandAbove(2000f)).Sum(db => Math.Pow(10, db / 10));
        return (Recording.Rms(mono, 0, mono.Length), recording.Peak(from, to), (float)(10 * Math.Log10(treble / all + 1e-12)), bands);
    }

    private static float[] Reference(MusicLoop loop) => EffectHeard.Reference(loop.Render());
}
