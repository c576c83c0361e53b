using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Logging;
using Zonefall.Desktop.Loop;
using Zonefall.Desktop.Reporting;
using Zonefall.Desktop.Startup;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Replays;

namespace Zonefall.Desktop;

/// <summary>
/// A run that plays one recorded match (--replay): on a profile of the match's own in memory, with the seed and
/// the player it was recorded with; headless as fast as it goes until its last frame, in a window under the
/// viewer's controls until the viewer leaves. The player's profile is not opened.
/// </summary>
internal static class ReplayRun
{
    public static int Play(DesktopOptions options, string path, DesktopLogSink log, StartupClock startup)
    {
        var entry = ReplayShelf.Open(path);
        if (entry.Tape is not { } tape)
            throw new DesktopFailure($"--replay: {entry.Problem} ({path})", ExitCodes.Usage);
        var services = new HostServices
        {
            Preferences = new MemoryPreferenceStore(),
            Clock = new SystemClock(),
            Network = new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            LogSink = log,
            Seed = tape.Seed,
            Debug = options.Debug,
            Autoplay = tape.Autoplay,
        };
        using var host = new GameHost(services);
        GameScenes.Register(host);
        var desk = ReplayDesk.Of(host);
        desk.LeavingEndsRun = true;
        Log.Info($"Zonefall plays the replay {path}: scene {tape.Scene}, {tape.FrameCount} frames, recorded {tape.Summary.RecordedAt:u}.");
        using (var stop = new StopSignal())
        {
            if (options.Headless)
                HeadlessLoop.Run(host, tape.Scene, options, stop, tape);
            else
                WindowLoop.Run(host, tape.Scene, options, stop, startup, tape);
        }
        if (options.ReportPath is { } report)
            RunReport.Write(report, host);
        return ExitCodes.Success;
    }
}
