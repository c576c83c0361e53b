/*
 * Runs the game headless while its log file, its standard error or both refuse every write, and
 * checks that it still succeeds and reports all its frames. The refusals come from /dev/full, a
 * Linux device on which writes fail as if the disk were full, reached by a symbolic link for the
 * log and by a shell redirection for standard error.
 */
using System.Text.Json;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>The real executable with nowhere to put its log: the game plays its whole run all the same.</summary>
[Trait("Category", GameExecutable.Category)]
public class UnwritableLogTests
{
    private const string Frames = "3000";

    [Theory]
    [InlineData("log file on a full device")]
    [InlineData("standard error on a full device")]
    [InlineData("both")]
    public void ALogThatCannotBeWrittenNeverStopsTheGame(string where)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // Excluding only the standard error case lets "both" take this branch as well as the
        // redirection below.
        if (where != "standard error on a full device")
        {
            var logFolder = Directory.CreateDirectory(Path.Combine(data, "share", "zonefall"));
            File.CreateSymbolicLink(Path.Combine(logFolder.FullName, DesktopPaths.LogFileName), "/dev/full");
        }

        var (status, console) = GameProcess.Run(data, start =>
        {
            if (where == "log file on a full device")
                return;
            // the shell hands the game a standard error that takes nothing
            start.ArgumentList.Insert(0, start.FileName);
            // Each insert goes to the front, so the shell receives -c, this script, the game's
            // path as $0 and the game's arguments as $@. Because exec replaces the shell, the
            // status that comes back is the game's own.
            start.ArgumentList.Insert(0, "exec \"$0\" \"$@\" 2>/dev/full");
            start.ArgumentList.Insert(0, "-c");
            start.FileName = "/bin/sh";
        }, "--headless", "--autoplay", "--frames", Frames, "--seed", "3", "--profile", folder.File("profile.db"), "--report", folder.File("report.json"));

        Assert.True(status == ExitCodes.Success, console);
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        Assert.Equal(int.Parse(Frames, System.Globalization.CultureInfo.InvariantCulture), report.RootElement.GetProperty("frames").GetInt32());
        // The warning is looked for only in the case that leaves standard error working.
        if (where == "log file on a full device")
            Assert.Single(console.Split('\n'), line => line.StartsWith("warning: the log file ", StringComparison.Ordinal));
    }
}
