/*
 * Carries figures from the benchmark's own code to its summary table, through static dictionaries
 * keyed by seed. For a seed, the warm-up is recorded first, then each measured match through
 * Record, which joins the warm-up and the running count of compiled methods to that match's
 * figures. When the summary is made, a RecordColumn takes the case's seed, looks up the record and
 * hands it to its own formatting function. The dictionaries live in process memory, so the matches
 * and the summary must share one process.
 */
using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zonefall.Bench;

/// <summary>
/// What each benchmarked match recorded, by seed, and the summary columns worked out from it: the multiple of real
/// time, the warm-up before it, the match's length and peak of bots, and what its frames allocated.
/// </summary>
internal static class MatchRecords
{
    private static readonly ConcurrentDictionary<int, MatchRecord> Matches = new();
    private static readonly ConcurrentDictionary<int, WarmUp> WarmUps = new();
    /// <summary>
    /// A total over the seed's measured matches, where Matches holds just the last one.
    /// </summary>
    private static readonly ConcurrentDictionary<int, long> CompiledWhileMeasured = new();

    /// <summary>
    /// The order matters: AllocationColumns takes everything from index 4, "Match s", onwards. Time
    /// statistics are in nanoseconds, hence the division by 1e9: 300 play seconds over a median of
    /// 200,000,000 ns give 300 / 0.2 = 1500. The play seconds come from the seed's last recorded
    /// match, the time from the statistics over its iterations. "B/frame" rounds to whole bytes, so
    /// 4000 bytes over 18000 frames show as 0, while "Quiet frames" can still show that some frames
    /// allocated.
    /// </summary>
    public static IColumn[] Columns { get; } =
    {
        new RecordColumn("× real time", "play seconds per wall second of the median match (budget: at least 1500)",
            static (summary, benchmark, match) => summary[benchmark]?.ResultStatistics?.Median is double nanoseconds
                ? Format(match.Seconds / (nanoseconds / 1e9), "F0")
                : "-"),
        new RecordColumn("Best ×", "play seconds per wall second of the fastest match: what other work on a shared core leaves alone",
            static (summary, benchmark, match) => summary[benchmark]?.ResultStatistics?.Min is double nanoseconds
                ? Format(match.Seconds / (nanoseconds / 1e9), "F0")
                : "-"),
        new RecordColumn("Warm-up", string.Create(CultureInfo.InvariantCulture,
            $"matches played before measuring: until {SteadyWarmUp.Window} in a row (one more than the runtime's call count) spent under {SteadyWarmUp.MostCompiling:P1} of their time compiling and the fastest of them came within {SteadyWarmUp.Tolerance:P0} of the fastest of the {SteadyWarmUp.Window} before"),
            static (_, _, match) => match.WarmUp.Steady ? $"{match.WarmUp.Matches} matches" : $"not steady after {match.WarmUp.Matches}"),
        new RecordColumn("Compiled", "methods the runtime compiled during the measured matches: none at steady state",
            static (_, _, match) => Format(match.Compiled, "F0")),
        new RecordColumn("Match s", "play seconds from landing to the results", static (_, _, match) => Format(match.Seconds, "F0")),
        new RecordColumn("Peak bots", "the most bots alive at once", static (_, _, match) => Format(match.PeakBots, "F0")),
        new RecordColumn("B/frame", "bytes allocated per frame of play, on average (the scene's building not counted)",
            static (_, _, match) => Format(match.Bytes / (double)match.Frames, "F0")),
        new RecordColumn("Quiet frames", "share of frames that allocate nothing (budget: all)",
            static (_, _, match) => Format(100.0 * match.QuietFrames / match.Frames, "F2") + " %"),
        new RecordColumn("GCs in play", "garbage collections of any generation from landing to the results",
            static (_, _, match) => Format(match.Collections, "F0")),
    };

    /// <summary>The columns of what a match allocated, without its speed and warm-up.</summary>
    public static IColumn[] AllocationColumns => Columns[4..];

    /// <summary>
    /// Call this before the seed's matches are recorded: Record copies the value, so a later one
    /// does not reach a record already kept.
    /// </summary>
    public static void RecordWarmUp(int seed, WarmUp warmUp) => WarmUps[seed] = warmUp;

    /// <summary>Keeps what a measured match recorded, and adds the methods compiled while it played to its seed's.</summary>
    public static void Record(int seed, MatchRun match, long compiled)
    {
        // The total is read and written in two steps, so calls for one seed must follow one
        // another. Matches that compiled 3, 0 and 2 methods leave 5.
        var allCompiled = CompiledWhileMeasured.GetValueOrDefault(seed) + compiled;
        CompiledWhileMeasured[seed] = allCompiled;
        // Replaces the seed's previous record. The figures are copied out, so the match can be
        // disposed afterwards.
        Matches[seed] = new MatchRecord(match.GameSeconds, match.PeakBots, match.Frames, match.AllocatedBytes, match.QuietFrames,
            match.Collections, WarmUps.GetValueOrDefault(seed), allCompiled);
    }

    private static string Format(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private readonly record struct MatchRecord(double Seconds, int PeakBots, int Frames, long Bytes, int QuietFrames, int Collections,
        WarmUp WarmUp, long Compiled);

    private sealed class RecordColumn : IColumn
    {
        private readonly Func<Summary, BenchmarkCase, MatchRecord, string> value;

        public RecordColumn(string name, string legend, Func<Summary, BenchmarkCase, MatchRecord, string> value)
        {
            ColumnName = name;
            Legend = legend;
            this.value = value;
        }

        public string Id => nameof(MatchRecords) + ColumnName;

        public string ColumnName { get; }

        public string Legend { get; }

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        /// <summary>
        /// A dash stands for a case without an integer Seed, a seed with no record, or a match of
        /// no frames; the last check also keeps the per-frame figures from dividing by zero.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            benchmarkCase.Parameters["Seed"] is int seed && Matches.TryGetValue(seed, out var match) && match.Frames > 0
                ? value(summary, benchmarkCase, match)
                : "-";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    }
}
