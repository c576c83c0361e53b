using Zonefall.Desktop.Cli;
using Zonefall.Engine;

namespace Zonefall.Desktop.Loop;

/// <summary>Runs the game without a window: every frame is 1/60 s of game time, stepped as fast as it goes.</summary>
internal static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    public static void Run(GameHost host, string firstScene, DesktopOptions options, StopSignal stop)
    {
        var size = options.Window ?? WindowSize.Default;
        host.ScreenWidth = size.Width;
        host.ScreenHeight = size.Height;
        host.LoadScene(firstScene);
        while (!stop.Requested && !(options.Frames is int limit && host.FrameCount >= limit))
            host.Tick(FrameSeconds);
    }
}
