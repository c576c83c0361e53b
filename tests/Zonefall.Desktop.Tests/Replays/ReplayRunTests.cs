using System.Diagnostics;
using System.Text.Json;
using Zonefall.Engine.Platform;
using Zonefall.Game.Replays;

namespace Zonefall.Desktop.Tests.Replays;

/// <summary>Matches recorded by real runs and played back with --replay: the report at the end is the run's own.</summary>
public class ReplayRunTests
{
    /// <summary>
    /// A run of matches back to back; the first of its replays that ended the way asked for is played again by a
    /// second run of the same seed stopped at that replay's last frame, and by --replay: the two reports are the same.
    /// The seeds are tried in turn until one of them has a match that ended so.
    /// </summary>
    [Theory]
    [InlineData("normal", "3 1 2", MatchRecorderWords.Won, 30000)]
    [InlineData("hard", "5 6 7", MatchRecorderWords.Killed, 30000)]
    [InlineData("hard", "4 2 3 8", MatchRecorderWords.ClosedZone, 40000)]
    public void AFinishedMatchsReplayEndsWithTheReportOfTheRunThatPlayedIt(string difficulty, string seeds, string ending, int frames)
    {
        using var folder = new TempFolder();
        var (seed, path, tape) = FirstEndedSo(folder, difficulty, seeds, ending, frames);

        var lastFrame = tape.Start.FrameCount + tape.PlayedFrames;
        var expected = Run(folder, "second", "Game", difficulty, seed, lastFrame, tutorial: false, report: folder.File("second.json"));
        var played = Replay(folder, path, folder.File("replayed.json"));

        Assert.Equal(expected, played);
        Assert.Contains("\"isPlayerDead\": true", played);
    }

    /// <summary>A match still on when the run ends: a normal one, the tutorial, and the tutorial a new profile reaches from the menu.</summary>
    [Theory]
    [InlineData("Game", 11, 2500, false)]
    [InlineData("Tutorial", 7, 5000, true)]
    [InlineData(null, 7, 3000, true)]
    public void AMatchStillOnWhenTheRunEndsPlaysBackToTheSameReport(string? scene, int seed, int frames, bool tutorial)
    {
        using var folder = new TempFolder();
        var expected = Run(folder, "run", scene, "normal", seed, frames, tutorial, report: folder.File("run.json"));
        var path = Assert.Single(Directory.GetFiles(folder.File("run/replays")));

        var played = Replay(folder, path, folder.File("replayed.json"));

        Assert.Equal(expected, played);
        Assert.Contains(tutorial ? "\"scene\": \"Tutorial\"" : "\"scene\": \"Game\"", played);
    }

