/*
 * Declares the options as fields, which serve both as the grammar and as the keys that values are
 * looked up by. The constructor attaches the checks and gathers the options under Root; the caller
 * parses with Root and, if there were no errors, hands the result to Read. Bad input is caught in
 * three places: custom parsers for a value's form, option validators for a single value, and a
 * validator on Root for options that exclude each other. Each reports through AddError instead of
 * throwing, so one parse can list several mistakes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop.Cli;

/// <summary>The executable's command line: its options, their checks, and reading them into <see cref="DesktopOptions"/>.</summary>
internal sealed class DesktopCommand
{
    private readonly Option<string?> profile = new Option<string?>("--profile")
    {
        Description = "The preference database to play on (default: the one in the user's data folder).",
        HelpName = "PATH",
    }.AcceptLegalFilePathsOnly();

    /// <summary>
    /// Nullable so that a missing option (null) stays distinct from seed 0; the replay check relies
    /// on this to see that a seed was given.
    /// </summary>
    private readonly Option<int?> seed = new("--seed")
    {
        Description = "Seed every random draw with N, so a run can be repeated.",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    private readonly Option<WindowSize?> window = new("--window")
    {
        Description = "Size of the window's drawing area in pixels, for this run (default: the remembered size).",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    private readonly Option<bool> fullscreen = new("--fullscreen")
    {
        Description = "Start in full screen for this run (F11 switches).",
    };

    /// <summary>
    /// Read turns the accepted word into a NetworkMode by name, ignoring case, so a word added here
    /// needs an enum member of the same name or Enum.Parse throws.
    /// </summary>
    private readonly Option<string> network = new Option<string>("--network")
    {
        Description = "Network reachability the game sees: from the system, or fixed.",
        DefaultValueFactory = static _ => "auto",
    }.AcceptOnlyFromAmong("auto", "none", "lan", "carrier");

    private readonly Option<bool> fallbackAds = new("--fallback-ads")
    {
        Description = "Answer yes to the storage plugin's query, which selects the fallback video provider.",
    };

    private readonly Option<bool> debug = new("--debug")
    {
        Description = "Enable the debug keys and the frame-rate overlay.",
    };

    private readonly Option<bool> headless = new("--headless")
    {
        Description = "Run without a window; each frame advances 1/60 s as fast as the machine allows.",
    };

    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Exit after N frames.",
        HelpName = "N",
        CustomParser = ParseFrames,
    };

    private readonly Option<string?> screenshot = new Option<string?>("--screenshot")
    {
        Description = "Save the last frame as a PNG picture at exit.",
        HelpName = "FILE",
    }.AcceptLegalFilePathsOnly();

    /// <summary>
    /// The name is only checked for being blank, not against the scenes that exist, so a misspelt
    /// one passes the parse.
    /// </summary>
    private readonly Option<string?> scene = new("--scene")
    {
        Description = "Start in this scene instead of the menu.",
        HelpName = "NAME",
    };

    private readonly Option<bool> autoplay = new("--autoplay")
    {
        Description = "A bot plays the player's fighter and passes the menu and results screens.",
    };

    private readonly Option<string?> report = new Option<string?>("--report")
    {
        Description = "Write a JSON report of the run at exit.",
        HelpName = "FILE",
    }.AcceptLegalFilePathsOnly();

    /// <summary>
    /// As with the network option, each word must match a BotDifficulty member. There is no default
    /// here: null reaches the options as "not given", which leaves the stored setting in force.
    /// </summary>
    private readonly Option<string?> botDifficulty = new Option<string?>("--bot-difficulty")
    {
        Description = "How hard the bots fight in this run, leaving the stored setting as it is (default: the setting).",
    }.AcceptOnlyFromAmong("easy", "normal", "hard");

    private readonly Option<string?> soundLog = new Option<string?>("--sound-log")
    {
        Description = "At exit, write one line per sound effect started: the moment (seconds since 1970, UTC), clip, volume and pan.",
        HelpName = "FILE",
    }.AcceptLegalFilePathsOnly();

    private readonly Option<string?> history = new Option<string?>("--history")
    {
        Description = "Write the profile's whole match history as CSV at exit.",
        HelpName = "FILE",
    }.AcceptLegalFilePathsOnly();

    private readonly Option<string?> replay = new Option<string?>("--replay")
    {
        Description = "Play a recorded match again (with --headless, as fast as possible) instead of the game; the profile is neither read nor written.",
        HelpName = "FILE",
    }.AcceptLegalFilePathsOnly();

    public DesktopCommand()
    {
        // Separate from the path check added to the same option below, so a wrong ending and an
        // unusable path are reported independently. The comparison ignores case: "shot.PNG"
        // passes, "shot.jpg" does not.
        screenshot.Validators.Add(static result =>
        {
            var path = result.GetValueOrDefault<string?>();
            if (path is not null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--screenshot saves a PNG picture; '{path}' does not end in .png.");
        });
        // A path made only of spaces can consist of legal characters, so the legal-path rule on
        // the option does not rule it out.
        profile.Validators.Add(static result =>
        {
            if (result.GetValueOrDefault<string?>() is { } path && string.IsNullOrWhiteSpace(path))
                result.AddError("--profile needs the path of a file.");
        });
        screenshot.Validators.Add(static result => OutputPath.Check(result, "--screenshot"));
        report.Validators.Add(static result => OutputPath.Check(result, "--report"));
        history.Validators.Add(static result => OutputPath.Check(result, "--history"));
        // Null counts as an error here, unlike in the checks above. That does not trouble a run
        // without --scene, because an option that is left out and has no default is not validated.
        scene.Validators.Add(static result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
                result.AddError("--scene needs a scene name.");
        });

        // An option is recognised only if it is listed here, so a new one needs its field, a place
        // in this list and a line in Read.
        Root = new RootCommand("Zonefall: a side-view battle-royale game.")
        {
            profile, seed, window, fullscreen, network, fallbackAds, debug,
            headless, frames, screenshot, scene, autoplay, report, soundLog, history, botDifficulty, replay,
        };
        // These rules sit on the command because they compare options, whatever order they were
        // typed in. Each clash with --replay gets its own error: --replay with --seed 0 and
        // --autoplay reports two. Nullable options count as given when not null, while --autoplay
        // counts only when true.
        Root.Validators.Add(result =>
        {
            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
                result.AddError("--screenshot needs a window and cannot be used with --headless.");
            // a replay is its own match: it starts where it was recorded, with the seed, profile and player it had
            if (result.GetValue(replay) is not null)
                foreach (var (name, given) in new[] { ("--scene", result.GetValue(scene) is not null), ("--seed", result.GetValue(seed) is not null),
                    ("--autoplay", result.GetValue(autoplay)), ("--bot-difficulty", result.GetValue(botDifficulty) is not null), ("--history", result.GetValue(history) is not null) })
                    if (given)
                        result.AddError($"--replay plays the match as it was recorded and cannot be used with {name}.");
        });
    }

    /// <summary>
    /// Parse with the Root of the same instance that will Read the result, since values are found
    /// by this instance's option objects.
    /// </summary>
    public RootCommand Root { get; }

    /// <summary>The options of a parse that had no errors.</summary>
    public DesktopOptions Read(ParseResult result) => new()
    {
        ProfilePath = result.GetValue(profile),
        Seed = result.GetValue(seed),
        Window = result.GetValue(window),
        Fullscreen = result.GetValue(fullscreen),
        Network = Enum.Parse<NetworkMode>(result.GetValue(network) ?? "auto", ignoreCase: true),
        FallbackAds = result.GetValue(fallbackAds),
        Debug = result.GetValue(debug),
        Headless = result.GetValue(headless),
        Frames = result.GetValue(frames),
        ScreenshotPath = result.GetValue(screenshot),
        Scene = result.GetValue(scene),
        BotDifficulty = result.GetValue(botDifficulty) is { } difficulty ? Enum.Parse<BotDifficulty>(difficulty, ignoreCase: true) : null,
        Autoplay = result.GetValue(autoplay),
        ReportPath = result.GetValue(report),
        SoundLogPath = result.GetValue(soundLog),
        HistoryPath = result.GetValue(history),
        ReplayPath = result.GetValue(replay),
    };

    private static int? ParseSeed(ArgumentResult result)
    {
        var text = SingleToken(result);
        // Only a leading sign and digits are allowed, in every culture: "-5" is accepted, while "
        // 5", "1,000" and the overflowing "2147483648" are refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        result.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        // Null alone would look like an option that was not given; the error added before it is
        // what makes the parse fail.
        return null;
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        var text = SingleToken(result);
        // Digits only, so "+5" and "-5" fail to parse; "0" does parse and is turned away by the
        // lower bound.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1)
            return count;
        result.AddError($"--frames takes a whole number of frames from 1 up, not '{text}'.");
        return null;
    }

    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        var text = SingleToken(result);
        // The parse returns either a size or the reason there is none; the error text must be set
        // whenever the size is null, as it is passed on unchecked.
        var size = WindowSize.Parse(text, out var error);
        if (size is null)
            result.AddError(error!);
        return size;
    }

    /// <summary>
    /// Any count other than one gives empty text instead of an index error, and the number parsers
    /// then refuse it with their usual message.
    /// </summary>
    private static string SingleToken(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
}
