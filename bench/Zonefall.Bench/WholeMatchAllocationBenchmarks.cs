using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Zonefall.Bench;

/// <summary>
/// Garbage of whole normal matches under the autopilot, headless from landing to the results window, seeds 1–5:
/// "B/frame" is bytes per frame over the match (the scene's building not counted; the budget is 0), "Quiet frames"
/// the share of frames that allocate nothing and "GCs in play" the collections from landing to the results. The
/// figures are those of the last match of each seed, after one played to warm the process up.
/// </summary>
[Config(typeof(Settings))]
public class WholeMatchAllocationBenchmarks
{
    [Params(1, 2, 3, 4, 5)]
    public int Seed { get; set; }

    [Benchmark]
    public void WholeMatch()
    {
        using var match = new MatchRun(Seed);
        match.PlayToResults();
        MatchRecords.Record(Seed, match, compiled: 0);
    }

    /// <summary>Runs in this process, so the columns can read what each match recorded; one match per iteration.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithToolchain(InProcessEmitToolchain.Instance)
                .WithStrategy(RunStrategy.Monitoring)
                .WithWarmupCount(1)
                .WithIterationCount(2)
                .WithGcConcurrent(false)
                .WithGcServer(false));
            AddColumn(MatchRecords.AllocationColumns);
        }
    }
}
