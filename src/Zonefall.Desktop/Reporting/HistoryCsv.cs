using System.Globalization;
using System.Text;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// The whole match history as CSV for a spreadsheet (--history): a header row, then one row a match, oldest first.
/// Texts are quoted where they hold a comma, a quote or a line break; a text a spreadsheet would take for a formula
/// (beginning with =, +, -, @, a tab or a carriage return) is written with a leading apostrophe, so it stays a text.
/// </summary>
internal static class HistoryCsv
{
    public static void Write(string path, IMatchHistory history)
    {
        var csv = new StringBuilder();
        AppendRow(csv, Array.ConvertAll(HistoryColumns.All, column => column.Name));
        var cells = new string[HistoryColumns.All.Length];
        history.ReadAll(match =>
        {
            for (var i = 0; i < cells.Length; i++)
                cells[i] = Cell(HistoryColumns.All[i].Value(match));
            AppendRow(csv, cells);
        });
        ExportFile.WriteWhole(path, new UTF8Encoding(false).GetBytes(csv.ToString()));
    }

    public static string Cell(object value) => value switch
    {
        int number => number.ToString(CultureInfo.InvariantCulture),
        float real => HistoryColumns.Rounded(real).ToString(CultureInfo.InvariantCulture),
        bool flag => flag ? "1" : "0",
        _ => Text((string)value),
    };

    private static string Text(string text)
    {
        if (text.Length > 0 && text[0] is '=' or '+' or '-' or '@' or '\t' or '\r')
            text = "'" + text;
        return text.AsSpan().IndexOfAny(",\"\r\n") < 0 ? text : "\"" + text.Replace("\"", "\"\"") + "\"";
    }

    private static void AppendRow(StringBuilder csv, string[] cells)
    {
        csv.AppendJoin(',', cells);
        csv.Append("\r\n");
    }
}
