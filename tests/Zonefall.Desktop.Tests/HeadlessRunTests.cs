/*
 * Runs the whole program through Program.Run with --headless and judges it from outside, by exit
 * status, console text, log file and JSON report. Each test keeps its profile, report and log in a
 * temporary folder of its own. Successful runs are read back from the report, while failing ones
 * must give a single "zonefall: " line on the console and the fitting status.
 */
using System.Text.Json;

namespace Zonefall.Desktop.Tests;

public class HeadlessRunTests
{
    [Theory]
    [InlineData("Main")]
    [InlineData("Game")]
    public void AHeadlessRunStepsItsFramesAndReports(string scene)
    {
        using var folder = new TempFolder();
        var console = new StringWriter();

        var status = Program.Run(
            new[] { "--headless", "--frames", "600", "--scene", scene, "--seed", "7", "--profile", folder.File("p.db"), "--report", folder.File("out/report.json") },
            console, folder.File("zonefall.log"));

        // The console text is passed as the message, so a failed run shows its own explanation in
        // the test output.
        Assert.True(status == ExitCodes.Success, console.ToString());
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("out/report.json")));
        var root = report.RootElement;
        Assert.Equal(scene, root.GetProperty("scene").GetString());
        Assert.Equal(600, root.GetProperty("frames").GetInt32());
        // 600 frames come to 10 s at 60 a second. Game time is counted by frames, so the figure
        // does not depend on how fast the machine runs them.
        Assert.Equal(10.0, root.GetProperty("gameTime").GetDouble(), 3);
        var profile = root.GetProperty("profile");
        Assert.Equal("Player", profile.GetProperty("Nickname").GetString());
        Assert.Equal(14, profile.GetProperty("MissionValue").GetArrayLength());
        // only a match reports the match controller's state
        Assert.Equal(scene == "Game", root.TryGetProperty("match", out var match));
        // The match element was filled by TryGetProperty above and can be read only when the
        // property was found, which is the case for the Game scene.
        if (scene == "Game")
        {
            Assert.Equal(10.0, match.GetProperty("SessionTime").GetDouble(), 1);
            Assert.Equal(16, match.GetProperty("AllLevels").GetInt32());
            Assert.Equal(JsonValueKind.Array, match.GetProperty("nameClosedZone").ValueKind);
        }
        Assert.Contains("seed 7", File.ReadAllText(folder.File("zonefall.log")));
    }

    [Fact]
    public void TheReportNamesTheBotsDifficultyAndOneForARunIsNotKept()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        // Both calls share one profile file, which is what lets the second run show whether the
        // first left anything behind. The report is overwritten each time and read before the next
        // run.
        string Run(params string[] extra)
        {
            var status = Program.Run(
                new[] { "--headless", "--frames", "2", "--profile", folder.File("p.db"), "--report", folder.File("report.json") }.Concat(extra).ToArray(),
                console, folder.File("zonefall.log"));
            Assert.True(status == ExitCodes.Success, console.ToString());
            using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
            return report.RootElement.GetProperty("botDifficulty").GetString()!;
        }

        // The order matters: the run with the option comes first, and the plain run after it must
        // report Normal, proving that the choice was not saved to the profile.
        Assert.Equal("Hard", Run("--bot-difficulty", "hard"));
        Assert.Equal("Normal", Run());
    }

    [Fact]
    public void AnUnknownSceneEndsTheRunWithOneLineNamingTheScenes()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();

        var status = Program.Run(
            new[] { "--headless", "--frames", "1", "--scene", "Nowhere", "--profile", folder.File("p.db") },
            console, folder.File("zonefall.log"));

        // A wrong scene name counts as a usage error, like a bad option value, and not as a
        // failure of the program.
        Assert.Equal(ExitCodes.Usage, status);
        // Other console lines are allowed here, but just one may carry the program's prefix.
        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("zonefall: "));
        Assert.Contains("'Nowhere'", line);
        Assert.Contains("Main, Game", line);
    }

    [Fact]
    public void AFailureLogsTheStackToTheFileAndOneLineToTheConsole()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        // a device that is always full takes the report's path but none of its bytes
        var status = Program.Run(
            new[] { "--headless", "--frames", "1", "--profile", folder.File("p.db"), "--report", "/dev/full" },
            console, folder.File("zonefall.log"));

        // /dev/full is a Linux device on which writes fail for want of space, so the run gets as
        // far as its report and fails there with an ordinary I/O error.
        Assert.Equal(ExitCodes.Failure, status);
        var failure = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("zonefall: "));
        // The short console line has to lead the user to the log file, where the details are.
        Assert.Contains(folder.File("zonefall.log"), failure);
        // .NET starts each frame of a stack trace with this text, so finding it shows that the
        // full trace was logged.
        Assert.Contains("   at ", File.ReadAllText(folder.File("zonefall.log")));
    }
}
