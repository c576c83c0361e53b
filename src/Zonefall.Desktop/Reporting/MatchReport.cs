/*
 * Fills a JSON object that the caller has already opened and closes afterwards, as RunReport does
 * under "match" when the active scene holds a GameManager. Each call takes its key from nameof and
 * passes the value to a ReportValues helper, whose choice decides the form in the JSON. The order
 * of the calls is the order of the keys, and a field added to the controller appears only once it
 * gets a call here.
 */
using System.Text.Json;
using Zonefall.Game.Match;
using static Zonefall.Desktop.Reporting.ReportValues;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// The match controller's state in a report: its counters, timers, flags, names and the sizes of its lists, each
/// under its own name in the order the controller declares them; references to single scene objects are left out.
/// </summary>
internal static class MatchReport
{
    public static void Write(Utf8JsonWriter json, GameManager match)
    {
        Number(json, nameof(match.GeneralCountPlayers), match.GeneralCountPlayers);
        // A null collection leaves its key out, while an empty one writes 0, so a reader can tell
        // the two apart.
        Count(json, nameof(match.AllBots), match.AllBots);
        Count(json, nameof(match.AllWeapons), match.AllWeapons);
        Count(json, nameof(match.AllLevels), match.AllLevels);
        Count(json, nameof(match.Loots), match.Loots);
        Text(json, nameof(match.currentNameLevel), match.currentNameLevel);
        Number(json, nameof(match.CountWave), match.CountWave);
        Number(json, nameof(match.CountKill), match.CountKill);
        Flag(json, nameof(match.isPlayerDead), match.isPlayerDead);
        Real(json, nameof(match.SessionTime), match.SessionTime);
        Count(json, nameof(match.ArrowsPath), match.ArrowsPath);
        Count(json, nameof(match.AllFlags), match.AllFlags);
        Count(json, nameof(match.AllHouses), match.AllHouses);
        Text(json, nameof(match.NameLevelTrigger), match.NameLevelTrigger);
        Point(json, nameof(match.savePos), match.savePos);
        Flag(json, nameof(match.isTravel), match.isTravel);
        Flag(json, nameof(match.isHouse), match.isHouse);
        Flag(json, nameof(match.isClosed), match.isClosed);
        Flag(json, nameof(match.isSlowMotion), match.isSlowMotion);
        Flag(json, nameof(match.isFatic), match.isFatic);
        Flag(json, nameof(match.isWinner), match.isWinner);
        Flag(json, nameof(match.isRewarded), match.isRewarded);
        // Real rounds to four places, so 12.34567 is written as 12.3457, and NaN or an infinity
        // becomes 0.
        Real(json, nameof(match.minutes), match.minutes);
        Real(json, nameof(match.seconds), match.seconds);
        Real(json, nameof(match.secontToClosed), match.secontToClosed);
        Real(json, nameof(match.falseDeadTimer), match.falseDeadTimer);
        Real(json, nameof(match.timerFatic), match.timerFatic);
        Count(json, nameof(match.objNextClosedZone), match.objNextClosedZone);
        // Names writes the entries themselves, so an empty list gives [] where Count would give 0.
        Names(json, nameof(match.nameClosedZone), match.nameClosedZone);
        Number(json, nameof(match.IsRewardedCoin), match.IsRewardedCoin);
        Names(json, nameof(match.allNames), match.allNames);
        Count(json, nameof(match.isCloseBoxObj), match.isCloseBoxObj);
    }
}
