using Zonefall.Engine.Platform;
using Zonefall.Game.Match;

namespace Zonefall.Game.Career;

/// <summary>
/// The player's totals over his normal matches (the tutorial is not counted), added up one match at a time so
/// that a new match never asks for the whole history again.
/// </summary>
public sealed class CareerTotals
{
    public int Matches;
    public int Wins;
    public int TopTens;
    public int Kills;
    public int BestRank;
    public int ShotsFired;
    public int ShotsHit;
    public double SecondsSurvived;
    public float LongestSurvival;
    public readonly int[] KillsByWeapon = new int[MatchStats.Weapons.Length];

    public float KillsPerMatch => Matches == 0 ? 0f : (float)Kills / Matches;

    public float AverageSurvival => Matches == 0 ? 0f : (float)(SecondsSurvived / Matches);

    /// <summary>Blows that struck a rival per attack, at most one (a swing can strike two).</summary>
    public float Accuracy => ShotsFired == 0 ? 0f : MathF.Min(1f, (float)ShotsHit / ShotsFired);

    /// <summary>The totals of every match a history holds.</summary>
    public static CareerTotals Of(IMatchHistory history)
    {
        var totals = new CareerTotals();
        history.ReadAll(totals.Add);
        return totals;
    }

    public void Add(MatchRecord match)
    {
        if (match.Tutorial)
            return;
        Matches++;
        if (match.Outcome == MatchOutcome.Won)
            Wins++;
        if (match.Rank <= GameManager.TopTen)
            TopTens++;
        Kills += match.Kills;
        BestRank = BestRank == 0 ? match.Rank : Math.Min(BestRank, match.Rank);
        ShotsFired += match.ShotsFired;
        ShotsHit += match.ShotsHit;
        SecondsSurvived += match.SecondsSurvived;
        LongestSurvival = MathF.Max(LongestSurvival, match.SecondsSurvived);
        AddWeaponKills(match.KillsByWeapon);
    }

    /// <summary>Adds "name=count" pairs; a pair this build does not know is left out.</summary>
    private void AddWeaponKills(string pairs)
    {
        foreach (var pair in pairs.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var split = pair.IndexOf('=');
            if (split <= 0 || !int.TryParse(pair.AsSpan(split + 1), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out var count))
                continue;
            var name = pair[..split];
            var index = MatchStats.IndexOf(name);
            if (MatchStats.Weapons[index] == name)
                KillsByWeapon[index] += count;
        }
    }
}
