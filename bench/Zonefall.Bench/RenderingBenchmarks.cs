using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Raylib_cs;
using Zonefall.Desktop.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;

namespace Zonefall.Bench;

/// <summary>
/// Rendering cost without anti-aliasing: a drawn and presented frame of a busy match (a minute into an autopilot
/// match, bots fighting in the landing zone, the HUD up) against a bare clear-and-present frame of the same
/// 1280 × 720 window in the same run. The Ratio column is the figure (the budget is at most 2). Needs a display: run
/// it under xvfb-run.
/// </summary>
[Config(typeof(Settings))]
public class RenderingBenchmarks
{
    private static readonly Color Background = new(135, 181, 224, 255);

    private readonly Action bare = DrawBare;
    private readonly Action busy;
    private MatchRun? match;
    private FrameDrawer? drawer;

    public RenderingBenchmarks() => busy = DrawBusy;

    [GlobalSetup(Target = nameof(BareFrame))]
    public void OpenWindow() => BenchWindow.Run(static () => { });

    [GlobalSetup(Target = nameof(BusyMatchFrame))]
    public void OpenWindowOnAMatch() => BenchWindow.Run(() =>
    {
        match = new MatchRun(2);
        match.Host.ScreenWidth = BenchWindow.Width;
        match.Host.ScreenHeight = BenchWindow.Height;
        match.Host.Ui.TextMeasure = new RaylibTextMeasure(BenchWindow.Font);
        match.Host.MakeCurrent();
        GameSettings.Current.Display.SetAntiAliasing(AntiAliasing.Off);
        match.Play(60f);
        drawer = new FrameDrawer(BenchWindow.Font, debug: false);
    });

    [GlobalCleanup(Target = nameof(BusyMatchFrame))]
    public void LeaveTheMatch() => BenchWindow.Run(() => match?.Dispose());

    [Benchmark(Baseline = true)]
    public void BareFrame() => BenchWindow.Run(bare);

    [Benchmark]
    public void BusyMatchFrame() => BenchWindow.Run(busy);

    private static void DrawBare()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        Raylib.EndDrawing();
    }

    private void DrawBusy()
    {
        Raylib.BeginDrawing();
        drawer!.Draw(match!.Host);
        Raylib.EndDrawing();
    }

    /// <summary>In this process, so both benchmarks draw into the one window.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithIterationCount(15));
    }
}