    [NeedsDisplayFact]
    public void AWindowedMatchsReplayPlayedHeadlessEndsWithTheWindowedRunsReport()
    {
        using var folder = new TempFolder();
        MakeProfile(folder.File("p.db"), tutorial: false);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(Program).Assembly.Location, "--autoplay", "--scene", "Game", "--seed", "4", "--frames", "900", "--window", "640x360",
            "--profile", folder.File("p.db"), "--report", folder.File("window.json") })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = folder.Path;
        using (var process = Process.Start(start)!)
        {
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            Assert.True(process.WaitForExit(120_000), "the windowed run did not end");
            Assert.True(process.ExitCode == 0, errors.Result);
        }
        var path = Assert.Single(Directory.GetFiles(folder.File("replays")));

        var played = Replay(folder, path, folder.File("replayed.json"));

        Assert.Equal(WithoutWallClock(File.ReadAllText(folder.File("window.json"))), played);
        // a window's frames are of uneven length: the match was not simply 900 sixtieths of a second
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("window.json")));
        Assert.NotEqual(15.0, report.RootElement.GetProperty("gameTime").GetDouble(), 2);
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "missing", _ => [], "cannot be read" },
        { "not a replay", _ => "this is not one"u8.ToArray(), "not a Zonefall replay" },
        { "cut short", good => good[..(good.Length - 7)], "damaged or cut short" },
        { "another version", OtherVersion, "another version of Zonefall" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AReplayThatCannotBePlayedEndsTheRunWithOneLine(string kind, Func<byte[], byte[]> spoil, string words)
    {
        using var folder = new TempFolder();
        Run(folder, "run", "Game", "normal", 2, 300, tutorial: false, report: null);
        var good = File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.File("run/replays"))));
        var path = folder.File("bad" + ReplayFile.Extension);
        if (kind != "missing")
            File.WriteAllBytes(path, spoil(good));
        var console = new StringWriter();

        var status = Program.Run(["--headless", "--replay", path, "--report", folder.File("r.json")], console, folder.File("zonefall.log"));

        Assert.Equal(ExitCodes.Usage, status);
        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(words, line);
        Assert.False(File.Exists(folder.File("r.json")));
    }

    [Fact]
    public void AReplayGoesWithNoOptionThatWouldChangeItsMatch()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var status = Program.Run(["--headless", "--replay", folder.File("x" + ReplayFile.Extension), "--seed", "3"], console, folder.File("zonefall.log"));
        Assert.Equal(ExitCodes.Usage, status);
        Assert.Contains("--replay", console.ToString());
        Assert.Contains("--seed", console.ToString());
    }

    /// <summary>A headless autoplayed run on a new profile (past the tutorial unless asked); its report without wall-clock times.</summary>
    private static string Run(TempFolder folder, string name, string? scene, string difficulty, int seed, int frames, bool tutorial, string? report)
    {
        var profile = folder.File(name + "/p.db");
        Directory.CreateDirectory(folder.File(name));
        MakeProfile(profile, tutorial);
        var console = new StringWriter();
        var args = new List<string> { "--headless", "--autoplay", "--seed", seed.ToString(), "--bot-difficulty", difficulty, "--frames", frames.ToString(), "--profile", profile };
        if (scene is not null)
            args.AddRange(["--scene", scene]);
        if (report is not null)
            args.AddRange(["--report", report]);
        var status = Program.Run(args, console, folder.File(name + "/zonefall.log"));
        Assert.True(status == ExitCodes.Success, console.ToString());
        return report is null ? "" : WithoutWallClock(File.ReadAllText(report));
    }

    private static string Replay(TempFolder folder, string path, string report)
    {
        var console = new StringWriter();
        var status = Program.Run(["--headless", "--replay", path, "--report", report], console, folder.File("replay.log"));
        Assert.True(status == ExitCodes.Success, console.ToString());
        return WithoutWallClock(File.ReadAllText(report));
    }

    private static void MakeProfile(string path, bool tutorial)
    {
        using var store = SqlitePreferenceStore.Open(path);
        if (!tutorial)
            store.SetInt("Tutorial_step", 2);
    }

    /// <summary>The first match of the seeds' runs, in turn, whose result names the ending, with its seed.</summary>
    private static (int Seed, string Path, MatchTape Tape) FirstEndedSo(TempFolder folder, string difficulty, string seeds, string ending, int frames)
    {
        var seen = new List<string>();
        foreach (var seed in seeds.Split(' ').Select(int.Parse))
        {
            var name = "first-" + seed;
            Run(folder, name, "Game", difficulty, seed, frames, tutorial: false, report: null);
            foreach (var path in Directory.GetFiles(folder.File(name + "/replays")).Order(StringComparer.Ordinal))
            {
                var tape = ReplayFile.Read(File.ReadAllBytes(path));
                seen.Add($"seed {seed}: {tape.Summary.Result}");
                if (tape.EndsBySceneChange && tape.Summary.Result.Contains(ending, StringComparison.Ordinal))
                    return (seed, path, tape);
            }
        }
        throw new InvalidOperationException($"no match of the runs ended '{ending}'; their matches: {string.Join("; ", seen)}");
    }

    /// <summary>The report less the moments of the wall clock: when the latest match ended.</summary>
    private static string WithoutWallClock(string report) =>
        string.Join('\n', report.Split('\n').Where(line => !line.Contains("\"endedAt\"", StringComparison.Ordinal)));

    private static byte[] OtherVersion(byte[] good)
    {
        var copy = (byte[])good.Clone();
        copy[13] = (byte)(copy[13] == (byte)'9' ? '8' : '9');
        return copy;
    }

    /// <summary>Words of a replay's result that say how its match ended.</summary>
    public static class MatchRecorderWords
    {
        public const string Won = "winner";
        public const string Killed = "killed by";
        public const string ClosedZone = "closed zone";
    }
}
