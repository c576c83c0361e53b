using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Progression;

/// <summary>
/// The mission window: five missions dealt from the fourteen of the table each day, their progress, the gift paid
/// for each completed mission claimed, the daily and weekly stars those gifts add up to, and the five gift chests
/// released at the star thresholds. The mission set is renewed on the first menu start of a new day, the weekly
/// stars on the first one a week or more after the week began.
/// </summary>
public sealed partial class MissionManager : Behaviour
{
    public const int Slots = 5;
    public const int MissionCount = 14;
    public const int WeekDays = 7;
    public const float DailyBarPerStar = 0.01f;
    public const int DebugStars = 20;
    public const string ClaimText = "get";
    public const string ClaimedText = "Completed";
    public const string ClaimedBeforeText = "Complite";

    /// <summary>What each mission's counter must reach, the progress suffix shown after it, and its picture.</summary>
    private static readonly int[] Targets = { 5, 15, 45, 5, 1, 100, 1, 1, 5, 5, 5, 5, 3, 5 };
    private static readonly string[] Suffixes = { "/5", "/15", "/45", "/5", "/1", "/100", "/1", "/1", "/5", "/5", "/5", "/5", "/3", "/5" };
    private static readonly int[] IconOf = { 0, 0, 0, 1, 1, 2, 1, 1, 0, 0, 0, 0, 1, 0 };

    public GameObject? MissionWindow;

    /// <summary>The mission card template; its copies are laid out in <see cref="MissionList"/>.</summary>
    public Prefab? CaseMission;
    public Transform? MissionList;
    public Sprite[] IconMission = new Sprite[3];
    public Image?[] IconChest = new Image?[5];

    /// <summary>Opened gift chests, shown on the chest icons once opened.</summary>
    public Sprite[] ChestSprite = new Sprite[5];
    public Image? DayliSliderImage;
    public Text? DayliStarText;
    public Text? WeekStarText;
    public GameObject? WarningMission;
    public GameObject? WarningChest;
    public Image? ChestObj;
    public GameObject? ChestOpenPanel;
    public PlaceOfChestManager? PlaceManager;
    public bool isActiveChest;

    public string[] titleMission =
    {
        "Youth", "sergeant", "killer", "healer", "chicken winner", "buyer", "start the game", "the seeker armor",
        "pistol lover", "shotgun lover", "ak47 lover", "sniper lover", "barehanded", "bouncer",
    };

    public string[] descriptionMission =
    {
        "kill 5 enemies", "kill 15 enemies", "kill 45 enemies", "heal wounds 5 times", "win the round", "accumulate 100 BP",
        "play one game", "find and use armor", "kill 5 enemies with your pistol", "kill 5 enemies with your shotgun",
        "kill 5 enemies with your ak47", "kill 5 enemies with your sniper", "kill 3 enemies with your hands", "kill 5 enemies with a bat",
    };

    public int[] coinMission = Filled(10);
    public float[] expMission = Filled(0.3f);
    public int[] starMission = Filled(20);
    public Sprite[] missionIcon = new Sprite[MissionCount];

    /// <summary>The day the current mission set was dealt, and the day the current star week began (midnight).</summary>
    public DateTime newDay;
    public DateTime newWeek;

    private readonly GameObject?[] cards = new GameObject?[Slots];

    /// <summary>The card of a slot, once the list has been built.</summary>
    public GameObject? CardOf(int slot) => cards[slot];

    public static int TargetOf(int mission) => Targets[mission];

    public void StartMission()
    {
        AddNewDay();
        CreateNewMissions();
        GlobalData.isGetMission = 1;
    }

    public void AddNewDay()
    {
        newDay = Now.Date;
        StoredDate.Write(Prefs.Store, "YearMission", "MouthMission", "DayMission", newDay);
    }

    public void AddNewWeek()
    {
        newWeek = Now.Date;
        StoredDate.Write(Prefs.Store, "YearMissionWeek", "MouthMissionWeek", "DayMissionWeek", newWeek);
    }

    public void LoadData()
    {
        var store = Prefs.Store;
        if (StoredDate.TryRead(store, "YearMission", "MouthMission", "DayMission", out var day))
            newDay = day;
        if (StoredDate.TryRead(store, "YearMissionWeek", "MouthMissionWeek", "DayMissionWeek", out var week))
            newWeek = week;
        GlobalData.SelectedActiveMission.Load(store, -1, MissionCount - 1);
    }

    /// <summary>Deals five missions: no slot repeats another slot's new mission, nor a mission the slots from it on held before.</summary>
    public void CreateNewMissions()
    {
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
        {
            int id;
            do
                id = GameRandom.Range(0, MissionCount);
            while (IsDealt(id));
            dealt[i] = id;
            GlobalData.isCompliteMission[i] = 0;
            MakeCard(i, id);
        }
    }

    /// <summary>Builds the cards of the missions dealt earlier, the claimed ones marked so.</summary>
    public void BuildOldMission()
    {
        for (var i = 0; i < Slots; i++)
        {
            var card = MakeCard(i, GlobalData.SelectedActiveMission[i]);
            if (card is null)
                continue;
            var claimed = GlobalData.isCompliteMission[i] == 1;
            if (claimed)
                MissionCard.Progress(card).Value = ClaimedBeforeText;
            MissionCard.Completed(card).SetActive(claimed);
        }
    }

