/*
 * Checks how command-line arguments turn into DesktopOptions and how bad ones are refused.
 * Accepted input goes through the Parse helper, which parses, insists on no errors and only then
 * reads the options. Bad values go through Program.Run, so that the exit status and the console
 * text are covered too, while the remaining error cases look only at the parser's error list.
 */
using Zonefall.Desktop;
using Zonefall.Desktop.Cli;

namespace Zonefall.Desktop.Tests.Cli;

public class DesktopCommandTests
{
    [Fact]
    public void NoOptionsGiveTheDefaults()
    {
        var options = Parse();

        // This compares by value, so an option whose default differs between the command and the
        // options type fails here.
        Assert.Equal(new DesktopOptions(), options);
        Assert.Null(options.Window);
        Assert.Equal(NetworkMode.Auto, options.Network);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed's value starts with a dash and must still be taken as a value, not as another
        // option.
        var options = Parse(
            "--profile", "/tmp/p.db", "--seed", "-42", "--window", "800x600", "--fullscreen", "--network", "carrier",
            "--fallback-ads", "--debug", "--frames", "5", "--screenshot", "out/shot.png", "--scene", "Game",
            "--autoplay", "--report", "r.json", "--bot-difficulty", "hard");

        // Each value here is given on the command line, so an option that is parsed but not
        // carried over shows up as a difference. A new option should be added to both lists.
        Assert.Equal(new DesktopOptions
        {
            ProfilePath = "/tmp/p.db",
            Seed = -42,
            Window = new WindowSize(800, 600),
            Fullscreen = true,
            Network = NetworkMode.Carrier,
            FallbackAds = true,
            Debug = true,
            Frames = 5,
            ScreenshotPath = "out/shot.png",
            Scene = "Game",
            Autoplay = true,
            ReportPath = "r.json",
            BotDifficulty = Game.Settings.BotDifficulty.Hard,
        }, options);
    }

    [Theory]
    [InlineData("auto", "Auto")]
    [InlineData("none", "None")]
    [InlineData("lan", "Lan")]
    [InlineData("carrier", "Carrier")]
    public void NetworkModesAreRead(string value, string expected) =>
        Assert.Equal(Enum.Parse<NetworkMode>(expected), Parse("--network", value).Network);

    /// <summary>
    /// The separator may be a small or a capital X, and sizes as small as 320x180 and as large as
    /// 16384x16384 must pass.
    /// </summary>
    [Theory]
    [InlineData("320x180", 320, 180)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("16384x16384", 16384, 16384)]
    public void WindowSizesAreRead(string value, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), Parse("--window", value).Window);

    /// <summary>
    /// Some of these are well formed but out of range, such as 100x100, 20000x720 and zero frames.
    /// The seed 99999999999 is a number too large for 32 bits, and must be reported like any other
    /// bad value instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("--window", "1280")]
    [InlineData("--window", "axb")]
    [InlineData("--window", "1280x")]
    [InlineData("--window", "-1280x720")]
    [InlineData("--window", "1280x720x3")]
    [InlineData("--window", "100x100")]
    [InlineData("--window", "20000x720")]
    [InlineData("--network", "wifi")]
    [InlineData("--bot-difficulty", "brutal")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--scene", " ")]
    [InlineData("--bogus", "1")]
    public void BadValuesEndTheRunWithOneLineAndTheUsageStatus(string option, string value)
    {
        var console = new StringWriter();

        var status = Program.Run(new[] { option, value }, console, Path.Combine(Path.GetTempPath(), "unused.log"));

        Assert.Equal(ExitCodes.Usage, status);
        // Empty entries are dropped so that the final line break does not count. Anything printed
        // beside the one message, such as a help text, would fail the test.
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("zonefall: ", line);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--window")]
    [InlineData("--profile")]
    public void AMissingValueIsAnError(string option) => Assert.NotEmpty(new DesktopCommand().Root.Parse(new[] { option }).Errors);

    [Fact]
    public void AScreenshotNeedsAWindow()
    {
        // The file name is a valid one on its own, so the error can only come from the
        // combination, and its message has to name the option in conflict.
        var result = new DesktopCommand().Root.Parse(new[] { "--headless", "--screenshot", "a.png" });

        Assert.Contains(result.Errors, error => error.Message.Contains("--headless"));
    }

    private static DesktopOptions Parse(params string[] args)
    {
        var command = new DesktopCommand();
        var result = command.Root.Parse(args);
        // Read is called only on a result without errors, so a test with a mistyped argument fails
        // here with the parser's own messages.
        Assert.Empty(result.Errors);
        return command.Read(result);
    }
}
