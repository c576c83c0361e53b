using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Replays;

namespace Zonefall.Bench;

/// <summary>
/// What recording a match costs a frame: <see cref="Record"/> is the recorder's own work on one frame (the frame's
/// time and its input written as their changes), with the mouse moving every frame and a key changing every 13th, as
/// a busy windowed match gives it; <see cref="RecordStill"/> the same on a frame whose input does not change, as in a
/// headless run; <see cref="Frame"/> is a whole headless frame of an autopilot match between its
/// first and second minute, recording included. The ratio of the two is the share of a frame that recording takes
/// (the budget is 1 %); "Allocated" is bytes per frame (the budget is 0).
/// </summary>
[Config(typeof(Settings))]
public class ReplayRecordingBenchmarks
{
    private const int FramesPerIteration = 30 * 60;

    private static readonly Key[] Keys = [Key.A, Key.D, Key.W, Key.K, Key.E];

    private MatchRun? match;
    private IFrameTap? tap;
    private int frame;

    [Params(1, 2)]
    public int Seed { get; set; }

    [IterationSetup]
    public void LandAndPlayAMinute()
    {
        match?.Dispose();
        match = new MatchRun(Seed);
        match.Play(60f);
        tap = match.Host.FrameTap;
        frame = 0;
    }

    [IterationCleanup]
    public void Leave()
    {
        match?.Dispose();
        match = null;
    }

    [Benchmark(Baseline = true)]
    public void Frame() => match!.Step();

    [Benchmark]
    public float Record()
    {
        var host = match!.Host;
        var input = host.Input;
        frame++;
        input.MousePosition = new Vector2(400 + frame % 300, 300 + frame % 170);
        if (frame % 13 == 0)
            input.SetKey(Keys[frame / 13 % Keys.Length], frame / 13 % 2 == 0);
        var seconds = tap!.Frame(host, MatchRun.Frame);
        input.EndFrame();
        return seconds;
    }

    /// <summary>The recorder's work on a frame of a headless run, where the input does not change.</summary>
    [Benchmark]
    public float RecordStill() => tap!.Frame(match!.Host, MatchRun.Frame);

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
