/*
 * Runs the game as a separate process and judges it by its recorded sound, its sound log and its
 * console. The two autoplay tests prepare a profile, start a recorder, run the game for a fixed
 * number of frames and only then read the log, whose moments are looked up in the recording. One
 * times effects with the music turned down, the other tells menu music from match music by their
 * spectra. The last test starts the game with no reachable sound server and checks its warnings.
 */
using System.Globalization;
using Xunit.Abstractions;
using Zonefall.Desktop.Audio.Music;
using Zonefall.Desktop.Tests.Reliability;
using Zonefall.Engine.Platform;
using Zonefall.Game.Art;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// The real game in a window, its audio device opened on the test server, playing an autoplayed match while the
/// sink is recorded; and the game without any sound server at all.
/// </summary>
[Trait("Category", GameExecutable.Category)]
[Collection(ListeningCollection.Name)]
public class GameListeningTests(ITestOutputHelper output)
{
    /// <summary>Frames of the recorded match at the frame cap of 60: long enough for the fighters to meet.</summary>
    private const int MatchFrames = 1800;

    /// <summary>
    /// Given to both autoplayed runs. Another seed may bring another match, with fewer effects
    /// standing alone than the timing test demands.
    /// </summary>
    private const int Seed = 14;

    private const double MostDelay = 0.05;

    /// <summary>The quietest an effect may come out (its loudest sample) to be timed.</summary>
    private const float Audible = 0.02f;

    /// <summary>
    /// Used to choose which ten seconds to keep for listening; it has no say in which effects are
    /// timed.
    /// </summary>
    private static readonly HashSet<string> Fighting =
    [
        SoundClips.Pistol, SoundClips.Shotgun, SoundClips.Ak47, SoundClips.Sniper, SoundClips.BatSwing, SoundClips.PunchHit,
        SoundClips.BatHit, SoundClips.Death, SoundClips.Reload, SoundClips.Heal,
    ];

    [NeedsAudioServerFact(window: true)]
    public void AnAutoplayedMatchSoundsEachEffectOnTimeAndNothingClips()
    {
        var (server, problem) = AudioServer.Get();
        Assert.True(server is not null, problem);
        using var folder = new TempFolder();
        var profile = folder.File("p.db");
        var logPath = folder.File("sound.log");
        // The block closes the store before the game opens the same profile file.
        using (var store = SqlitePreferenceStore.Open(profile))
        {
            store.SetInt("Tutorial_step", 2);
            // the effects alone, to time them; the music is heard on its own elsewhere
            store.SetFloat(GameSettings.MatchMusicVolumeKey, 0f);
            store.SetFloat(GameSettings.MenuMusicVolumeKey, 0f);
        }

        Recording recording;
        int status;
        string console;
        // Started before the game and stopped after it exits, so the recording spans the whole run
        // and any logged moment can be looked up in it.
        using (var recorder = SinkRecorder.Start(server))
        {
            // PULSE_SERVER sends the game's sound to the server being recorded. The frame count
            // ends the run: 1800 frames at 60 a second is 30 s.
            using var game = GameProcess.StartWith(folder.Path, new Dictionary<string, string?> { ["PULSE_SERVER"] = server.Address },
                "--profile", profile, "--scene", "Game", "--autoplay", "--seed", Seed.ToString(CultureInfo.InvariantCulture),
                "--window", "640x360", "--frames", MatchFrames.ToString(CultureInfo.InvariantCulture), "--sound-log", logPath);
            (status, console) = game.WaitForExit();
            recording = recorder.Stop();
        }
        Assert.True(status == 0, console);
        var played = PlayedEffect.ReadLog(logPath);
        // The failure messages below count time from the first entry, and KeepFight picks its
        // stretch from the entries, so both need at least one.
        Assert.NotEmpty(played);

        var heard = new List<EffectHeard>();
        foreach (var effect in Isolated(played))
        {
            var found = EffectHeard.Find(recording, effect, Renderings.Of(effect.Clip));
            Assert.True(found is not null, $"{effect.Clip} at {effect.Moment - played[0].Moment:F2} s was not heard");
            heard.Add(found);
        }
        // Done before the timing and clipping checks, so there is something to listen to when they
        // fail.
        KeepFight(recording, played);
        var report = heard.GroupBy(found => found.Played.Clip).OrderBy(group => group.Key).Select(group => string.Create(CultureInfo.InvariantCulture,
            $"{group.Key,-16} {group.Count(),3} timed  onset {group.Average(found => found.Delay) * 1000,5:F1} ms on average, {group.Max(found => found.Delay) * 1000,5:F1} ms at most  peak {group.Max(found => 20 * MathF.Log10(found.Gain * Renderings.Effect(group.Key).Peak)),6:F1} dBFS at most"))
            .Prepend($"{played.Count} effects played, {heard.Count} alone enough to time; loudest sample {recording.Peak(0, recording.Length):F3}")
            .ToList();
        File.WriteAllLines(Path.Combine(ListeningCollection.ArtefactFolder(), "match-effects.txt"), report);
        report.ForEach(output.WriteLine);

        // The check that follows passes on an empty list, so this keeps it from succeeding with
        // little or nothing timed.
        Assert.True(heard.Count >= 10, $"only {heard.Count} effects could be timed");
        Assert.All(heard, found => Assert.True(found.Delay is >= -0.005 and <= MostDelay,
            $"{found.Played.Clip} at {found.Played.Moment - played[0].Moment:F2} s began {found.Delay * 1000:F1} ms after its event"));
        // Covers the whole recording, including the crowded moments that were left out of the
        // timing.
        Assert.Equal(0, recording.ClippedFrames());
    }

