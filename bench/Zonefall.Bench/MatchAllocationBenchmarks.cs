using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace Zonefall.Bench;

/// <summary>
/// Garbage of a fight: one frame (a host tick) of an autopilot match between its first and second minute of play,
/// when the bots of the landing zone are fighting. "Allocated" is bytes per frame (the budget is 0); the Gen columns
/// are collections per 1000 frames. <see cref="WholeMatchAllocationBenchmarks"/> gives the whole matches' figures.
/// </summary>
[Config(typeof(Settings))]
public class MatchAllocationBenchmarks
{
    /// <summary>Thirty seconds of play per iteration, each from a match landed afresh and played for a minute.</summary>
    private const int FramesPerIteration = 30 * 60;

    private MatchRun? match;

    [Params(1, 2, 3, 4, 5)]
    public int Seed { get; set; }

    [IterationSetup]
    public void LandAndPlayAMinute()
    {
        match?.Dispose();
        match = new MatchRun(Seed);
        match.Play(60f);
    }

    [IterationCleanup]
    public void Leave()
    {
        match?.Dispose();
        match = null;
    }

    [Benchmark]
    public void FightingFrame() => match!.Step();

    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default
                .WithInvocationCount(FramesPerIteration)
                .WithUnrollFactor(1)
                .WithWarmupCount(2)
                .WithIterationCount(8)
                .WithGcConcurrent(false));
            AddDiagnoser(MemoryDiagnoser.Default);
        }
    }
}
