/*
 * Holds the fixed answers BenchmarkDotNet needs from a numeric summary column, so a derived class
 * supplies just its name, legend and cell text.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Zonefall.Bench;

/// <summary>A summary column whose value is worked out for each case: what such columns all share.</summary>
internal abstract class FigureColumn(string name, string legend, ColumnCategory category = ColumnCategory.Custom) : IColumn
{
    /// <summary>
    /// Joins the concrete type's name to the column's, so two columns of one class have different
    /// ids as long as their names differ.
    /// </summary>
    public string Id => GetType().Name + ColumnName;

    public string ColumnName { get; } = name;

    public string Legend { get; } = legend;

    public bool AlwaysShow => true;

    public ColumnCategory Category { get; } = category;

    public int PriorityInCategory => 1;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public abstract string GetValue(Summary summary, BenchmarkCase benchmarkCase);

    /// <summary>
    /// Drops the style, so cells keep the derived class's own format.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
