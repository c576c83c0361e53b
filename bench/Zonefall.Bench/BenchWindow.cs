using Raylib_cs;
using Zonefall.Desktop.Rendering;

namespace Zonefall.Bench;

/// <summary>
/// The one window the rendering benchmarks draw into: 1280 × 720 with the game's own creation flags (one sample a
/// pixel: the game's anti-aliasing is its frame drawer's), no frame cap and no vertical sync. It lives on a thread of its own, which owns its drawing context; <see cref="Run"/> hands
/// that thread work and waits for it, so every benchmark of a run draws into the same window, whichever thread the
/// benchmark runner uses.
/// </summary>
internal static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly SemaphoreSlim Go = new(0);
    private static readonly SemaphoreSlim Done = new(0);
    private static Action? work;
    private static Exception? failure;
    private static Thread? thread;
    private static Font font;

    /// <summary>The game's font, loaded for the window.</summary>
    public static Font Font => font;

    /// <summary>Runs the work on the window's thread, opening the window first if it is not open yet.</summary>
    public static void Run(Action job)
    {
        if (thread is null)
        {
            thread = new Thread(Serve) { IsBackground = true, Name = "Bench window" };
            thread.Start();
            Hand(Open);
        }
        Hand(job);
    }

    private static void Hand(Action job)
    {
        work = job;
        Go.Release();
        Done.Wait();
        if (failure is { } error)
        {
            failure = null;
            throw new InvalidOperationException("The window's thread failed.", error);
        }
    }

    private static void Serve()
    {
        while (true)
        {
            Go.Wait();
            try
            {
                work!();
            }
            catch (Exception e)
            {
                failure = e;
            }
            Done.Release();
        }
    }

    private static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Zonefall benchmark");
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("No window could be opened; run under a virtual X screen (xvfb-run).");
        // as the game's window does: mirrored objects reverse the winding of what they draw
        Rlgl.DisableBackfaceCulling();
        Raylib.SetTargetFPS(0);
        font = FontLoader.Load();
    }
}
