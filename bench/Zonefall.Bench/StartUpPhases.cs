/*
 * Turns the log line of each measured game start into numbers and shows their medians as summary
 * columns. Record parses a line into a dictionary and queues it under its build; when the summary
 * asks for a cell, PhaseColumn takes that build's queue as an array and formats the medians from
 * it. The runs are held in static memory, so the benchmark has to run in the process that prints
 * the summary.
 */
using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zonefall.Bench;

/// <summary>
/// The phases of the game's start as its runs logged them ("First frame drawn 312 ms after start; the game's own
/// 41.0 ms: runtime 12.0, options 4.0, ..."), by build, and the summary columns giving their medians.
/// </summary>
internal static class StartUpPhases
{
    private static readonly ConcurrentDictionary<Build, ConcurrentQueue<Dictionary<string, double>>> Runs = new();

    /// <summary>
    /// The phases column takes its names and their order from the first recorded run, so a phase
    /// that only a later run logged is not listed.
    /// </summary>
    public static IColumn[] Columns { get; } =
    [
        new PhaseColumn("Own ms", "the game's own start-up before its first frame (every phase but the runtime's and the window's), median",
            static runs => Format(Median(runs, OwnKey))),
        new PhaseColumn("Phases (median ms)", "each phase of the game's start, in order, median over the runs",
            static runs => string.Join(", ", runs[0].Keys.Where(static key => key != OwnKey).Select(key => key + " " + Format(Median(runs, key))))),
    ];

    private const string OwnKey = "own";

    /// <summary>
    /// The sample line above gives "own" 41.0, "runtime" 12.0 and "options" 4.0. Each call adds an
    /// entry, so warm-up runs count in the medians too.
    /// </summary>
    public static void Record(Build build, string line)
    {
        var phases = new Dictionary<string, double>(StringComparer.Ordinal);
        var own = line.IndexOf("the game's own ", StringComparison.Ordinal);
        var colon = line.IndexOf(':', own);
        if (own < 0 || colon < 0)
            throw new InvalidOperationException("The game's first frame line names no phases: " + line);
        phases[OwnKey] = Number(line[(own + "the game's own ".Length)..colon].Replace(" ms", "", StringComparison.Ordinal));
        foreach (var phase in line[(colon + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Splitting at the last space lets a phase's name contain spaces itself.
            var space = phase.LastIndexOf(' ');
            phases[phase[..space]] = Number(phase[(space + 1)..]);
        }
        Runs.GetOrAdd(build, static _ => new ConcurrentQueue<Dictionary<string, double>>()).Enqueue(phases);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A run without the key counts as 0 rather than being left out. An even number of runs
    /// averages the middle two: 3, 5, 7 and 9 give 6.
    /// </summary>
    private static double Median(IReadOnlyList<Dictionary<string, double>> runs, string key)
    {
        var values = runs.Select(run => run.GetValueOrDefault(key)).Order().ToArray();
        return values.Length % 2 == 1 ? values[values.Length / 2] : (values[values.Length / 2 - 1] + values[values.Length / 2]) / 2;
    }

    private static string Format(double value) => value.ToString("F1", CultureInfo.InvariantCulture);

    private sealed class PhaseColumn(string name, string legend, Func<IReadOnlyList<Dictionary<string, double>>, string> value)
        : FigureColumn(name, legend)
    {
        /// <summary>
        /// Gives a dash for the bare window, which records no phases, and for a build without runs,
        /// so the value function gets at least one run, as runs[0] above needs.
        /// </summary>
        public override string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            benchmarkCase.Descriptor.WorkloadMethod.Name == nameof(StartUpBenchmarks.GameMenu)
            && benchmarkCase.Parameters["Build"] is Build build && Runs.TryGetValue(build, out var runs) && !runs.IsEmpty
                ? value(runs.ToArray())
                : "-";
    }
}
