using System.Diagnostics;
using Raylib_cs;
using Zonefall.Desktop.Tests.Reliability;
using Zonefall.Engine.Platform;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Tests;

/// <summary>Runs the real executable in a window and checks the picture it leaves.</summary>
[Trait("Category", GameExecutable.Category)]
public class WindowRunTests
{
    private const int Width = 640;
    private const int Height = 360;

    [NeedsDisplayFact]
    public void AWindowedRunSavesItsLastFrameAtTheWindowSize()
    {
        using var folder = new TempFolder();
        var shot = folder.File("pictures/shot.png");
        // a profile past the tutorial, so "Game" is a normal match that lands in a zone (seeded: a zone under open sky)
        using (var store = SqlitePreferenceStore.Open(folder.File("p.db")))
            store.SetInt("Tutorial_step", 2);

        var (status, output) = RunExecutable(folder, "--frames", "120", "--seed", "1", "--window", $"{Width}x{Height}", "--scene", "Game", "--screenshot", shot);

        Assert.True(status == 0, output);
        Assert.True(File.Exists(shot), output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            var colors = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 8)
                for (var x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colors.Add((c.R, c.G, c.B));
                }
            // sky bands, scenery, ground, platforms, the fighter and the match screen
            Assert.True(colors.Count >= 8, $"only {colors.Count} colours in the picture");

            // the open sky in the top left corner is light; the wave timer's panel at the top centre is dark,
            // and the screen is drawn the right way up
            Assert.True(Brightness(Raylib.GetImageColor(image, 4, 4)) > 110, "the top left corner is not sky");
            Assert.True(Brightness(Raylib.GetImageColor(image, Width / 2 - 10, 22)) < 90, "no timer panel at the top centre");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [NeedsDisplayFact]
    public void WithoutAWindowSizeTheWindowOpensAtTheRememberedOne()
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");
        using (var store = SqlitePreferenceStore.Open(folder.File("p.db")))
        {
            store.SetInt(DisplaySettings.WidthKey, 800);
            store.SetInt(DisplaySettings.HeightKey, 450);
        }

        var (status, output) = RunExecutable(folder, "--frames", "30", "--screenshot", shot);

        Assert.True(status == 0, output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((800, 450), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // in this class, so that no other test's window takes the focus from a match, which pauses it
    [NeedsDisplayFact]
    public void ASecondGameInAWindowShowsWhyItDoesNotStart()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile.db");
        using var first = GameProcess.Start(folder.File("data1"), "--headless", "--autoplay", "--profile", profile);
        ProfileTroubleTests.WaitForLog(folder.File("data1"), "Zonefall starts in scene");

        var (status, console) = GameProcess.Run(folder.File("data2"), "--frames", "5", "--profile", profile, "--screenshot", folder.File("refused.png"));

        Assert.True(status == ExitCodes.ProfileInUse, console);
        Assert.True(new FileInfo(folder.File("refused.png")).Length > 0);
        first.Stop();
        Assert.Equal(ExitCodes.Success, first.WaitForExit().Status);
    }

    private static float Brightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;

    private static (int Status, string Output) RunExecutable(TempFolder folder, params string[] args)
    {
        var start = GameExecutable.Start();
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--profile");
        start.ArgumentList.Add(folder.File("p.db"));
        // the log goes to the data folder; keep it out of the user's own
        start.Environment["XDG_DATA_HOME"] = folder.Path;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within a minute");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
