/*
 * Starts the game's executable headless on profiles that are damaged, unreachable, already in use,
 * left by a killed run or refusing writes, and checks what the player would be left with. Each
 * test prepares a profile in its own temporary folder, runs the game through GameProcess, then
 * compares exit status, console, log and the profile itself. Runs that overlap or follow one
 * another get separate data folders, so their logs do not mix. Where a test must act while a game
 * is playing, WaitForLog holds it until the log shows the game has got that far.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>The real executable on a profile it cannot use as it is, and two of them on one profile.</summary>
[Trait("Category", GameExecutable.Category)]
public class ProfileTroubleTests
{
    /// <summary>
    /// Long enough to start, save and end; text because it is passed as a command-line argument.
    /// </summary>
    private const string Frames = "120";

    [Theory]
    [InlineData(BadProfiles.RandomBytes, "file is not a database")]
    [InlineData(BadProfiles.Empty, "not a Zonefall profile")]
    [InlineData(BadProfiles.NewerVersion, "written by a newer version of the game")]
    public void ABadProfileIsKeptAsideAndTheGameStartsOnAFreshOne(string kind, string reason)
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");
        BadProfiles.Write(profile, kind);
        // Read before the run, since the game moves this file away and puts a fresh one at the
        // same path.
        var original = File.ReadAllBytes(profile);

        var (status, console) = GameProcess.Run(folder.File("data"), "--headless", "--frames", Frames, "--profile", profile);

        Assert.True(status == ExitCodes.Success, console);
        // Exactly one file may be set aside, and the next check wants it byte for byte as it was.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.*.damaged"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        var log = GameProcess.LogOf(folder.File("data"));
        Assert.Contains($"The profile {profile} could not be read (", log);
        Assert.Contains(reason, log);
        Assert.Contains("moved it to " + aside + " and started a fresh profile", log);
        // the fresh profile is a sound one and holds what the run saved
        using var store = SqlitePreferenceStore.Open(profile);
        // The type is checked first, so that a count read from another kind of store could not
        // pass for a saved one.
        Assert.IsType<SqlitePreferenceStore>(store);
        // A count of 1 shows that this run was the first on the fresh profile and that its session
        // reached the disk.
        Assert.Equal(1, store.GetInt("SessionCount"));
    }

    /// <summary>
    /// The path leads through an ordinary file, so making the folder fails for a privileged user as
    /// well, and the test needs no skip.
    /// </summary>
    [Fact]
    public void AFolderThatCannotBeMadeGivesARunOnAProfileInMemory()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("blocker"), "a file, not a folder");
        var profile = Path.Combine(folder.File("blocker"), "zonefall", "profile.db");

        AssertRunsOnAProfileInMemory(folder, profile);
    }

    [NeedsUnprivilegedFact]
    [UnsupportedOSPlatform("windows")]
    public void AReadOnlyFolderGivesARunOnAProfileInMemory()
    {
        using var folder = new TempFolder();
        var locked = Directory.CreateDirectory(folder.File("locked"));
        // Read and execute without write: the folder can be entered and listed, but no file can be
        // created in it.
        locked.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        try
        {
            AssertRunsOnAProfileInMemory(folder, Path.Combine(locked.FullName, "profile.db"));
        }
        finally
        {
            // Restored even when a check fails, so that the temporary folder can be cleared away.
            locked.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }
    }

    [Fact]
    public void ASecondGameOnAProfileInUseRefusesAndTheFirstKeepsEverything()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");
        using (var store = SqlitePreferenceStore.Open(profile))
        {
            // Saved before the game starts, so the autopilot's run begins from these two values
            // rather than from an empty profile.
            store.SetInt("Tutorial_step", 2);
            store.SetInt("OpenedDays0", 1);
        }

        // the autopilot plays match after match, so the first game saves missions, rounds and menu starts throughout,
        // until it is asked to stop
        using var first = GameProcess.Start(folder.File("data1"),
            "--headless", "--autoplay", "--seed", "1", "--profile", profile, "--report", folder.File("report.json"));
        // A finished round proves that the first game holds the profile and is well into play
        // before a second one tries it.
        WaitForLog(folder.File("data1"), "----------GameOver----------");
        // a link to the profile leads to the same profile
        var link = folder.File("link.db");
        File.CreateSymbolicLink(link, profile);
        foreach (var path in new[] { profile, link })
        {
            // The frame limit ends the second game if it is wrongly let in, so the test fails on
            // the status instead of hanging.
            var (refused, console) = GameProcess.Run(folder.File("data2"), "--headless", "--autoplay", "--frames", "600", "--profile", path);

            Assert.Equal(ExitCodes.ProfileInUse, refused);
            // The message names the path as it was given, so the link's own name is expected in
            // the second round, and nothing else may be printed.
            Assert.Equal($"zonefall: the profile {path} is in use by another game of Zonefall; close that one first",
                Assert.Single(console.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        // The report is written as the run ends, so the game must be stopped and waited for before
        // the report and the profile are compared.
        first.Stop();
        var (status, firstConsole) = first.WaitForExit();
        Assert.True(status == ExitCodes.Success, firstConsole);
        AssertSound(profile);
        // everything the first game holds at its end is what the profile holds
        var kept = RunReportOf(folder.File("report.json")).GetProperty("profile");
        using var reopened = SqlitePreferenceStore.Open(profile);
        foreach (var key in new[] { "Coin", "LevelPlayer", "SessionCount", "LeadboardKills" })
            Assert.Equal(kept.GetProperty(key).GetInt32(), reopened.GetInt(key));
        // Covers the keys MissionValue0 to MissionValue13, which the report holds as one array.
        for (var i = 0; i < 14; i++)
            Assert.Equal(kept.GetProperty("MissionValue")[i].GetInt32(), reopened.GetInt("MissionValue" + i));
        // the report rounds floats to four places
        Assert.Equal(kept.GetProperty("ExpPlayer").GetSingle(), reopened.GetFloat("ExpPlayer"), 1e-4f);
    }

    [Fact]
    public void AGameKilledWhilePlayingNeverKeepsTheNextOneOut()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");
        // The frame count is far beyond what the test waits for, so the game is still playing when
        // it is killed.
        using (var killed = GameProcess.Start(folder.File("data1"), "--headless", "--autoplay", "--frames", "10000000", "--profile", profile))
        {
            // By this line the game holds the profile; killing it sooner might leave nothing
            // behind that could keep the next one out.
            WaitForLog(folder.File("data1"), "Zonefall starts in scene");
            killed.Kill();
        }

        var (status, console) = GameProcess.Run(folder.File("data2"), "--headless", "--frames", Frames, "--profile", profile);

        Assert.True(status == ExitCodes.Success, console);
    }

    /// <summary>Waits for a game's log to hold a line: that it plays, which it does once it holds its profile, or that a round ended.</summary>
    internal static void WaitForLog(string dataFolder, string line)
    {
        // A log that does not exist yet reads as empty text, so waiting may begin before the game
        // has made its folder; after a minute the test fails, naming the missing line.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!GameProcess.LogOf(dataFolder).Contains(line, StringComparison.Ordinal))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "the game never logged " + line);
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void AProfileThatStopsTakingWritesInAMatchEndsTheRunWithItsOwnStatus()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");
        using (var store = SqlitePreferenceStore.Open(profile))
        {
            store.SetInt("Tutorial_step", 2);
            store.SetInt("OpenedDays0", 1);
        }
        // stands in for a disk that fills during the first match: the round's end can no longer be saved
        using (var connection = new SqliteConnection("Data Source=" + profile + ";Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Aborts inserts of this one key and lets other keys through, so the profile opens
            // normally and the failure comes only when kills are saved.
            command.CommandText = "CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'LeadboardKills' " +
                                  "BEGIN SELECT RAISE(ABORT, 'disk full'); END;";
            command.ExecuteNonQuery();
        }

        // The seed fixes the autopilot's match, and the frames must be enough for a round to end,
        // or the blocked key might never be written.
        var (status, console) = GameProcess.Run(folder.File("data"),
            "--headless", "--autoplay", "--frames", "20000", "--seed", "2", "--profile", profile, "--report", folder.File("report.json"));

        Assert.Equal(ExitCodes.NotSaved, status);
        Assert.Contains($"zonefall: not all of this run's progress was saved to the profile {profile}", console);
        Assert.Contains("Could not save LeadboardKills", GameProcess.LogOf(folder.File("data")));
        // The report is still written although saving failed.
        Assert.True(File.Exists(folder.File("report.json")));
    }

    private static void AssertRunsOnAProfileInMemory(TempFolder folder, string profile)
    {
        var (status, console) = GameProcess.Run(folder.File("data"), "--headless", "--frames", Frames, "--profile", profile);

        // The game runs to its end, yet the status is NotSaved rather than Success, because its
        // progress is lost on closing.
        Assert.True(status == ExitCodes.NotSaved, console);
        var log = GameProcess.LogOf(folder.File("data"));
        Assert.Contains($"The profile {profile} cannot be used", log);
        Assert.Contains("progress is kept only until the game closes", log);
        Assert.False(File.Exists(profile));
    }

    private static void AssertSound(string profile)
    {
        using var connection = new SqliteConnection("Data Source=" + profile + ";Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        // SQLite answers with the single row "ok" when it finds no damage, otherwise with
        // descriptions of the problems, the first of which would show in the failure.
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", check.ExecuteScalar());
    }

    /// <summary>
    /// The document is not disposed here, because the returned element reads from it and would stop
    /// working.
    /// </summary>
    private static System.Text.Json.JsonElement RunReportOf(string path) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement;
}
