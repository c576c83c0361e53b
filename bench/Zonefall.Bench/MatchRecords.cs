using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zonefall.Bench;

/// <summary>
/// What each benchmarked match recorded (its length and the most bots alive), by seed, and the summary columns
/// worked out from it: the multiple of real time and the garbage collections per match.
/// </summary>
internal static class MatchRecords
{
    private static readonly ConcurrentDictionary<int, (double Seconds, int PeakBots)> Matches = new();

    public static IColumn[] Columns { get; } =
    {
        new RecordColumn("× real time", "play seconds per wall second of the mean match (budget: at least 1000)",
            static (summary, benchmark, seconds, _) => MeanSeconds(summary, benchmark) is double wall ? (seconds / wall).ToString("F0", CultureInfo.InvariantCulture) : "-"),
        new RecordColumn("Match s", "play seconds from landing to the results", static (_, _, seconds, _) => seconds.ToString("F0", CultureInfo.InvariantCulture)),
        new RecordColumn("Peak bots", "the most bots alive at once", static (_, _, _, bots) => bots.ToString(CultureInfo.InvariantCulture)),
        new RecordColumn("GCs/match", "garbage collections of any generation per match",
            static (summary, benchmark, _, _) => summary[benchmark]?.GcStats is { TotalOperations: > 0 } gc
                ? ((gc.Gen0Collections + gc.Gen1Collections + gc.Gen2Collections) / (double)gc.TotalOperations).ToString("F1", CultureInfo.InvariantCulture)
                : "-"),
    };

    public static void Record(int seed, double seconds, int peakBots) => Matches[seed] = (seconds, peakBots);

    private static double? MeanSeconds(Summary summary, BenchmarkCase benchmark) =>
        summary[benchmark]?.ResultStatistics?.Mean is double nanoseconds ? nanoseconds / 1e9 : null;

    private sealed class RecordColumn : IColumn
    {
        private readonly Func<Summary, BenchmarkCase, double, int, string> value;

        public RecordColumn(string name, string legend, Func<Summary, BenchmarkCase, double, int, string> value)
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
            benchmarkCase.Parameters["Seed"] is int seed && Matches.TryGetValue(seed, out var match)
                ? value(summary, benchmarkCase, match.Seconds, match.PeakBots)
                : "-";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
    }
}
