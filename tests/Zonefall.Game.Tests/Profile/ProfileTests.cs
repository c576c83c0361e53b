/*
 * Checks how profile values travel between GlobalData and a preference store: starting values,
 * loading through the menu's Main, and writing on change. RecordingStore supplies the order of
 * reads, and MenuWithCalendar builds the smallest menu that can load, a Main with its daily reward
 * calendar. Building that menu already loads the profile, so stored values must be in place
 * beforehand.
 */
using Zonefall.Engine;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.DailyReward;

namespace Zonefall.Game.Tests.Profile;

public class ProfileTests
{
    [Fact]
    public void FreshProfileHasTheStartingValues()
    {
        using var host = new GameHost();
        Assert.Equal(83886080, GlobalData.Coin);
        Assert.Equal(83886080, GlobalData.Diamond);
        Assert.Equal(("Player", "us", 1, -1, 0), (GlobalData.Nickname, GlobalData.nameFlag, GlobalData.LevelPlayer, GlobalData.SelectedSkin, GlobalData.Tutorial_step));
        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0, 0 }, GlobalData.isOpenedAvatars.ToArray());
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, GlobalData.ChestCount.ToArray());
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, GlobalData.SelectedActiveMission.ToArray());
    }

    /// <summary>
    /// Pins the exact sequence of reads, so a key added, dropped or moved in LoadData must be
    /// changed in BuildOrder as well.
    /// </summary>
    [Fact]
    public void LoadDataReadsEveryStoredKeyInItsOrder()
    {
        var store = new RecordingStore();
        foreach (var key in ExpectedOrder)
        {
            // Each key is stored with the kind its field has: two strings, one float, and ints for
            // the rest.
            if (key is "Nickname" or "NumberFlag")
                store.SetString(key, "x");
            else if (key == "ExpPlayer")
                store.SetFloat(key, 0.5f);
            else
                store.SetInt(key, 1);
        }
        using var host = new GameHost(new HostServices { Preferences = store });
        var main = MenuWithCalendar(host, out _);
        // Building the menu has already read the keys once; without clearing, they would appear
        // twice.
        store.Reads.Clear();
        main.LoadData();
        Assert.Equal(ExpectedOrder, store.Reads);
    }

    /// <summary>
    /// ChestCount0 starts at 1, so reading 0 shows that a stored zero counts as a value and not as
    /// missing. ChestCount1 has no key and keeps its 1.
    /// </summary>
    [Fact]
    public void StoredZeroOverridesAStartingValueAndMissingKeysLeaveFields()
    {
        var store = new RecordingStore();
        store.SetInt("ChestCount0", 0);
        store.SetInt("Coin", 12);
        store.SetInt("Day", 23);
        store.SetInt("OpenedDays3", 1);
        using var host = new GameHost(new HostServices { Preferences = store });
        // Set before the load and absent from the store: a load that reset missing keys would
        // bring back "Player".
        GlobalData.Record.Nickname = "InMemory";
        MenuWithCalendar(host, out var calendar);

        Assert.Equal(0, GlobalData.ChestCount[0]);
        Assert.Equal(1, GlobalData.ChestCount[1]);
        Assert.Equal(12, GlobalData.Coin);
        Assert.Equal(83886080, GlobalData.Diamond);
        Assert.Equal("InMemory", GlobalData.Nickname);
        // Only Day is stored, so month and year stay 0.
        Assert.Equal(new[] { 23, 0, 0 }, calendar.savedDate);
        Assert.Equal(1, calendar.OpenedDays[3]);
        Assert.Equal(60, host.Time.TargetFrameRate);
    }

    /// <summary>
    /// Elements of a list are stored under the list's name followed by the index, so
    /// isOpenedSkins[8] goes to "isOpenedSkins8". isFirstGame lives in memory only and must leave
    /// no key.
    /// </summary>
    [Fact]
    public void ChangesAreWrittenThroughUnderTheirExactKeys()
    {
        var store = new RecordingStore();
        using var host = new GameHost(new HostServices { Preferences = store });
        GlobalData.nameFlag = "de";
        GlobalData.ExpPlayer = 0.25f;
        GlobalData.isOpenedSkins[8] = 1;
        GlobalData.isFirstGame = false;
        // The sink is set just before the mission call, so the list can be compared whole with
        // that call's single line.
        var log = new ListLogSink();
        Log.ThreadSink = log;
        GlobalData.SetMissionValue(13, 4);

        Assert.Equal("de", store.GetString("NumberFlag"));
        Assert.Equal(0.25f, store.GetFloat("ExpPlayer"));
        Assert.Equal(1, store.GetInt("isOpenedSkins8"));
        Assert.Equal(4, store.GetInt("MissionValue13"));
        Assert.Equal(new[] { "Mission 13: 4" }, log.Lines);
        Assert.False(store.HasKey("isFirstGame"));
    }

    private static Main MenuWithCalendar(GameHost host, out DayliReward calendar)
    {
        // Locals are needed because a lambda cannot assign an out parameter; calendar is filled
        // once Build has returned.
        Main main = null!;
        DayliReward reward = null!;
        host.Build(() =>
        {
            var menu = new GameObject("Main");
            reward = menu.AddComponent<DayliReward>();
            main = menu.AddComponent<Main>();
            main.dayliReward = reward;
        });
        calendar = reward;
        return main;
    }

    private static readonly string[] ExpectedOrder = BuildOrder();

    /// <summary>
    /// Gives 71 keys: 15 single ones, 34 indexed, 3 more single ones, then 19 indexed for the
    /// missions.
    /// </summary>
    private static string[] BuildOrder()
    {
        var keys = new List<string>
        {
            "SessionCount", "isReadyShowLevelUp", "Day", "Month", "Year", "Nickname", "NumberFlag", "Coin", "Diamond",
            "LevelPlayer", "ExpPlayer", "avatarSelectedNumber", "SelectedSkin", "LeadboardKills", "Tutorial_step",
        };
        // Indices start at 0, so ("ChestCount", 5) adds ChestCount0 to ChestCount4.
        void Indexed(string prefix, int count)
        {
            for (var i = 0; i < count; i++)
                keys.Add(prefix + i);
        }
        Indexed("isOpenedAvatars", 7);
        Indexed("isOpenedSkins", 10);
        Indexed("OpenedDays", 7);
        Indexed("ChestCount", 5);
        Indexed("isOpenedChest", 5);
        keys.AddRange(new[] { "CountDayliStars", "CountWeekStars", "isGetMission" });
        Indexed("MissionValue", 14);
        Indexed("isCompliteMission", 5);
        return keys.ToArray();
    }
}
