/*
 * Keeps the profile in memory together with its starting values, which stay in force when the
 * loader finds a key missing or rejects its value. Assigning a plain field here changes memory
 * only; for a stored value, the GlobalData property also writes the preference store. The
 * StoredInts arrays write their own keys when an element is set.
 */
namespace Zonefall.Game.Profile;

/// <summary>The profile's values for one run of the game; reached through <see cref="GlobalData"/>.</summary>
public sealed class ProfileRecord
{
    public const int StartingCurrency = 83886080;

    public int isFirstStart = 1;
    public int isGetMission;
    public bool isFirstGame = true;
    public string Nickname = ReadableNickname.StartingName;
    public string nameFlag = "us";
    /// <summary>
    /// The loader accepts -1 as well as the skin indices 0 to 9.
    /// </summary>
    public int SelectedSkin = -1;
    public readonly StoredInts isOpenedAvatars = new("isOpenedAvatars", 1, 1, 1, 0, 0, 0, 0);
    public readonly StoredInts isOpenedSkins = new("isOpenedSkins", new int[10]);
    public int Coin = StartingCurrency;
    public int Diamond = StartingCurrency;
    public int LevelPlayer = 1;
    public float ExpPlayer;
    public int LeadboardKills;
    public int isReadyShowLevelUp;
    public bool isLoading;
    public bool isFallbackAdsReady;
    public readonly StoredInts SelectedActiveMission = new("SelectedActiveMission", -1, -1, -1, -1, -1);
    public int CountDayliStars;
    public int CountWeekStars;
    /// <summary>
    /// Sized from the mission table, so each mission id is a valid index.
    /// </summary>
    public readonly StoredInts MissionValue = new("MissionValue", new int[MissionTable.All.Count]);
    public readonly StoredInts isCompliteMission = new("isCompliteMission", new int[5]);
    /// <summary>
    /// Indexed by chest kind: a new profile holds one chest of kind 0 and one of kind 1.
    /// </summary>
    public readonly StoredInts ChestCount = new("ChestCount", 1, 1, 0, 0, 0);
    public readonly StoredInts isOpenedChest = new("isOpenedChest", new int[5]);
    public int SessionCount;
    public int Tutorial_step;
}