    [NeedsAudioServerFact(window: true)]
    public void TheMenuPlaysItsMusicAndClicksAndTheMatchItsOwnMusic()
    {
        var (server, problem) = AudioServer.Get();
        Assert.True(server is not null, problem);
        using var folder = new TempFolder();
        var profile = folder.File("p.db");
        var logPath = folder.File("sound.log");
        // The music volumes are left unset here, unlike in the effects test, because the music is
        // what is listened for.
        using (var store = SqlitePreferenceStore.Open(profile))
            store.SetInt("Tutorial_step", 2);

        Recording recording;
        int status;
        string console;
        using (var recorder = SinkRecorder.Start(server))
        {
            // 20 s at the frame cap: the match begins some 10 s in, and the first frames must not be slow to leave it 5 s
            using var game = GameProcess.StartWith(folder.Path, new Dictionary<string, string?> { ["PULSE_SERVER"] = server.Address },
                "--profile", profile, "--autoplay", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--window", "640x360", "--frames", "1200",
                "--sound-log", logPath);
            (status, console) = game.WaitForExit();
            recording = recorder.Stop();
        }
        Assert.True(status == 0, console);
        var played = PlayedEffect.ReadLog(logPath);
        // The first effect that is not a click marks the match as begun, and clicks before it
        // count as the menu's. First throws if the match made no sound.
        var matchStart = played.First(effect => effect.Clip != SoundClips.UiClick).Moment;
        var clicks = played.Where(effect => effect.Clip == SoundClips.UiClick && effect.Moment < matchStart).ToList();
        // Two are needed, as the menu's music is sampled between the last two clicks.
        Assert.True(clicks.Count >= 2, "the autoplay's presses in the menu made no clicks");

        // each click stands out of the music under it
        foreach (var click in clicks)
        {
            // Stops 20 ms short of the click so that its onset cannot raise the level it is
            // compared with.
            var before = recording.Peak(recording.FrameAt(click.Moment - 0.3), recording.FrameAt(click.Moment - 0.02));
            var during = recording.Peak(recording.FrameAt(click.Moment), recording.FrameAt(click.Moment + 0.1));
            // Over music peaking at 0.10 a click must peak above 0.15, about 3.5 dB more.
            Assert.True(during > 1.5f * before, $"a click at {during:F3} over music at {before:F3}");
        }
        // Trimmed at both ends to leave the clicks out, so the last two must lie more than 0.15 s
        // apart.
        var menu = recording.Mono(recording.FrameAt(clicks[^2].Moment + 0.1), recording.FrameAt(clicks[^1].Moment - 0.05));
        // the match's music has come in, past the crossfade
        Assert.True(recording.MomentOf(recording.Length) > matchStart + 5.0, "the run ended too soon after the match began");
        var match = recording.Mono(recording.FrameAt(matchStart + 2.0), recording.FrameAt(matchStart + 5.0));
        // The profile of the whole rendered score. Distance ignores level, so the volume the game
        // plays it at does not matter.
        var menuBands = Frequencies.Bands(EffectHeard.Reference(MusicScores.Menu().Render()));
        var matchBands = Frequencies.Bands(EffectHeard.Reference(MusicScores.Match().Render()));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"menu: {Recording.Rms(menu, 0, menu.Length):F3} rms, off the menu's music by {Frequencies.Distance(menuBands, Frequencies.Bands(menu)):F1} dB, the match's by {Frequencies.Distance(matchBands, Frequencies.Bands(menu)):F1} dB"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match: {Recording.Rms(match, 0, match.Length):F3} rms, off the menu's music by {Frequencies.Distance(menuBands, Frequencies.Bands(match)):F1} dB, the match's by {Frequencies.Distance(matchBands, Frequencies.Bands(match)):F1} dB"));
        // Needed beside the comparisons below: they look at shape alone, and even a faint trace
        // could resemble the right score. An rms of 0.01 is -40 dBFS.
        Assert.True(Recording.Rms(menu, 0, menu.Length) > 0.01f, "the menu is silent");
        // Asks which score is nearer instead of setting a fixed limit, since the recorded stretch
        // is a short part of the score.
        Assert.True(Frequencies.Distance(menuBands, Frequencies.Bands(menu)) < Frequencies.Distance(matchBands, Frequencies.Bands(menu)), "the menu does not play its music");
        Assert.True(Frequencies.Distance(matchBands, Frequencies.Bands(match)) < Frequencies.Distance(menuBands, Frequencies.Bands(match)), "the match does not play its music");
    }

