using Zonefall.Engine.Platform;

namespace Zonefall.Game.Profile;

/// <summary>
/// Reads the stored profile into memory, key by key in a fixed order; a key that is not stored, or holds a value
/// of another type or outside its field's range, leaves its value as it is. The menu runs it each time its scene is
/// created, and a run that starts in another scene runs it first.
/// </summary>
public static class ProfileLoader
{
    public static void Load(IPreferenceStore store, ProfileRecord record, int[] savedDate, int[] openedDays, ref int avatarSelectedNumber)
    {
        LoadInt(store, "SessionCount", ref record.SessionCount, 0);
        LoadInt(store, "isReadyShowLevelUp", ref record.isReadyShowLevelUp, 0, 1);
        LoadInt(store, "Day", ref savedDate[0]);
        LoadInt(store, "Month", ref savedDate[1]);
        LoadInt(store, "Year", ref savedDate[2]);
        LoadString(store, "Nickname", ref record.Nickname);
        LoadString(store, "NumberFlag", ref record.nameFlag);
        LoadInt(store, "Coin", ref record.Coin, 0);
        LoadInt(store, "Diamond", ref record.Diamond, 0);
        LoadInt(store, "LevelPlayer", ref record.LevelPlayer, 1);
        StoredValue.LoadFloat(store, "ExpPlayer", ref record.ExpPlayer, 0f, float.MaxValue);
        LoadInt(store, "avatarSelectedNumber", ref avatarSelectedNumber, 0, record.isOpenedAvatars.Length - 1);
        LoadInt(store, "SelectedSkin", ref record.SelectedSkin, -1, record.isOpenedSkins.Length - 1);
        LoadInt(store, "LeadboardKills", ref record.LeadboardKills, 0);
        // not started, tutorial match done, done, skipped
        LoadInt(store, "Tutorial_step", ref record.Tutorial_step, TutorialStage.NotStarted, TutorialStage.Skipped);
        record.isOpenedAvatars.Load(store, 0, 1);
        record.isOpenedSkins.Load(store, 0, 1);
        for (var i = 0; i < openedDays.Length; i++)
            LoadInt(store, "OpenedDays" + i, ref openedDays[i], 0, 1);
        record.ChestCount.Load(store, 0, int.MaxValue);
        record.isOpenedChest.Load(store, 0, 1);
        LoadInt(store, "CountDayliStars", ref record.CountDayliStars, 0);
        LoadInt(store, "CountWeekStars", ref record.CountWeekStars, 0);
        LoadInt(store, "isGetMission", ref record.isGetMission, 0, 1);
        record.MissionValue.Load(store, 0, int.MaxValue);
        record.isCompliteMission.Load(store, 0, 1);
    }

    /// <summary>Loads the stored profile for a run that starts outside the menu.</summary>
    public static void LoadForDirectStart(IPreferenceStore store)
    {
        var avatar = 0;
        Load(store, GlobalData.Record, new int[3], new int[7], ref avatar);
    }

    private static void LoadInt(IPreferenceStore store, string key, ref int field, int min = int.MinValue, int max = int.MaxValue) =>
        StoredValue.LoadInt(store, key, ref field, min, max);

    private static void LoadString(IPreferenceStore store, string key, ref string field) => StoredValue.LoadString(store, key, ref field);
}
