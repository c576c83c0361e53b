using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Logging;
using Zonefall.Desktop.Loop;
using Zonefall.Desktop.Reporting;
using Zonefall.Desktop.Startup;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Profile;
using Zonefall.Game.Replays;
using Zonefall.Game.Settings;

namespace Zonefall.Desktop;

/// <summary>
/// One run of the game from parsed options: the log, the profile and the other platform services, the host with
/// the game's scenes, the window or headless loop, and the report at exit.
/// </summary>
internal static class DesktopApp
{
    public static int Run(DesktopOptions options, TextWriter console, string logPath, StartupClock startup)
    {
        startup.Mark("options");
        using var log = DesktopLogSink.Open(logPath, console);
        // what opening the profile finds goes to the log file too, before any host runs
        Log.ThreadSink = log;
        IPreferenceStore? store = null;
        ProfileLock? profileLock = null;
        DisplayCheck? display = null;
        try
        {
            // the profile's database library starts meanwhile; a replay opens no profile
            if (options.ReplayPath is null)
                DatabaseWarmUp.Start();
            // checked before anything is opened: a window that cannot open, a profile that is not a file or that
            // another game plays on end the run at once
            // the check's connection is held for the run, so the window's own never waits for the server to reset
            if (!options.Headless)
                display = DisplayCheck.Require();
            startup.Mark("display");
            if (options.ReplayPath is { } replayPath)
                return ReplayRun.Play(options, replayPath, log, startup);
            var profilePath = options.ProfilePath ?? PreferencePaths.DefaultProfilePath();
            var notAFile = FileKind.NotARegularFile(profilePath);
            if (notAFile.Length > 0)
                throw new DesktopFailure($"the profile {profilePath} is {notAFile}, not a file; it is left as it is (--profile takes the path of a file)");
            profileLock = ProfileLock.Take(profilePath);
            store = SqlitePreferenceStore.Open(profilePath);
            startup.Mark("profile");
            var seed = options.Seed ?? Random.Shared.Next();
            using var host = new GameHost(CreateServices(options, store, log, seed));
            GameScenes.Register(host);
            if (options.BotDifficulty is { } difficulty)
                GameSettings.Current.UseBotDifficultyForRun(difficulty);
            var scene = FirstScene(host, options.Scene);
            Log.Info($"Zonefall starts in scene {scene}, profile {profilePath}, seed {seed}.");
            // the menu loads the profile when it opens; a run that starts elsewhere loads it here
            if (scene != host.Scenes.BuildOrder[0])
                ProfileLoader.LoadForDirectStart(store);
            using (var stop = new StopSignal())
            {
                if (options.Headless)
                    HeadlessLoop.Run(host, scene, options, stop);
                else
                    WindowLoop.Run(host, scene, options, stop, startup);
            }
            ReplayDesk.Of(host).RunEnding();
            if (options.ReportPath is { } report)
                RunReport.Write(report, host);
            if (options.HistoryPath is { } history)
                HistoryCsv.Write(history, store.History);
            if (store.HasUnsavedChanges)
            {
                var details = log.FilePath is null ? "" : $"; the log {log.FilePath} names each change lost";
                log.Fail($"not all of this run's progress was saved to the profile {profilePath}{details}");
                return ExitCodes.NotSaved;
            }
            return ExitCodes.Success;
        }
        catch (DesktopFailure failure)
        {
            log.Fail(failure.Message);
            if (failure.ExitCode == ExitCodes.ProfileInUse && !options.Headless)
                RefusalWindow.Show("Zonefall is already running on this profile.", "Close that game first, then start again.", options);
            return failure.ExitCode;
        }
        catch (Exception e)
        {
            var details = log.FilePath is null ? "" : $" (details in {log.FilePath})";
            log.Fail($"{e.GetType().Name}: {e.Message}{details}", e);
            return ExitCodes.Failure;
        }
        finally
        {
            (store as IDisposable)?.Dispose();
            profileLock?.Dispose();
            display?.Dispose();
            Log.ThreadSink = null;
        }
    }

    private static HostServices CreateServices(DesktopOptions options, IPreferenceStore store, ILogSink log, int seed) => new()
    {
        Preferences = store,
        Clock = new SystemClock(),
        Network = options.Network switch
        {
            NetworkMode.None => new FixedNetworkReachability(NetworkReachability.NotReachable),
            NetworkMode.Lan => new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            NetworkMode.Carrier => new FixedNetworkReachability(NetworkReachability.ReachableViaCarrierDataNetwork),
            _ => new SystemNetworkReachability(),
        },
        StoragePlugin = new SettingStoragePlugin(options.FallbackAds),
        LogSink = log,
        Seed = seed,
        Debug = options.Debug,
        Autoplay = options.Autoplay,
        ReplayFolder = DesktopPaths.ReplayFolder(options.ProfilePath),
    };

    private static string FirstScene(GameHost host, string? asked)
    {
        var order = host.Scenes.BuildOrder;
        if (asked is null)
            return order.Count > 0 ? order[0] : throw new DesktopFailure("the game has no scenes.");
        if (host.Scenes.Has(asked))
            return asked;
        throw new DesktopFailure($"--scene: there is no scene named '{asked}'; the scenes are {string.Join(", ", order)}.", ExitCodes.Usage);
    }
}
