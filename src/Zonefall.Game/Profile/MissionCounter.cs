/*
 * Names the tallies a mission can use; three kill missions share Kills with different targets.
 */
namespace Zonefall.Game.Profile;

/// <summary>What a mission's counter counts.</summary>
public enum MissionCounter
{
    Kills,
    Heals,
    Wins,
    RoundCoins,
    Games,
    Armour,
    PistolKills,
    ShotgunKills,
    Ak47Kills,
    SniperKills,
    BareHandedKills,
    BatKills,
}
