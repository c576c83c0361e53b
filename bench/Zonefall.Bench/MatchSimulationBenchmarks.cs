using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Zonefall.Bench;

/// <summary>
/// Simulation speed: whole normal matches under the autopilot, headless from landing to the results window, on one
/// core. The table gives each match's multiple of real time (play seconds per wall second, the budget is at least
/// 1000), its length and the most bots alive at once, and what its frames allocated: bytes per frame on average, the
/// share of frames that allocate nothing (the budget is all of them) and the garbage collections during play.
/// </summary>
[Config(typeof(Settings))]
public class MatchSimulationBenchmarks
{
    [Params(1, 2, 3)]
    public int Seed { get; set; }

    [GlobalSetup]
    public void PinToOneCore()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
            Process.GetCurrentProcess().ProcessorAffinity = 1;
    }

    [Benchmark]
    public void WholeMatch()
    {
        using var match = new MatchRun(Seed);
        match.PlayToResults();
        MatchRecords.Record(Seed, match);
    }

    /// <summary>Runs in this process, so the columns can read what each match recorded; one match per iteration.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithWarmupCount(3)
                .WithIterationCount(5)
                .WithGcConcurrent(false)
                .WithGcServer(false));
            AddDiagnoser(MemoryDiagnoser.Default);
            AddColumn(MatchRecords.Columns);
        }
    }
}
