namespace Zonefall.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    /// <summary>The preference database; null for the one in the user's data folder.</summary>
    public string? ProfilePath { get; init; }

    /// <summary>Seed of every random draw; null for a fresh one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>The window's size for this run; null for the remembered one (headless runs: the default).</summary>
    public WindowSize? Window { get; init; }

    /// <summary>Full screen for this run, instead of the remembered mode.</summary>
    public bool Fullscreen { get; init; }

    public NetworkMode Network { get; init; } = NetworkMode.Auto;

    /// <summary>The storage plugin's answer.</summary>
    public bool FallbackAds { get; init; }

    /// <summary>Debug keys and the frame-rate overlay.</summary>
    public bool Debug { get; init; }

    /// <summary>No window: frames of 1/60 s as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes or the process is stopped.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a picture of the last frame at exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The scene to start in; null for the first scene of the build order.</summary>
    public string? Scene { get; init; }

    /// <summary>A bot plays the player's fighter and passes the menu and results screens.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How hard the bots fight in this run; null for the stored setting.</summary>
    public Game.Settings.BotDifficulty? BotDifficulty { get; init; }

    /// <summary>Where to write the JSON run report at exit.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Where to write the sound effects started, with their moments, at exit (windowed runs with sound).</summary>
    public string? SoundLogPath { get; init; }

    /// <summary>Where to write the profile's match history as CSV at exit.</summary>
    public string? HistoryPath { get; init; }

    /// <summary>A recorded match to play instead of the game.</summary>
    public string? ReplayPath { get; init; }
}
