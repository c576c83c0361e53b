using System.Diagnostics;
using System.Globalization;
using Zonefall.Engine.Platform;

namespace Zonefall.Engine.Tests.Platform;

/// <summary>The profile file written by other processes: killed in the middle of writing, or two at once.</summary>
public sealed class ProfileWriterProcessTests : ProfileFileTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void EveryValueAKilledWriterReportedSavedIsThere()
    {
        foreach (string prefix in new[] { "first", "second", "third" })
        {
            var reported = new List<int>();
            using (Process writer = StartWriter(prefix, 100_000))
            {
                while (reported.Count < 150)
                    reported.Add(ReadReport(writer));
                writer.Kill();
                // Lines already written before the kill count as reported too.
                string? line;
                while ((line = writer.StandardOutput.ReadLine()) != null)
                    reported.Add(int.Parse(line, CultureInfo.InvariantCulture));
                Assert.True(writer.WaitForExit(Patience));
            }

            using IPreferenceStore store = SqlitePreferenceStore.Open(ProfilePath);
            Assert.IsType<SqlitePreferenceStore>(store);
            foreach (int value in reported)
                Assert.Equal(value, store.GetInt(prefix + value, -1));
            int last = int.Parse(store.GetString(prefix + "Last"), CultureInfo.InvariantCulture);
            Assert.InRange(last, reported[^1], reported[^1] + 1);
        }

        Assert.Empty(Logged.Lines);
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
        Assert.Empty(Logged.Lines);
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
