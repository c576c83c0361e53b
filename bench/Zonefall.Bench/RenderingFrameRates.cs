/*
 * Opens a window, then times the drawing loop on two hosts in turn, the menu and a match, and
 * prints the frames drawn a second to the console. Run owns the window and the font and hands each
 * host to Measure together with a delegate that advances it; Measure has Frames draw and count.
 * Order matters: a host is made current before its settings are read through GameSettings.Current,
 * and the window is open before the font is loaded or a host is sized.
 */
using System.Diagnostics;
using Raylib_cs;
using Zonefall.Desktop.Loop;
using Zonefall.Desktop.Rendering;
using Zonefall.Desktop.Rendering.Gl;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Settings;

namespace Zonefall.Bench;

/// <summary>
/// Frames drawn a second in a 1280 × 720 window opened as the game opens its own, with a new profile's settings
/// (the frame cap, vertical sync and the anti-aliasing chosen for this renderer): the menu, then a busy match (a
/// minute into seed 2, played on while drawn). Each is also given with the frame cap lifted, to show what the
/// machine could draw. Needs a display: run it under xvfb-run.
/// </summary>
internal static class RenderingFrameRates
{
    public const string Command = "frame-rates";

    private const double MeasuredSeconds = 5;

    public static void Run()
    {
        var menu = MenuHost();
        var display = GameSettings.Current.Display;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib applies these flags when the window is created, so the settings are read and
        // passed on before InitWindow.
        Raylib.SetConfigFlags(DisplayApplier.CreationFlags(display));
        Raylib.InitWindow(BenchWindow.Width, BenchWindow.Height, "Zonefall frame rates");
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("No window could be opened; run under a virtual X screen (xvfb-run).");
        Rlgl.DisableBackfaceCulling();
        var font = FontLoader.Load();
        AntiAliasingDefault.Choose(display);
        Console.WriteLine($"Renderer: {GlFunctions.RendererName()}; anti-aliasing {display.AntiAliasing}, frame cap {display.FrameCap}, vertical sync {display.VSync}");

        menu.Ui.TextMeasure = new RaylibTextMeasure(font);
        SizeHost(menu);
        menu.LoadScene("Main");
        var drawer = new FrameDrawer(font, debug: false);
        // The menu advances by the time the previous frame really took, so its pace does not
        // depend on the rate reached.
        Measure("menu", menu, drawer, display.FrameCap, () => menu.Tick(Raylib.GetFrameTime()));

        using var match = new MatchRun(2);
        match.Host.Ui.TextMeasure = new RaylibTextMeasure(font);
        SizeHost(match.Host);
        match.Host.MakeCurrent();
        // The match has a host of its own, so the choice is made again once that host is current.
        // The cap passed to Measure below is still the one read from the menu's settings.
        AntiAliasingDefault.Choose(GameSettings.Current.Display);
        match.Play(60f);
        Measure("busy match", match.Host, drawer, display.FrameCap, match.Step);

        menu.Dispose();
        FontLoader.Unload(font);
        Raylib.CloseWindow();
    }

    private static GameHost MenuHost()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_step", 2);
        store.SetInt("OpenedDays0", 1);
        var host = new GameHost(new HostServices
        {
            Preferences = store,
            Network = new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
        });
        GameScenes.Register(host);
        host.MakeCurrent();
        return host;
    }

    private static void SizeHost(GameHost host)
    {
        host.ScreenWidth = Raylib.GetRenderWidth();
        host.ScreenHeight = Raylib.GetRenderHeight();
    }

    private static void Measure(string name, GameHost host, FrameDrawer drawer, int frameCap, Action step)
    {
        foreach (var cap in new[] { frameCap, 0 })
        {
            // raylib takes 0 as no cap; with a cap set, EndDrawing waits out the rest of the
            // frame.
            Raylib.SetTargetFPS(cap);
            // This second's count is thrown away, which keeps the change of cap and the one-off
            // costs of first frames out of the rate.
            Frames(host, drawer, step, 1.0);
            var rate = Frames(host, drawer, step, MeasuredSeconds) / MeasuredSeconds;
            Console.WriteLine($"{name}, frame cap {(cap == 0 ? "lifted" : cap.ToString(System.Globalization.CultureInfo.InvariantCulture))}: {rate:F1} frames a second");
        }
    }

    /// <summary>
    /// The clock is read before each frame, so the last one may end past the limit and still counts
    /// in full. 300 frames in the five measured seconds print as 60.0.
    /// </summary>
    private static int Frames(GameHost host, FrameDrawer drawer, Action step, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            step();
            Raylib.BeginDrawing();
            drawer.Draw(host);
            Raylib.EndDrawing();
            frames++;
        }
        return frames;
    }
}
