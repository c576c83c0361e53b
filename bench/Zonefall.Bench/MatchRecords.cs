using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zonefall.Bench;

/// <summary>
/// What each benchmarked match recorded, by seed, and the summary columns worked out from it: the multiple of real
/// time, the match's length and peak of bots, and what its frames allocated.
/// </summary>
internal static class MatchRecords
{
    private static readonly ConcurrentDictionary<int, MatchRecord> Matches = new();

    public static IColumn[] Columns { get; } =
    {
        new RecordColumn("× real time", "play seconds per wall second of the mean match (budget: at least 1000)",
            static (summary, benchmark, match) => summary[benchmark]?.ResultStatistics?.Mean is double nanoseconds
                ? Format(match.Seconds / (nanoseconds / 1e9), "F0")
                : "-"),
        new RecordColumn("Match s", "play seconds from landing to the results", static (_, _, match) => Format(match.Seconds, "F0")),
        new RecordColumn("Peak bots", "the most bots alive at once", static (_, _, match) => Format(match.PeakBots, "F0")),
        new RecordColumn("B/frame", "bytes allocated per frame of play, on average (the scene's building not counted)",
            static (_, _, match) => Format(match.Bytes / (double)match.Frames, "F0")),
        new RecordColumn("Quiet frames", "share of frames that allocate nothing (budget: all)",
            static (_, _, match) => Format(100.0 * match.QuietFrames / match.Frames, "F2") + " %"),
        new RecordColumn("GCs in play", "garbage collections of any generation from landing to the results",
            static (_, _, match) => Format(match.Collections, "F0")),
    };

    /// <summary>The columns of what a match allocated, without its speed.</summary>
    public static IColumn[] AllocationColumns => Columns[1..];

    public static void Record(int seed, MatchRun match) =>
        Matches[seed] = new MatchRecord(match.GameSeconds, match.PeakBots, match.Frames, match.AllocatedBytes, match.QuietFrames, match.Collections);

    private static string Format(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private readonly record struct MatchRecord(double Seconds, int PeakBots, int Frames, long Bytes, int QuietFrames, int Collections);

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

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            benchmarkCase.Parameters["Seed"] is int seed && Matches.TryGetValue(seed, out var match) && match.Frames > 0
                ? value(summary, benchmarkCase, match)
                : "-";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    }
}
