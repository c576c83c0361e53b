namespace Zonefall.Engine.Platform;

/// <summary>The player's own records over his normal matches (the tutorial left out); all zero before the first.</summary>
public readonly record struct MatchBests(int BestRank, int MostKills, float LongestSurvival)
{
    /// <summary>The records once a match is counted too; a tutorial match changes nothing.</summary>
    public MatchBests With(MatchRecord match) => match.Tutorial
        ? this
        : new MatchBests(BestRank == 0 ? match.Rank : Math.Min(BestRank, match.Rank), Math.Max(MostKills, match.Kills),
            Math.Max(LongestSurvival, match.SecondsSurvived));
}
