using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// Each reward of the menu, and a round's results, collected by a process of its own on a profile file, and the
/// process killed after every one of the reward's changes: the profile then holds the whole reward or none of it
/// (for a round, its row in the match history too).
/// </summary>
public class RewardKillTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static TheoryData<string, int> Rewards()
    {
        var data = new TheoryData<string, int>();
        foreach (var reward in new[] { "level", "timed", "card", "mission", "skin-coins", "skin-diamonds", "avatar", "exchange", "round" })
            data.Add(reward, 0);
        for (var day = 0; day < 7; day++)
            data.Add("calendar", day);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void AKillAtAnyChangeLeavesAllOfTheRewardOrNone(string reward, int calendarDay)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zonefall-kills-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var template = Path.Combine(folder, "template.db");
            using (var store = SqlitePreferenceStore.Open(template))
                Prepare(store, reward, calendarDay);

            var whole = Collect(folder, template, reward, dieAt: -1);
            var changes = int.Parse(whole.Output.Trim().Split(' ')[1], CultureInfo.InvariantCulture);
            Assert.True(changes >= 1, reward + " changed nothing");
            // the reward's changes one by one: killed before the first, and after each of them
            // a few at a time, so the other tests of the suite keep their share of the machine
            var killed = Enumerable.Range(0, changes + 1).AsParallel().AsOrdered().WithDegreeOfParallelism(4)
                .Select(n => Collect(folder, template, reward, n)).ToList();

            var none = killed[0].Profile;
            Assert.NotEqual(none, whole.Profile);
            Assert.Equal(reward == "round" ? 1 : 0, whole.Profile.Count(row => row.StartsWith("match ", StringComparison.Ordinal)));
            for (var n = 1; n <= changes; n++)
            {
                Assert.True(killed[n].Output.Length == 0, $"{reward}: the writer was not killed at change {n}");
                Assert.True(none.SequenceEqual(killed[n].Profile),
                    $"{reward} day {calendarDay}: killed after change {n} of {changes}, the profile holds part of the reward:\n" +
                    string.Join('\n', killed[n].Profile.Except(none)));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A profile past the tutorial, with the timed reward ready and today's calendar day collected, and what the reward needs.</summary>
    private static void Prepare(IPreferenceStore store, string reward, int calendarDay)
    {
        store.SetInt("Tutorial_step", 2);
        store.SetInt("isAddTime", 1);
        store.SetInt("isWaitRewarded", 1);
        store.SetInt("LevelPlayer", 20);
        var start = DateTime.Now.Date.AddDays(reward == "calendar" ? -calendarDay : 0);
        store.SetInt("Day", start.Day);
        store.SetInt("Month", start.Month);
        store.SetInt("Year", start.Year);
        var collected = reward == "calendar" ? calendarDay : 1;
        for (var day = 0; day < collected; day++)
            store.SetInt("OpenedDays" + day.ToString(CultureInfo.InvariantCulture), 1);
        if (reward == "level")
            store.SetInt("isReadyShowLevelUp", 1);
    }

    /// <summary>Runs the writer on a copy of the profile; what it printed and every stored row afterwards.</summary>
    private static (string Output, List<string> Profile) Collect(string folder, string template, string reward, int dieAt)
    {
        var profile = Path.Combine(folder, $"profile{dieAt}.db");
        File.Copy(template, profile);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zonefall.RewardWriter.dll"));
        start.ArgumentList.Add(profile);
        start.ArgumentList.Add(reward);
        start.ArgumentList.Add(dieAt.ToString(CultureInfo.InvariantCulture));
        using var writer = Process.Start(start)!;
        var errors = writer.StandardError.ReadToEndAsync();
        var output = writer.StandardOutput.ReadToEnd();
        Assert.True(writer.WaitForExit(Patience), "the writer did not end");
        if (dieAt < 0)
            Assert.True(writer.ExitCode == 0, errors.Result);
        return (output, Rows(profile));
    }

    private static List<string> Rows(string profile)
    {
        using var connection = new SqliteConnection("Data Source=" + profile + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // the values, then the matches of the history, whose row is part of a round's results
        command.CommandText = "SELECT key || ' ' || kind || ' ' || quote(value) FROM preferences " +
                              "UNION ALL SELECT 'match ' || id || ' ' || kills || ' ' || outcome || ' ' || coins FROM match_history ORDER BY 1";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }
}
