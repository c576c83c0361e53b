using System.Diagnostics;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Zonefall.Bench;

/// <summary>
/// Simulation speed at steady state: whole normal matches under the autopilot, headless from landing to the results
/// window, on one core, after each seed has been played until its speed settled (<see cref="SteadyWarmUp"/>). The table
/// gives each match's multiple of real time (play seconds per wall second, the budget is at least 1500), the warm-up
/// it took, its length and the most bots alive at once, and what its frames allocated: bytes per frame on average,
/// the share of frames that allocate nothing (the budget is all of them) and the garbage collections during play.
/// </summary>
[Config(typeof(Settings))]
public class MatchSimulationBenchmarks
{
    [Params(1, 2, 3, 4, 5)]
    public int Seed { get; set; }

    [GlobalSetup]
    public void PinAndWarmUp()
    {
        PinToOneCore();
        MatchRecords.RecordWarmUp(Seed, SteadyWarmUp.Play(Seed));
    }

    [Benchmark]
    public void WholeMatch()
    {
        var methods = JitInfo.GetCompiledMethodCount();
        using var match = new MatchRun(Seed);
        match.PlayToResults();
        MatchRecords.Record(Seed, match, JitInfo.GetCompiledMethodCount() - methods);
    }

    /// <summary>
    /// Keeps the process to the first core it may use, so that `taskset -c N` chooses a quiet one; on a shared machine,
    /// run it so.
    /// </summary>
    private static void PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
            return;
        var process = Process.GetCurrentProcess();
        var allowed = (long)process.ProcessorAffinity;
        process.ProcessorAffinity = (nint)(allowed & -allowed);
    }

    /// <summary>Runs in this process, so the columns can read what each match recorded; one match per iteration.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithWarmupCount(0)
                .WithIterationCount(9)
                .WithGcConcurrent(false)
                .WithGcServer(false));
            AddDiagnoser(MemoryDiagnoser.Default);
            AddColumn(MatchRecords.Columns);
        }
    }
}
