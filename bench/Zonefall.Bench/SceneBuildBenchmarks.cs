using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace Zonefall.Bench;

/// <summary>
/// What a match's start costs before its play: a host set up and the "Game" scene built as
/// <see cref="MatchRun"/> does for every match, then the scene's first frame, which wakes and starts everything built
/// and lays the loot. Every simulated match pays it, so it counts in the simulation figure. "Allocated" is bytes per
/// match start; the Gen columns are collections per 1000 starts.
/// </summary>
[Config(typeof(Settings))]
public class SceneBuildBenchmarks
{
    [Benchmark]
    public void BuildAndFirstFrame()
    {
        using var match = new MatchRun(1);
        match.Step();
    }

    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithWarmupCount(20)
                .WithIterationCount(30)
                .WithGcConcurrent(false)
                .WithGcServer(false));
            AddDiagnoser(MemoryDiagnoser.Default);
        }
    }
}
