using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Zonefall.Desktop.Startup;

namespace Zonefall.Bench;

/// <summary>
/// Start-up, in both builds: from starting the game's process to its log line about the first drawn frame of the
/// menu, against a bare window (bench/Zonefall.BareWindow) built the same way, which opens the same kind of window,
/// presents one cleared frame and prints the same line. `Median ratio` is the game's median against the bare
/// window's in its build (the budget for the native build is at most 1.15; the noise of a shared machine moves means more); the phase columns are medians of the game's own timing of its
/// start (StartupClock), the game's own share being every phase but the runtime's start and the window's opening.
/// The benchmark holds a connection to the X server for its whole run, as a desktop's other programs do: a virtual
/// screen whose last client leaves resets itself, and the next process to connect would wait for that. Needs a
/// display: run it under xvfb-run.
/// </summary>
[Config(typeof(Settings))]
public class StartUpBenchmarks
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private string folder = "";
    private DisplayCheck? display;

    [Params(Build.Jit, Build.Native)]
    public Build Build { get; set; }

    [GlobalSetup]
    public void Prepare()
    {
        folder = Path.Combine(Path.GetTempPath(), "zonefall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        display = DisplayCheck.Require();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        display?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareWindow() => StartAndWaitForFirstFrame(GameBuilds.BareWindow(Build, folder));

    /// <summary>The menu on a profile made by the first run, as on any start after the first.</summary>
    [Benchmark]
    public void GameMenu()
    {
        var line = StartAndWaitForFirstFrame(GameBuilds.Game(Build, folder, "--frames", "5", "--profile", Path.Combine(folder, "profile.db")));
        StartUpPhases.Record(Build, line);
    }

    /// <summary>The time to the first frame is the iteration's; the process is then ended.</summary>
    private static string StartAndWaitForFirstFrame(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        string? line;
        while ((line = process.StandardError.ReadLine()) is not null && !line.Contains(StartupClock.FirstFrameLine, StringComparison.Ordinal))
        {
        }
        if (line is null)
            throw new InvalidOperationException(start.FileName + " ended without drawing a frame; is a display available?");
        process.Kill();
        process.WaitForExit(Patience);
        return line;
    }

    /// <summary>One process start per iteration, in this process so the columns can read what the runs logged.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithWarmupCount(2)
                .WithIterationCount(30));
            AddColumn(StatisticColumn.Median, StatisticColumn.Min, new MedianRatioColumn());
            AddColumn(StartUpPhases.Columns);
        }
    }
}
