using Zonefall.Desktop.Cli;
using Zonefall.Engine;
using Zonefall.Game.Replays;

namespace Zonefall.Desktop.Loop;

/// <summary>
/// Runs the game without a window: every frame is 1/60 s of game time, stepped as fast as it goes. A replay plays
/// its recorded frames instead, to its last.
/// </summary>
internal static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameHost host, string firstScene, DesktopOptions options, StopSignal stop, MatchTape? replay = null)
    {
        var size = options.Window ?? WindowSize.Default;
        host.ScreenWidth = size.Width;
        host.ScreenHeight = size.Height;
        var replays = ReplayDesk.Of(host);
        if (replay is null)
            host.LoadScene(firstScene);
        else
            replays.PlayNow(replay);
        while (!stop.Requested && !(options.Frames is int limit && host.FrameCount >= limit) && !(replay is not null && !(replays.Playing && !replays.PlaybackOver)))
            host.Tick(FrameSeconds);
    }
}
