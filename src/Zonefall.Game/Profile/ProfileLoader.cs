using Zonefall.Engine.Platform;

namespace Zonefall.Game.Profile;

/// <summary>
/// Reads the stored profile into memory, key by key in a fixed order; a key that is not stored leaves its value as
/// it is. The menu runs it each time its scene is created, and a run that starts in another scene runs it first.
/// </summary>
public static class ProfileLoader
{
    public static void Load(IPreferenceStore store, ProfileRecord record, int[] savedDate, int[] openedDays, ref int avatarSelectedNumber)
    {
        LoadInt(store, "SessionCount", ref record.SessionCount);
        LoadInt(store, "isReadyShowLevelUp", ref record.isReadyShowLevelUp);
        LoadInt(store, "Day", ref savedDate[0]);
        LoadInt(store, "Month", ref savedDate[1]);
        LoadInt(store, "Year", ref savedDate[2]);
        LoadString(store, "Nickname", ref record.Nickname);
        LoadString(store, "NumberFlag", ref record.nameFlag);
        LoadInt(store, "Coin", ref record.Coin);
        LoadInt(store, "Diamond", ref record.Diamond);
        LoadInt(store, "LevelPlayer", ref record.LevelPlayer);
        if (store.HasKey("ExpPlayer"))
            record.ExpPlayer = store.GetFloat("ExpPlayer");
        LoadInt(store, "avatarSelectedNumber", ref avatarSelectedNumber);
        LoadInt(store, "SelectedSkin", ref record.SelectedSkin);
        LoadInt(store, "LeadboardKills", ref record.LeadboardKills);
        LoadInt(store, "Tutorial_step", ref record.Tutorial_step);
        record.isOpenedAvatars.Load(store);
        record.isOpenedSkins.Load(store);
        for (var i = 0; i < openedDays.Length; i++)
            LoadInt(store, "OpenedDays" + i, ref openedDays[i]);
        record.ChestCount.Load(store);
        record.isOpenedChest.Load(store);
        LoadInt(store, "CountDayliStars", ref record.CountDayliStars);
        LoadInt(store, "CountWeekStars", ref record.CountWeekStars);
        LoadInt(store, "isGetMission", ref record.isGetMission);
        record.MissionValue.Load(store);
        record.isCompliteMission.Load(store);
    }

    /// <summary>Loads the stored profile for a run that starts outside the menu.</summary>
    public static void LoadForDirectStart(IPreferenceStore store)
    {
        var avatar = 0;
        Load(store, GlobalData.Record, new int[3], new int[7], ref avatar);
    }

    private static void LoadInt(IPreferenceStore store, string key, ref int field)
    {
        if (store.HasKey(key))
            field = store.GetInt(key);
    }

    private static void LoadString(IPreferenceStore store, string key, ref string field)
    {
        if (store.HasKey(key))
            field = store.GetString(key);
    }
}
