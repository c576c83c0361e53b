using System.Diagnostics;
using Raylib_cs;

namespace Zonefall.Desktop.Tests;

/// <summary>Runs the real executable in a window and checks the picture it leaves.</summary>
public class WindowRunTests
{
    private const int Width = 640;
    private const int Height = 360;

    [NeedsDisplayFact]
    public void AWindowedRunSavesItsLastFrameAtTheWindowSize()
    {
        using var folder = new TempFolder();
        var shot = folder.File("pictures/shot.png");

        var (status, output) = RunExecutable(folder, "--frames", "120", "--window", $"{Width}x{Height}", "--scene", "Game", "--screenshot", shot);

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
            // sky, ground, grass, platforms, crates at the least
            Assert.True(colors.Count >= 5, $"only {colors.Count} colours in the picture");

            // the placeholder level's camera shows 6 units above and below y = 1.5 at 30 pixels a unit: the
            // sun's centre, the open sky in the top left corner and the soil below the grass
            Assert.Equal((244, 211, 94), Rgb(Raylib.GetImageColor(image, 80, 60)));
            Assert.Equal((135, 181, 224), Rgb(Raylib.GetImageColor(image, 20, 20)));
            Assert.Equal((122, 82, 51), Rgb(Raylib.GetImageColor(image, 320, 340)));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static (int, int, int) Rgb(Color color) => (color.R, color.G, color.B);

    private static (int Status, string Output) RunExecutable(TempFolder folder, params string[] args)
    {
        var executable = typeof(Program).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(executable);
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
