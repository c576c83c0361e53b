/*
 * Divides a case's median time by that of the baseline in its logical group, so medians of 3 ms
 * and 2 ms give 1.500, and the baseline itself gives 1.000.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zonefall.Bench;

/// <summary>A case's median over its baseline's median, the baseline being the one with the same parameters.</summary>
internal sealed class MedianRatioColumn() : FigureColumn("Median ratio", "median over the median of the baseline with the same parameters", ColumnCategory.Baseline)
{
    public override string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // The group may have no baseline, and either case may lack statistics; each of these gives
        // a dash.
        var baseline = summary.GetBaseline(summary.GetLogicalGroupKey(benchmarkCase));
        return baseline is not null && summary[benchmarkCase]?.ResultStatistics?.Median is double median
            && summary[baseline]?.ResultStatistics?.Median is double baselineMedian
            ? (median / baselineMedian).ToString("F3", CultureInfo.InvariantCulture)
            : "-";
    }
}
