/*
 * Holds the fixed mission definitions and changes a mission's stored counter by mission instead of
 * by index. The id ties the parts together: it is the mission's place in the list, its slot in
 * GlobalData.MissionValue and the end of its stored key, so ids and list order must stay in step.
 * Add reads the current counter first, and both Add and Set write through
 * GlobalData.SetMissionValue, which stores and logs the result.
 */
namespace Zonefall.Game.Profile;

/// <summary>The fourteen missions the daily set is dealt from, in the order of their ids.</summary>
public static class MissionTable
{
    /// <summary>
    /// The missions must stay above All: static initialisers run in textual order, so one declared
    /// below it would enter the list as null.
    /// </summary>
    public static readonly Mission Youth = new(0, "Youth", "kill 5 enemies", 5, "/5", MissionCounter.Kills, 0);
    public static readonly Mission Sergeant = new(1, "sergeant", "kill 15 enemies", 15, "/15", MissionCounter.Kills, 0);
    public static readonly Mission Killer = new(2, "killer", "kill 45 enemies", 45, "/45", MissionCounter.Kills, 0);
    public static readonly Mission Healer = new(3, "healer", "heal wounds 5 times", 5, "/5", MissionCounter.Heals, 1);
    public static readonly Mission Winner = new(4, "chicken winner", "win the round", 1, "/1", MissionCounter.Wins, 1);
    /// <summary>
    /// Target and suffix are separate arguments, so raising the target to 200 needs the suffix
    /// "/200" too.
    /// </summary>
    public static readonly Mission Buyer = new(5, "buyer", "accumulate 100 BP", 100, "/100", MissionCounter.RoundCoins, 2);
    public static readonly Mission FirstGame = new(6, "start the game", "play one game", 1, "/1", MissionCounter.Games, 1);
    public static readonly Mission ArmourSeeker = new(7, "the seeker armor", "find and use armor", 1, "/1", MissionCounter.Armour, 1);
    public static readonly Mission PistolLover = new(8, "pistol lover", "kill 5 enemies with your pistol", 5, "/5", MissionCounter.PistolKills, 0);
    public static readonly Mission ShotgunLover = new(9, "shotgun lover", "kill 5 enemies with your shotgun", 5, "/5", MissionCounter.ShotgunKills, 0);
    public static readonly Mission Ak47Lover = new(10, "ak47 lover", "kill 5 enemies with your ak47", 5, "/5", MissionCounter.Ak47Kills, 0);
    public static readonly Mission SniperLover = new(11, "sniper lover", "kill 5 enemies with your sniper", 5, "/5", MissionCounter.SniperKills, 0);
    public static readonly Mission BareHanded = new(12, "barehanded", "kill 3 enemies with your hands", 3, "/3", MissionCounter.BareHandedKills, 1);
    public static readonly Mission Bouncer = new(13, "bouncer", "kill 5 enemies with a bat", 5, "/5", MissionCounter.BatKills, 0);

    /// <summary>Every mission; a mission's place is its id.</summary>
    public static readonly IReadOnlyList<Mission> All =
    [
        Youth, Sergeant, Killer, Healer, Winner, Buyer, FirstGame, ArmourSeeker,
        PistolLover, ShotgunLover, Ak47Lover, SniperLover, BareHanded, Bouncer,
    ];

    /// <summary>
    /// Checks an id before it is used as an index: 13 passes, 14 fails, and so does -1, which the
    /// profile's active mission slots start with.
    /// </summary>
    public static bool IsMission(int id) => id >= 0 && id < All.Count;

    /// <summary>Adds to a mission's stored counter.</summary>
    public static void Add(Mission mission, int amount) =>
        GlobalData.SetMissionValue(mission.Id, StoredCount.Plus(GlobalData.MissionValue[mission.Id], amount));

    /// <summary>Sets a mission's stored counter.</summary>
    public static void Set(Mission mission, int value) => GlobalData.SetMissionValue(mission.Id, value);
}
