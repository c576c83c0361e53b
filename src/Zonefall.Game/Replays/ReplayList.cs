using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Replays;

/// <summary>
/// The Replays window's list: the kept replays, newest first, each with when it was played, the match, its length
/// and how it ended, and a button that watches it; a replay that cannot be played shows the one line saying why
/// instead of the button. Read again each time the window opens.
/// </summary>
public sealed class ReplayList : Behaviour
{
    public const string NoReplaysTitle = "No replays yet";
    public const string NoReplaysText = "Every match you play is kept here to be watched again: the last 20 of them.";

    /// <summary>List cells a row: when, match, length, result (or why it cannot be played).</summary>
    public const int RowCells = 4;

    public GameObject? Empty;
    public GameObject? Content;
    public GameObject?[] Rows = new GameObject?[ReplayShelf.Kept];
    public Text?[] Cells = new Text?[ReplayShelf.Kept * RowCells];
    public Button?[] WatchButtons = new Button?[ReplayShelf.Kept];

    private readonly List<ReplayEntry> entries = new(ReplayShelf.Kept);

    public IReadOnlyList<ReplayEntry> Entries => entries;

    protected override void OnEnable() => Show();

    /// <summary>Reads the shelf and fills the rows.</summary>
    public void Show()
    {
        ReplayDesk.Current.Shelf.List(entries);
        if (entries.Count > Rows.Length)
            entries.RemoveRange(Rows.Length, entries.Count - Rows.Length);
        Empty?.SetActive(entries.Count == 0);
        Content?.SetActive(entries.Count > 0);
        for (var row = 0; row < Rows.Length; row++)
        {
            var shown = row < entries.Count;
            Rows[row]?.SetActive(shown);
            if (!shown)
                continue;
            var entry = entries[row];
            string[] cells = entry.Tape is { Summary: { } summary }
                ? [When(summary.RecordedAt), summary.Scene == "Tutorial" ? "Tutorial" : "Match", Length(summary.Seconds), summary.Result]
                : [ReplayShelf.RecordedAtOf(entry.Name) is { } at ? When(at) : "–", "–", "–", entry.Reason ?? entry.Problem ?? ""];
            for (var cell = 0; cell < RowCells; cell++)
                if (Cells[row * RowCells + cell] is { } text)
                    text.Value = cells[cell];
            WatchButtons[row]?.GameObject.SetActive(entry.Tape is not null);
        }
    }

    /// <summary>The row's button: its match plays again in its scene.</summary>
    public void Watch(int row)
    {
        if (row >= 0 && row < entries.Count && entries[row].Tape is { } tape)
            ReplayDesk.Current.Play(tape);
    }

    private static string When(DateTime recordedAt) => recordedAt.ToLocalTime().ToString("d MMM  HH:mm", CultureInfo.InvariantCulture);

    private static string Length(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(0f, seconds));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
