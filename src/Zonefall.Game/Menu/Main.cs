using Zonefall.Engine;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression;

namespace Zonefall.Game.Menu;

/// <summary>The menu controller: loads the profile when the menu is created and runs the menu's windows.</summary>
public sealed class Main : Behaviour
{
    public const int MenuFrameRate = 60;

    /// <summary>The selected avatar ("avatarSelectedNumber").</summary>
    public int avatarSelectedNumber;

    public DayliReward? dayliReward;

    protected override void Awake()
    {
        Time.TargetFrameRate = MenuFrameRate;
        LoadData();
    }

    /// <summary>Copies every stored profile value into memory, key by key in a fixed order; missing keys change nothing.</summary>
    public void LoadData()
    {
        var store = Prefs.Store;
        var record = GlobalData.Record;
        LoadInt(store, "SessionCount", ref record.SessionCount);
        LoadInt(store, "isReadyShowLevelUp", ref record.isReadyShowLevelUp);
        var savedDate = dayliReward?.savedDate ?? new int[3];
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
        var openedDays = dayliReward?.OpenedDays ?? new int[7];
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

    private static void LoadInt(Engine.Platform.IPreferenceStore store, string key, ref int field)
    {
        if (store.HasKey(key))
            field = store.GetInt(key);
    }

    private static void LoadString(Engine.Platform.IPreferenceStore store, string key, ref string field)
    {
        if (store.HasKey(key))
            field = store.GetString(key);
    }
}
