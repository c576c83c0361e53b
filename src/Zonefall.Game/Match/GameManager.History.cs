using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Engine.UI;
using Zonefall.Game.Career;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Match;

/// <summary>The round's place in the player's history: its row, kept with the round's rewards, and the records it beat.</summary>
public sealed partial class GameManager
{
    /// <summary>The results window's line naming the player's own records this round beat; hidden when it beat none.</summary>
    public Text? RecordLine;

    /// <summary>The history's row for this round, as it ends with a place, its coins and its experience.</summary>
    private MatchRecord HistoryRow(int place, int coins, float experience)
    {
        var died = PlayerHasDied();
        var outcome = isWinner ? MatchOutcome.Won
            : !died ? MatchOutcome.Finished
            : Stats.LastBlowByZone ? MatchOutcome.ClosedZone
            : MatchOutcome.Killed;
        var services = GameHost.Current.Services;
        return new MatchRecord
        {
            EndedAt = services.Clock.Now.ToUniversalTime(),
            Tutorial = IsTutorialMatch,
            Seed = services.Seed,
            Rank = place,
            Fighters = Stats.FightersAtStart,
            Kills = CountKill,
            SecondsSurvived = SessionTime,
            ZonesVisited = Stats.Zones.Count,
            DamageDealt = Stats.DamageDealt,
            DamageTaken = Stats.DamageTaken,
            ShotsFired = Stats.ShotsFired,
            ShotsHit = Stats.ShotsHit,
            MostUsedWeapon = Stats.MostUsedWeapon(),
            Outcome = outcome,
            KilledBy = outcome == MatchOutcome.Killed ? Stats.LastBlowBy : "",
            KilledWith = outcome == MatchOutcome.Killed ? Stats.LastBlowWith : "",
            KillsByWeapon = Stats.KillsByWeapon(),
            Coins = coins,
            Experience = experience,
        };
    }

    /// <summary>Keeps the round in the history, inside the round end's group of changes, and shows the records it beat.</summary>
    private void RememberMatch(int place, int coins, float experience)
    {
        var line = CareerBook.Record(Prefs.Store.History, HistoryRow(place, coins, experience));
        if (RecordLine is null)
            return;
        RecordLine.Value = line;
        RecordLine.GameObject.SetActive(line.Length > 0);
    }
}
