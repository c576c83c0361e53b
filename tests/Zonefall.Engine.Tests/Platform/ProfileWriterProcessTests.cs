using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

/// <summary>The profile file written by other processes: killed in the middle of writing, or two at once.</summary>
public sealed class ProfileWriterProcessTests : ProfileFileTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Writers killed one after another on one profile: the file has to stay sound under every one of them.</summary>
    private const int Kills = 30;

    /// <summary>The longest a writer runs past its first saved value before it is killed.</summary>
    private const int LongestRunAfterFirstValue = 150;

    /// <summary>The longest a writer runs from its start when it is killed while it may still be opening the file.</summary>
    private const int LongestRunFromStart = 400;

    [Fact]
    public void EveryValueAKilledWriterReportedSavedIsThere()
    {
        var random = new Random(20_250_611);
        var saved = new List<(string Prefix, List<int> Values)>();
        for (int kill = 0; kill < Kills; kill++)
        {
            string prefix = "w" + kill.ToString(CultureInfo.InvariantCulture) + "_";
            var reported = new List<int>();
            using (Process writer = StartWriter(prefix, 100_000))
            {
                // Every fourth writer may die while it opens the file; the others once they are writing.
                if (kill % 4 == 0)
                {
                    Thread.Sleep(random.Next(LongestRunFromStart));
                }
                else
                {
                    reported.Add(ReadReport(writer));
                    Thread.Sleep(random.Next(LongestRunAfterFirstValue));
                }

                writer.Kill();
                // Lines already written before the kill count as reported too.
                string? line;
                while ((line = writer.StandardOutput.ReadLine()) != null)
                    reported.Add(int.Parse(line, CultureInfo.InvariantCulture));
                Assert.True(writer.WaitForExit(Patience));
            }

            saved.Add((prefix, reported));
            AssertSoundAndHolding(saved, kill);
        }

        Assert.Empty(LoggedLines);
    }

    [Fact]
    public void TwoWritersAtOnceBothLand()
    {
        SqlitePreferenceStore.Open(ProfilePath).Dispose();
        using Process left = StartWriter("left", 300);
        using Process right = StartWriter("right", 300);

        // A few kilobytes of output each, well within a pipe's buffer, so it can be read after the exit.
        foreach (Process writer in new[] { left, right })
        {
            Assert.True(writer.WaitForExit(Patience));
            Assert.Equal("", writer.StandardError.ReadToEnd());
            Assert.Equal(0, writer.ExitCode);
        }

        using IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath);
        for (int i = 0; i < 300; i++)
        {
            Assert.Equal(i, store.GetInt("left" + i, -1));
            Assert.Equal(i, store.GetInt("right" + i, -1));
        }

        Assert.Equal("299", store.GetString("leftLast"));
        Assert.Equal("299", store.GetString("rightLast"));
        Assert.Empty(LoggedLines);
    }

    /// <summary>The file passes SQLite's full check and holds everything every writer so far reported saved.</summary>
    private void AssertSoundAndHolding(List<(string Prefix, List<int> Values)> saved, int kill)
    {
        // A writer killed before it made the profile leaves no file, and then it must not have reported anything.
        // The check never makes the file itself: an empty one would be set aside by the store as not a profile.
        if (File.Exists(ProfilePath))
        {
            var settings = new SqliteConnectionStringBuilder
            {
                DataSource = ProfilePath,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            };
            using var connection = new SqliteConnection(settings.ToString());
            connection.Open();
            using SqliteCommand check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        else
        {
            Assert.All(saved, writer => Assert.Empty(writer.Values));
        }

        using IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath);
        Assert.IsType<SqlitePreferenceStore>(store);
        foreach ((string prefix, List<int> values) in saved)
        {
            foreach (int value in values)
                Assert.True(value == store.GetInt(prefix + value, -1), $"kill {kill}: {prefix}{value} is lost");
            if (values.Count == 0)
                continue;

            // The last value and the page are whole values of one of the last two calls, never a mixture.
            int last = int.Parse(store.GetString(prefix + "Last"), CultureInfo.InvariantCulture);
            Assert.InRange(last, values[^1], values[^1] + 1);
            string page = store.GetString(prefix + "Page");
            string unit = page[..(page.IndexOf(';') + 1)];
            Assert.True(page == string.Concat(Enumerable.Repeat(unit, page.Length / unit.Length)),
                $"kill {kill}: the page of {prefix} is a mixture of writes");
            Assert.InRange(int.Parse(unit[..^1], CultureInfo.InvariantCulture), last, last + 1);
        }
    }

    private Process StartWriter(string prefix, int count)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zonefall.StoreWriter.dll"));
        start.ArgumentList.Add(ProfilePath);
        start.ArgumentList.Add(prefix);
        start.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    private static int ReadReport(Process writer)
    {
        string? line = writer.StandardOutput.ReadLine();
        if (line == null)
            Assert.Fail("the writer stopped early: " + writer.StandardError.ReadToEnd());
        return int.Parse(line, CultureInfo.InvariantCulture);
    }
}
