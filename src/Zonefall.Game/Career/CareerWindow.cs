using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Career;

/// <summary>
/// The Career window: the player's totals, his rank and kills over the last matches, his kills by weapon and his
/// recent matches, read from his history each time the window opens; with no match yet, a plain notice instead.
/// Esc or the pad's B closes it, as the back button does.
/// </summary>
public sealed class CareerWindow : Behaviour
{
    /// <summary>Matches in the plot and in the list.</summary>
    public const int RecentMatches = 50;

    public const string NoMatchesTitle = "No matches yet";
    public const string NoMatchesText = "Play a match and every result will be kept here: your rank, kills, survival and more.";

    /// <summary>List cells a row: when, result, kills, survival, accuracy, weapon, how it ended, coins.</summary>
    public const int RowCells = 8;

    public Main? Menu;
    public GameObject? Empty;
    public GameObject? Content;

    /// <summary>Matches, wins, top 10, kills, kills per match, best rank, average survival, longest survival, accuracy.</summary>
    public Text?[] Totals = new Text?[9];

    public UILine? RankLine;
    public Image?[] KillBars = new Image?[RecentMatches];
    public Vector2 PlotSize;
    public Text? PlotKillsScale;
    public Text? PlotRankScale;

    public Image?[] WeaponBars = new Image?[MatchStats.Weapons.Length];
    public Text?[] WeaponCounts = new Text?[MatchStats.Weapons.Length];

    public GameObject?[] Rows = new GameObject?[RecentMatches];
    public Text?[] Cells = new Text?[RecentMatches * RowCells];

    private readonly List<MatchRecord> recent = new(RecentMatches);
    private GameSettings? settings;
    private bool closing;

    protected override void Awake() => settings = GameSettings.Current;

    protected override void OnEnable()
    {
        closing = false;
        Show(Prefs.Store.History);
    }

    protected override void Update()
    {
        var input = GameHost.Current.Input;
        if (!closing && settings is not null && settings.Bindings.WasBackPressed(input))
        {
            closing = true;
            Menu?.OpenCareer(false);
        }
    }

    /// <summary>Fills the window from a history: the totals added up once, then only the newest matches read.</summary>
    public void Show(IMatchHistory history)
    {
        var totals = CareerBook.TotalsOf(history);
        history.ReadNewest(0, RecentMatches, recent);
        var any = recent.Count > 0;
        Empty?.SetActive(!any);
        Content?.SetActive(any);
        if (!any)
            return;
        ShowTotals(totals);
        ShowPlot();
        ShowWeapons(totals);
        ShowList();
    }

    private void ShowTotals(CareerTotals totals)
    {
        string[] values =
        {
            Whole(totals.Matches), Whole(totals.Wins), Whole(totals.TopTens), Whole(totals.Kills),
            totals.KillsPerMatch.ToString("0.0", CultureInfo.InvariantCulture),
            totals.BestRank == 0 ? "–" : "#" + Whole(totals.BestRank),
            Duration(totals.AverageSurvival), Duration(totals.LongestSurvival),
            Percent(totals.Accuracy),
        };
        for (var i = 0; i < values.Length && i < Totals.Length; i++)
            if (Totals[i] is { } text)
                text.Value = values[i];
    }

    /// <summary>Oldest of the recent matches at the left: kills as bars, the rank as a line with the winner's place on top.</summary>
    private void ShowPlot()
    {
        var mostKills = 1;
        var mostFighters = 2;
        foreach (var match in recent)
        {
            mostKills = Math.Max(mostKills, match.Kills);
            mostFighters = Math.Max(mostFighters, Math.Max(match.Fighters, match.Rank));
        }
        var step = PlotSize.X / RecentMatches;
        for (var slot = 0; slot < KillBars.Length; slot++)
        {
            if (KillBars[slot] is not { RectTransform: { } rect } bar)
                continue;
            var index = recent.Count - 1 - slot;
            bar.GameObject.SetActive(index >= 0);
            if (index < 0)
                continue;
            var height = MathF.Max(4f, PlotSize.Y * recent[index].Kills / mostKills);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, height / 2f);
        }
        if (RankLine is { } line)
        {
            line.PositionCount = recent.Count;
            for (var slot = 0; slot < recent.Count; slot++)
            {
                var rank = recent[recent.Count - 1 - slot].Rank;
                var height = PlotSize.Y * (1f - (rank - 1f) / (mostFighters - 1f));
                line.SetPosition(slot, new Vector2((slot + 0.5f) * step, height));
            }
        }
        if (PlotKillsScale is not null)
            PlotKillsScale.Value = Whole(mostKills) + (mostKills == 1 ? " kill" : " kills");
        if (PlotRankScale is not null)
            PlotRankScale.Value = "#" + Whole(mostFighters);
    }

    private void ShowWeapons(CareerTotals totals)
    {
        var most = 1;
        foreach (var kills in totals.KillsByWeapon)
            most = Math.Max(most, kills);
        for (var i = 0; i < WeaponBars.Length; i++)
        {
            if (WeaponBars[i] is { } bar)
                bar.FillAmount = (float)totals.KillsByWeapon[i] / most;
            if (WeaponCounts[i] is { } count)
                count.Value = Whole(totals.KillsByWeapon[i]);
        }
    }

    private void ShowList()
    {
        for (var row = 0; row < Rows.Length; row++)
        {
            var shown = row < recent.Count;
            Rows[row]?.SetActive(shown);
            if (!shown)
                continue;
            var match = recent[row];
            string[] cells =
            {
                match.EndedAt.ToLocalTime().ToString("d MMM  HH:mm", CultureInfo.InvariantCulture),
                "#" + Whole(match.Rank) + (match.Outcome == MatchOutcome.Won ? "  WIN" : ""),
                Whole(match.Kills),
                Duration(match.SecondsSurvived),
                match.ShotsFired == 0 ? "–" : Percent(MathF.Min(1f, (float)match.ShotsHit / match.ShotsFired)),
                match.MostUsedWeapon.Length == 0 ? "–" : match.MostUsedWeapon,
                Ending(match),
                Whole(match.Coins),
            };
            for (var cell = 0; cell < RowCells; cell++)
                if (Cells[row * RowCells + cell] is { } text)
                    text.Value = cells[cell];
        }
    }

    /// <summary>How a match ended, in the list's words.</summary>
    public static string Ending(MatchRecord match)
    {
        var ending = match.Outcome switch
        {
            MatchOutcome.Won => "Last one standing",
            MatchOutcome.ClosedZone => "Caught in a closed zone",
            MatchOutcome.Killed when match.KilledBy.Length > 0 =>
                "Killed by " + match.KilledBy + (match.KilledWith.Length > 0 ? " · " + match.KilledWith : ""),
            MatchOutcome.Killed => "Killed",
            _ => "Finished",
        };
        return match.Tutorial ? "Tutorial · " + ending : ending;
    }

    /// <summary>Seconds as minutes and seconds: 3:07.</summary>
    public static string Duration(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(0f, seconds));
        return Whole(whole / 60) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Percent(float share) => Whole((int)MathF.Round(share * 100f)) + "%";

    private static string Whole(int number) => number.ToString(CultureInfo.InvariantCulture);
}
