using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Zonefall.Engine.Platform;

namespace Zonefall.Bench;

/// <summary>
/// The command line's `--headless --autoplay --seed 1 --frames 36000` from a cold start, in both builds: ten minutes
/// of game time (matches back to back from the menu, on a profile past the tutorial), timed as a whole process from
/// its start to its end. `× real time` is 600 s over the mean; the budget for the native build is at least 500.
/// </summary>
[Config(typeof(Settings))]
public class ColdAutoplayBenchmarks
{
    public const int Frames = 36_000;

    /// <summary>Game seconds the run plays: every headless frame is 1/60 s.</summary>
    public const double GameSeconds = Frames / 60.0;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private string folder = "";

    [Params(Build.Jit, Build.Native)]
    public Build Build { get; set; }

    private string Template => Path.Combine(folder, "template.db");

    private string Profile => Path.Combine(folder, "profile.db");

    /// <summary>A profile past the tutorial, so the autopilot plays normal matches.</summary>
    [GlobalSetup]
    public void MakeAProfile()
    {
        folder = Path.Combine(Path.GetTempPath(), "zonefall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using (var store = SqlitePreferenceStore.Open(Template))
            store.SetInt("Tutorial_step", 2);
    }

    [GlobalCleanup]
    public void RemoveTheFolder() => Directory.Delete(folder, recursive: true);

    /// <summary>Every run starts from the same profile.</summary>
    [IterationSetup]
    public void CopyTheProfile()
    {
        foreach (var stale in Directory.GetFiles(folder, "profile.db*"))
            File.Delete(stale);
        File.Copy(Template, Profile);
    }

    [Benchmark]
    public void TenMinutesOfPlay()
    {
        using var process = Process.Start(GameBuilds.Game(Build, folder, "--headless", "--autoplay", "--seed", "1",
            "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--profile", Profile))!;
        _ = process.StandardOutput.ReadToEndAsync();
        var console = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new InvalidOperationException("The autoplayed run did not end within " + Patience);
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The autoplayed run ended with status {process.ExitCode}:\n{console.Result}");
    }

    /// <summary>One process per iteration; a profile copied before each, outside the measured time.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithWarmupCount(1)
                .WithIterationCount(10));
            AddColumn(new RealTimeColumn());
        }
    }

    private sealed class RealTimeColumn()
        : FigureColumn("× real time", "game seconds played per wall second of the mean run (budget for the native build: at least 500)")
    {
        public override string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            summary[benchmarkCase]?.ResultStatistics?.Mean is double nanoseconds
                ? (GameSeconds / (nanoseconds / 1e9)).ToString("F0", CultureInfo.InvariantCulture)
                : "-";
    }
}