    /// <summary>Shows the stars and each card's progress; a completed, unclaimed mission's button becomes claimable.</summary>
    public void CheckComplitedMission()
    {
        RefreshStars();
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
        {
            var mission = dealt[i];
            if (!IsMission(mission) || cards[i] is not { } card)
                continue;
            var value = GlobalData.MissionValue[mission];
            var target = Targets[mission];
            var bar = MissionCard.Bar(card);
            if (value < target)
            {
                bar.FillAmount = value / (float)target;
                MissionCard.Progress(card).Value = value.ToString(CultureInfo.InvariantCulture) + Suffixes[mission];
                continue;
            }
            if (GlobalData.isCompliteMission[i] != 1)
            {
                MissionCard.Progress(card).Value = ClaimText;
                MissionCard.Claim(card).Interactable = true;
            }
            bar.FillAmount = 1f;
        }
        WarningMission?.SetActive(AnyWaitingClaim());
    }

    /// <summary>The claim button of a card: pays the mission's gift once and marks the slot claimed.</summary>
    public void GetGift(GameObject card)
    {
        if (!int.TryParse(card.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) || slot >= Slots)
            return;
        var mission = GlobalData.SelectedActiveMission[slot];
        if (!IsMission(mission) || GlobalData.isCompliteMission[slot] == 1)
            return;
        using (Prefs.Store.Transaction())
        {
            GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, coinMission[mission]);
            GlobalData.ExpPlayer += expMission[mission];
            GlobalData.CountDayliStars = StoredCount.Plus(GlobalData.CountDayliStars, starMission[mission]);
            GlobalData.CountWeekStars = StoredCount.Plus(GlobalData.CountWeekStars, starMission[mission]);
            GlobalData.isCompliteMission[slot] = 1;
        }
        (toast ??= GameObject.Scene.FindObjectOfType<RewardToast>(includeInactive: true))?.ShowCoins(coinMission[mission]);
        RefreshStars();
        MissionCard.Completed(card).SetActive(true);
        MissionCard.Progress(card).Value = ClaimedText;
        MissionCard.Claim(card).Interactable = false;
        WarningMission?.SetActive(AnyWaitingClaim());
        CheckNewReward();
        isActiveChest = true;
    }

    /// <summary>Shows the chest marker exactly while a chest is held.</summary>
    public void CheckNewReward()
    {
        var held = false;
        for (var i = 0; i < GlobalData.ChestCount.Length; i++)
            held |= GlobalData.ChestCount[i] > 0;
        WarningChest?.SetActive(held);
    }

    /// <summary>Debug: twenty more daily and weekly stars.</summary>
    public void InsertStars()
    {
        GlobalData.CountDayliStars = StoredCount.Plus(GlobalData.CountDayliStars, DebugStars);
        GlobalData.CountWeekStars = StoredCount.Plus(GlobalData.CountWeekStars, DebugStars);
        RefreshStars();
        isActiveChest = true;
    }

    private RewardToast? toast;

    protected override void Start()
    {
        BuildIcons();
        if (GlobalData.isGetMission == 1)
        {
            LoadData();
            var now = Now;
            var dayDiff = StoredDate.DaysSince(newDay, now);
            var weekDiff = StoredDate.DaysSince(newWeek, now);
            if (dayDiff != 0)
            {
                StartMission();
                GlobalData.CountDayliStars = 0;
                for (var i = 0; i < MissionCount; i++)
                    GlobalData.SetMissionValue(i, 0);
            }
            else
            {
                BuildOldMission();
            }
            if (weekDiff >= WeekDays)
            {
                AddNewWeek();
                GlobalData.CountWeekStars = 0;
            }
        }
        else
        {
            StartMission();
            AddNewWeek();
        }
        CheckComplitedMission();
        CheckNewReward();
    }

    protected override void Update()
    {
        if (MissionWindow is { ActiveInHierarchy: true })
        {
            ChestOpenedMissionManager();
            IconChestManager();
        }
        CaseObjManager();
        if (GameHost.Current.Services.Debug && Keyboard.GetKeyDown(Key.G))
            InsertStars();
    }

    private static DateTime Now => GameHost.Current.Services.Clock.Now;

    private static bool IsMission(int id) => id >= 0 && id < MissionCount;

    private static bool IsDealt(int id)
    {
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
            if (dealt[i] == id)
                return true;
        return false;
    }

    private static T[] Filled<T>(T value)
    {
        var values = new T[MissionCount];
        Array.Fill(values, value);
        return values;
    }

    private void BuildIcons()
    {
        for (var i = 0; i < MissionCount; i++)
            missionIcon[i] = IconMission[IconOf[i]];
    }

    private bool AnyWaitingClaim()
    {
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
            if (IsMission(dealt[i]) && GlobalData.isCompliteMission[i] != 1 && GlobalData.MissionValue[dealt[i]] >= Targets[dealt[i]])
                return true;
        return false;
    }

    private void RefreshStars()
    {
        if (DayliStarText is not null)
            DayliStarText.Value = GlobalData.CountDayliStars.ToString(CultureInfo.InvariantCulture);
        if (WeekStarText is not null)
            WeekStarText.Value = GlobalData.CountWeekStars.ToString(CultureInfo.InvariantCulture);
        if (DayliSliderImage is not null)
            DayliSliderImage.FillAmount = GlobalData.CountDayliStars * DailyBarPerStar;
    }

    private GameObject? MakeCard(int slot, int mission)
    {
        if (!IsMission(mission) || CaseMission is null || MissionList is null)
            return null;
        var card = CaseMission.Instantiate(MissionList.Position, parent: MissionList);
        card.Transform.LocalScale = Vector3.One;
        card.Name = slot.ToString(CultureInfo.InvariantCulture);
        card.SetActive(true);
        MissionCard.Fill(card, missionIcon[mission], titleMission[mission], descriptionMission[mission], starMission[mission],
            coinMission[mission], expMission[mission]);
        cards[slot] = card;
        return card;
    }
}
