using System.Runtime.CompilerServices;
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Career;

/// <summary>
/// Keeps the player's matches in his profile's history, the totals over them (added up once, then a match at a
/// time) and the records a new match beats.
/// </summary>
public static class CareerBook
{
    public const string BestRankText = "Best rank yet!";
    public const string MostKillsText = "Most kills in a match";
    public const string LongestSurvivalText = "Longest survival";

    private static readonly ConditionalWeakTable<IMatchHistory, CareerTotals> Totals = new();

    /// <summary>The totals of a history: added up the first time they are asked for, kept up to date after.</summary>
    public static CareerTotals TotalsOf(IMatchHistory history) => Totals.GetValue(history, CareerTotals.Of);

    /// <summary>
    /// Keeps a finished match and gives the line naming the records it beat, or "" when it beat none. The first
    /// normal match has no record to beat; the tutorial never counts.
    /// </summary>
    public static string Record(IMatchHistory history, MatchRecord match)
    {
        var before = history.Bests();
        history.Add(match);
        if (Totals.TryGetValue(history, out var totals))
            totals.Add(match);
        return match.Tutorial || before.BestRank == 0 ? "" : RecordsLine(before, match);
    }

    /// <summary>The records a match beat against the player's earlier ones, joined into one line.</summary>
    public static string RecordsLine(MatchBests before, MatchRecord match)
    {
        var beaten = new List<string>(3);
        if (match.Rank < before.BestRank)
            beaten.Add(BestRankText);
        if (match.Kills > before.MostKills)
            beaten.Add(MostKillsText);
        if (match.SecondsSurvived > before.LongestSurvival)
            beaten.Add(LongestSurvivalText);
        return string.Join("  ·  ", beaten);
    }
}
