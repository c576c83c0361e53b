using System.Globalization;
using Zonefall.Engine;

namespace Zonefall.Game.Profile;

/// <summary>
/// The player's profile, the one state that outlives a scene. Every stored value is written through to the
/// preference store the moment it changes, under its own key; run-only values are never stored. The menu loads the
/// stored values each time its scene is created (<see cref="Menu.Main.LoadData"/>).
/// </summary>
public static class GlobalData
{
    /// <summary>The record of the host running on this thread; a new host starts with a fresh profile.</summary>
    public static ProfileRecord Record => GameHost.Current.Get(static () => new ProfileRecord());

    // run-only values

    public static int isFirstStart { get => Record.isFirstStart; set => Record.isFirstStart = value; }

    public static bool isFirstGame { get => Record.isFirstGame; set => Record.isFirstGame = value; }

    public static bool isLoading { get => Record.isLoading; set => Record.isLoading = value; }

    public static bool isFallbackAdsReady { get => Record.isFallbackAdsReady; set => Record.isFallbackAdsReady = value; }

    // stored values

    public static int isGetMission { get => Record.isGetMission; set => SetInt(ref Record.isGetMission, "isGetMission", value); }

    public static string Nickname { get => Record.Nickname; set => SetString(ref Record.Nickname, "Nickname", value); }

    public static string nameFlag { get => Record.nameFlag; set => SetString(ref Record.nameFlag, "NumberFlag", value); }

    public static int SelectedSkin { get => Record.SelectedSkin; set => SetInt(ref Record.SelectedSkin, "SelectedSkin", value); }

    public static int Coin { get => Record.Coin; set => SetInt(ref Record.Coin, "Coin", value); }

    public static int Diamond { get => Record.Diamond; set => SetInt(ref Record.Diamond, "Diamond", value); }

    public static int LevelPlayer { get => Record.LevelPlayer; set => SetInt(ref Record.LevelPlayer, "LevelPlayer", value); }

    public static float ExpPlayer
    {
        get => Record.ExpPlayer;
        set
        {
            Record.ExpPlayer = value;
            Prefs.Store.SetFloat("ExpPlayer", value);
        }
    }

    public static int LeadboardKills { get => Record.LeadboardKills; set => SetInt(ref Record.LeadboardKills, "LeadboardKills", value); }

    public static int isReadyShowLevelUp { get => Record.isReadyShowLevelUp; set => SetInt(ref Record.isReadyShowLevelUp, "isReadyShowLevelUp", value); }

    public static int CountDayliStars { get => Record.CountDayliStars; set => SetInt(ref Record.CountDayliStars, "CountDayliStars", value); }

    public static int CountWeekStars { get => Record.CountWeekStars; set => SetInt(ref Record.CountWeekStars, "CountWeekStars", value); }

    public static int SessionCount { get => Record.SessionCount; set => SetInt(ref Record.SessionCount, "SessionCount", value); }

    public static int Tutorial_step { get => Record.Tutorial_step; set => SetInt(ref Record.Tutorial_step, "Tutorial_step", value); }

    public static StoredInts isOpenedAvatars => Record.isOpenedAvatars;

    public static StoredInts isOpenedSkins => Record.isOpenedSkins;

    public static StoredInts SelectedActiveMission => Record.SelectedActiveMission;

    public static StoredInts MissionValue => Record.MissionValue;

    public static StoredInts isCompliteMission => Record.isCompliteMission;

    public static StoredInts ChestCount => Record.ChestCount;

    public static StoredInts isOpenedChest => Record.isOpenedChest;

    /// <summary>Sets mission counter N, stores it and logs "Mission N: V".</summary>
    public static void SetMissionValue(int index, int value)
    {
        MissionValue[index] = value;
        Log.Info("Mission " + index.ToString(CultureInfo.InvariantCulture) + ": " + value.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetInt(ref int field, string key, int value)
    {
        field = value;
        Prefs.Store.SetInt(key, value);
    }

    private static void SetString(ref string field, string key, string value)
    {
        field = value;
        Prefs.Store.SetString(key, value);
    }
}
