using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Zonefall.Bench;

/// <summary>
/// Start-up: from starting the game's process to its log line about the first drawn frame of the menu, against a
/// bare window opened and presented once by the same kind of process (dotnet running an assembly). The Mean of
/// GameMenu is the figure (the budget is under 0.5 s); the Ratio shows what the game adds to a bare window. Needs a
/// display: run it under xvfb-run.
/// </summary>
[Config(typeof(Settings))]
public class StartUpBenchmarks
{
    /// <summary>The start of the line the game logs once its first frame is drawn.</summary>
    public const string FirstFrameLine = "First frame drawn";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private string folder = "";

    [GlobalSetup]
    public void MakeAFolder()
    {
        folder = Path.Combine(Path.GetTempPath(), "zonefall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
    }

    [GlobalCleanup]
    public void RemoveTheFolder() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void BareWindow() => StartAndWaitForFirstFrame("Zonefall.Bench.dll", Bench.BareWindow.Command);

    /// <summary>The menu on a profile made by the first run, as on any start after the first.</summary>
    [Benchmark]
    public void GameMenu() => StartAndWaitForFirstFrame("zonefall.dll", "--frames", "5", "--profile", Path.Combine(folder, "profile.db"));

    private void StartAndWaitForFirstFrame(string assembly, params string[] options)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        // the game's log goes to this run's folder, not the user's
        start.Environment["XDG_DATA_HOME"] = folder;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var option in options)
            start.ArgumentList.Add(option);
        using var process = Process.Start(start)!;
        string? line;
        while ((line = process.StandardError.ReadLine()) is not null && !line.Contains(FirstFrameLine, StringComparison.Ordinal))
        {
        }
        if (line is null)
            throw new InvalidOperationException(assembly + " ended without drawing a frame; is a display available?");
        process.Kill();
        process.WaitForExit(Patience);
    }

    /// <summary>One process start per iteration, in this process so the child assemblies are found beside it.</summary>
    private sealed class Settings : ManualConfig
    {
        public Settings() => AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(2)
            .WithIterationCount(10));
    }
}