    [NeedsDisplayFact]
    public void WithoutASoundServerTheGameStartsSilentWithOneWarning()
    {
        using var folder = new TempFolder();
        // An empty folder given as XDG_RUNTIME_DIR, so that a sound server running on the machine
        // is not found through its usual socket there.
        var runtime = Directory.CreateDirectory(folder.File("runtime")).FullName;
        (string Server, string Warning)[] cases =
        [
            ("", "No sound system found; the game stays silent."),
            ("unix:" + folder.File("no-server"), "No audio device could be opened; the game stays silent."),
        ];
        foreach (var (address, warning) in cases)
        {
            using var game = GameProcess.StartWith(folder.Path,
                new Dictionary<string, string?> { ["PULSE_SERVER"] = address.Length > 0 ? address : null, ["XDG_RUNTIME_DIR"] = runtime },
                "--profile", folder.File("p.db"), "--window", "640x360", "--frames", "30");
            var (status, console) = game.WaitForExit();

            Assert.True(status == 0, console);
            var warnings = console.Split('\n').Where(line => line.StartsWith("warning: ", StringComparison.Ordinal)).ToList();
            // Compares the whole list, so a second warning fails as surely as a missing or
            // different one.
            Assert.Equal(["warning: " + warning], warnings);
        }
    }

    /// <summary>Effects whose start is clear of every other effect's sound, and loud enough to time.</summary>
    private static IEnumerable<PlayedEffect> Isolated(List<PlayedEffect> played)
    {
        // Expects the log in order of time: the check after an effect looks at the next entry
        // alone.
        for (var i = 0; i < played.Count; i++)
        {
            var effect = played[i];
            // An effect at volume 0.5 whose rendering peaks at 0.03 comes to 0.015, below the
            // limit, and is passed over.
            var loud = effect.Volume * Renderings.Effect(effect.Clip).Peak >= Audible;
            // Looks at all earlier effects, not just the last, because a long one may outlive
            // those after it: 2 s of sound from 10.0 rules out starts up to 12.05.
            var clearBefore = i == 0 || played.Take(i).All(other => other.Moment + Renderings.Effect(other.Clip).Seconds + 0.05 < effect.Moment);
            // Find takes the loudest sample up to this far on, so a nearer neighbour could be
            // measured instead. With the peak 0.03 s in, the next must start more than 0.15 s
            // later. The tail may still be overlapped, which is why the match test uses delay and
            // gain but not frequencies.
            var clearAfter = i == played.Count - 1
                || played[i + 1].Moment > effect.Moment + EffectHeard.Late + EffectHeard.PeakSeconds(Renderings.Of(effect.Clip)) + 0.02;
            if (loud && clearBefore && clearAfter)
                yield return effect;
        }
    }

    /// <summary>Keeps the ten seconds with the most fighting in them as a WAV file and its sonogram.</summary>
    private static void KeepFight(Recording recording, List<PlayedEffect> played)
    {
        // Tries each effect as the start of a ten-second window and counts the fighting in it; the
        // earliest wins a tie. The half second is a lead-in: a best start of 20.0 keeps 19.5 to
        // 29.5.
        var start = played.MaxBy(first => played.Count(other => Fighting.Contains(other.Clip) && other.Moment >= first.Moment && other.Moment < first.Moment + 10)).Moment - 0.5;
        var from = recording.FrameAt(start);
        var folder = ListeningCollection.ArtefactFolder();
        // WriteWav is given a length in frames but Mono an end frame, so the two calls cover the
        // same ten seconds.
        recording.WriteWav(Path.Combine(folder, "fight.wav"), from, 10 * Recording.Rate);
        Frequencies.SavePicture(Path.Combine(folder, "fight-sonogram.png"), recording.Mono(from, from + 10 * Recording.Rate));
        // Times are counted from the start of the WAV file, so a line can be found by ear at that
        // position.
        File.WriteAllLines(Path.Combine(folder, "fight-effects.txt"), played.Where(effect => effect.Moment >= start && effect.Moment < start + 10)
            .Select(effect => string.Create(CultureInfo.InvariantCulture, $"{effect.Moment - start,6:F2} s  {effect.Clip,-16} volume {effect.Volume:F2}  pan {effect.Pan:F2}")));
    }

}
