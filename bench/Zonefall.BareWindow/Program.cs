using Raylib_cs;

namespace Zonefall.Bench;

/// <summary>
/// The start-up benchmark's baseline, run as a process of its own: a bare window opened the way the game opens its
/// own, one frame cleared and presented, the same line the game logs after its first frame, and gone.
/// </summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(BenchWindow.Width, BenchWindow.Height, "Zonefall benchmark");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.Error.WriteLine(StartUpBenchmarks.FirstFrameLine);
        Raylib.CloseWindow();
    }
}
