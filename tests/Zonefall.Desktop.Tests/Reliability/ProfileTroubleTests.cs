using System.Globalization;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>The real executable on a profile it cannot use as it is, and two of them on one profile.</summary>
public class ProfileTroubleTests
{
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
        var original = File.ReadAllBytes(profile);

        var (status, console) = GameProcess.Run(folder.File("data"), "--headless", "--frames", Frames, "--profile", profile);

        Assert.True(status == ExitCodes.Success, console);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.*.damaged"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        var log = GameProcess.LogOf(folder.File("data"));
        Assert.Contains($"The profile {profile} could not be read (", log);
        Assert.Contains(reason, log);
        Assert.Contains("moved it to " + aside + " and started a fresh profile", log);
        // the fresh profile is a sound one and holds what the run saved
        using var store = SqlitePreferenceStore.Open(profile);
        Assert.IsType<SqlitePreferenceStore>(store);
        Assert.Equal(1, store.GetInt("SessionCount"));
    }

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
        locked.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        try
        {
            AssertRunsOnAProfileInMemory(folder, Path.Combine(locked.FullName, "profile.db"));
        }
        finally
        {
            locked.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }
    }

    [Fact]
    public void TwoGamesPlayingOnOneProfileLeaveItSound()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");
        using (var store = SqlitePreferenceStore.Open(profile))
        {
            store.SetInt("Tutorial_step", 2);
            store.SetInt("OpenedDays0", 1);
        }

        // the autopilot plays match after match, so both games save missions, rounds and menu starts throughout
        string[] Options(int seed) =>
            new[] { "--headless", "--autoplay", "--frames", "40000", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--profile", profile, "--report", folder.File($"report{seed}.json") };
        using var first = GameProcess.Start(folder.File("data1"), Options(1));
        using var second = GameProcess.Start(folder.File("data2"), Options(2));
        foreach (var (game, data) in new[] { (first, "data1"), (second, "data2") })
        {
            var (status, console) = game.WaitForExit();
            Assert.True(status == ExitCodes.Success, console);
            var log = GameProcess.LogOf(folder.File(data));
            Assert.DoesNotContain("Could not save", log);
            Assert.DoesNotContain("cannot be used", log);
            Assert.DoesNotContain("could not be read", log);
        }

        AssertSound(profile);
        var reports = new[] { RunReportOf(folder.File("report1.json")), RunReportOf(folder.File("report2.json")) };
        using var reopened = SqlitePreferenceStore.Open(profile);
        Assert.IsType<SqlitePreferenceStore>(reopened);
        // each value is whole, and is the one one of the two games saved last
        foreach (var key in new[] { "Coin", "LevelPlayer", "SessionCount", "LeadboardKills" })
            Assert.Contains(reopened.GetInt(key), reports.Select(r => r.GetProperty("profile").GetProperty(key).GetInt32()));
        for (var i = 0; i < 14; i++)
            Assert.Contains(reopened.GetInt("MissionValue" + i), reports.Select(r => r.GetProperty("profile").GetProperty("MissionValue")[i].GetInt32()));
        // the report rounds floats to four places
        var experience = reopened.GetFloat("ExpPlayer");
        Assert.Contains(reports, r => Math.Abs(r.GetProperty("profile").GetProperty("ExpPlayer").GetSingle() - experience) < 1e-4);
    }

    private static void AssertRunsOnAProfileInMemory(TempFolder folder, string profile)
    {
        var (status, console) = GameProcess.Run(folder.File("data"), "--headless", "--frames", Frames, "--profile", profile);

        Assert.True(status == ExitCodes.Success, console);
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
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", check.ExecuteScalar());
    }

    private static System.Text.Json.JsonElement RunReportOf(string path) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement;
}
