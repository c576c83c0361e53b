/*
 * Tests the match history's CSV export, from a whole program run down to single cells. The run
 * starts from a profile that already holds one match, so the file must have the header, that known
 * row and the rows of the run, and its last row must agree with the JSON report's lastMatch. The
 * two theories call HistoryCsv.Cell directly: one for quoting and formula-like texts, the other
 * for numbers under a culture with a decimal comma.
 */
using System.Text.Json;
using Zonefall.Desktop.Reporting;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Tests.Reporting;

public class HistoryExportTests
{
    [Fact]
    public void AnAutoplayedRunReportsItsLastMatchAndWritesTheWholeHistoryAsCsv()
    {
        using var folder = new TempFolder();
        var profile = folder.File("p.db");
        // The store is closed at the end of this block, before the run opens the same profile
        // file.
        using (var store = SqlitePreferenceStore.Open(profile))
        {
            store.SetInt("Tutorial_step", 2);
            store.History.Add(new MatchRecord { EndedAt = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), Rank = 7, Fighters = 30, Outcome = "killed", KilledBy = "=cmd|' /C calc'!A0" });
        }
        var console = new StringWriter();

        var status = Program.Run(
            new[] { "--headless", "--autoplay", "--frames", "20000", "--seed", "3", "--profile", profile, "--report", folder.File("report.json"), "--history", folder.File("out/history.csv") },
            console, folder.File("zonefall.log"));

        Assert.True(status == ExitCodes.Success, console.ToString());
        var lines = File.ReadAllLines(folder.File("out/history.csv"));
        Assert.Equal(string.Join(",", HistoryColumns.All.Select(column => column.Name)), lines[0]);
        // Three lines are the least: the header, the match added above and one match of the run.
        Assert.True(lines.Length >= 3, "no match of the run is in the history");
        Assert.StartsWith("2026-01-02T03:04:05Z,0,0,7,30,0,", lines[1]);
        // a text a spreadsheet would run as a formula stays a text
        Assert.Contains(",'=cmd|' /C calc'!A0,", lines[1]);

        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        var last = report.RootElement.GetProperty("lastMatch");
        // the report's last match is the history's last row, column by column
        var cells = HistoryColumns.All.Select(column => last.GetProperty(column.Name)).Select(value => value.ValueKind switch
        {
            JsonValueKind.String => HistoryCsv.Cell(value.GetString()!),
            JsonValueKind.True => "1",
            JsonValueKind.False => "0",
            _ => value.GetRawText(),
        });
        Assert.Equal(lines[^1], string.Join(",", cells));
        Assert.Equal(JsonValueKind.False, last.GetProperty("tutorial").ValueKind);
    }

    /// <summary>
    /// The apostrophe goes in front of the text first and the quotes go around the result, as the
    /// HYPERLINK case shows. A text "-1" gets the apostrophe, while the number -3 in the next
    /// theory does not.
    /// </summary>
    [Theory]
    [InlineData("Ak47", "Ak47")]
    [InlineData("", "")]
    [InlineData("Pistol=2,Ak47=1", "\"Pistol=2,Ak47=1\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    [InlineData("=1+1", "'=1+1")]
    [InlineData("+1", "'+1")]
    [InlineData("-1", "'-1")]
    [InlineData("@SUM(A1)", "'@SUM(A1)")]
    [InlineData("=HYPERLINK(\"x\",\"y\")", "\"'=HYPERLINK(\"\"x\"\",\"\"y\"\")\"")]
    public void ATextCellIsQuotedWhereItMustBeAndNeverReadAsAFormula(string text, string cell) =>
        Assert.Equal(cell, HistoryCsv.Cell(text));

    [Theory]
    [InlineData(12, "12")]
    [InlineData(-3, "-3")]
    [InlineData(181.456f, "181.46")]
    [InlineData(true, "1")]
    public void NumbersAreWrittenTheSameInEveryCulture(object value, string cell)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // German writes 181,46, and that comma would split the value into two CSV cells.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(cell, HistoryCsv.Cell(value));
        }
        finally
        {
            // Put back even when the assertion fails, as the thread may go on to run other tests.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
