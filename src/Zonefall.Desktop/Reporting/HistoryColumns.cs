using System.Globalization;
using Zonefall.Engine.Platform;

namespace Zonefall.Desktop.Reporting;

/// <summary>The columns of a match in the history's exports: the report's last match and the CSV file alike.</summary>
internal static class HistoryColumns
{
    /// <summary>Each column's name and its value in a match: an int, a float, a bool or a text.</summary>
    public static readonly (string Name, Func<MatchRecord, object> Value)[] All =
    {
        ("endedAt", m => m.EndedAt.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture)),
        ("tutorial", m => m.Tutorial),
        ("seed", m => m.Seed),
        ("rank", m => m.Rank),
        ("fighters", m => m.Fighters),
        ("kills", m => m.Kills),
        ("secondsSurvived", m => m.SecondsSurvived),
        ("zonesVisited", m => m.ZonesVisited),
        ("damageDealt", m => m.DamageDealt),
        ("damageTaken", m => m.DamageTaken),
        ("shotsFired", m => m.ShotsFired),
        ("shotsHit", m => m.ShotsHit),
        ("mostUsedWeapon", m => m.MostUsedWeapon),
        ("outcome", m => m.Outcome),
        ("killedBy", m => m.KilledBy),
        ("killedWith", m => m.KilledWith),
        ("killsByWeapon", m => m.KillsByWeapon),
        ("coins", m => m.Coins),
        ("experience", m => m.Experience),
    };

    /// <summary>A float as the exports write it: to two decimals.</summary>
    public static double Rounded(float value) => float.IsFinite(value) ? Math.Round((double)value, 2) : 0d;
}
