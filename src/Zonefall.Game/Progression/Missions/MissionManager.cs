/*
 * Runs the daily missions on state kept in GlobalData and the preference store. Start either
 * restores the stored set or deals a new one, then refreshes progress and markers from the stored
 * counters. Each card is named after its slot, and that name leads a click back to the right
 * mission in GetGift. A paid gift raises isActiveChest, which Update hands to the chest half of
 * the class while the window is visible.
 */
using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Chests;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Missions;

/// <summary>
/// The mission window: five missions dealt from the fourteen of the table each day, their progress, the gift paid
/// for each completed mission claimed, the daily and weekly stars those gifts add up to, and the five gift chests
/// released at the star thresholds. The mission set is renewed on the first menu start of a new day, the weekly
/// stars on the first one a week or more after the week began.
/// </summary>
public sealed partial class MissionManager : Behaviour
{
    public const int Slots = 5;
    /// <summary>
    /// Mission ids run from 0 to this count less one and index the table as well as the per-mission
    /// arrays below. It must stay above Slots, or CreateNewMissions could not find a free id.
    /// </summary>
    public static readonly int MissionCount = MissionTable.All.Count;
    public const int WeekDays = 7;
    /// <summary>
    /// A hundred stars fill the bar, so one gift of 20 moves it by 0.2.
    /// </summary>
    public const float DailyBarPerStar = 0.01f;
    public const int DebugStars = 20;
    public const string ClaimText = "get";
    public const string ClaimedText = "Completed";
    public const string ClaimedBeforeText = "Complite";

    public GameObject? MissionWindow;

    /// <summary>The mission card template; its copies are laid out in <see cref="MissionList"/>.</summary>
    public Prefab? CaseMission;
    public Transform? MissionList;
    public Sprite[] IconMission = new Sprite[3];
    /// <summary>
    /// Indices 0 to 2 are the daily chests, 3 and 4 the weekly ones, matching ChestSprite and
    /// GlobalData.isOpenedChest.
    /// </summary>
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
    /// <summary>
    /// Requests one chest check. GetGift and InsertStars set it; ChestOpenedMissionManager clears
    /// it after checking, and leaves it set while a chest is flying or being opened.
    /// </summary>
    public bool isActiveChest;

    public string[] titleMission = Each(static mission => mission.Title);

    public string[] descriptionMission = Each(static mission => mission.Text);

    public int[] coinMission = Filled(10);
    public float[] expMission = Filled(0.3f);
    /// <summary>
    /// The last chest of each row is offered only at exactly 100 daily or 700 weekly stars, so the
    /// gifts must add up to those numbers. Five claims of 20 make 100, and seven such days make
    /// 700.
    /// </summary>
    public int[] starMission = Filled(20);
    public Sprite[] missionIcon = new Sprite[MissionCount];

    /// <summary>The day the current mission set was dealt, and the day the current star week began (midnight).</summary>
    public DateTime newDay;
    public DateTime newWeek;

    /// <summary>
    /// Indexed by slot; an entry stays null until MakeCard succeeds for that slot.
    /// </summary>
    private readonly GameObject?[] cards = new GameObject?[Slots];

    /// <summary>The card of a slot, once the list has been built.</summary>
    public GameObject? CardOf(int slot) => cards[slot];

    public static int TargetOf(int mission) => MissionTable.All[mission].Target;

    /// <summary>
    /// Leaves stars and mission counters alone; Start resets them when the day has changed. The
    /// flag set last makes the next Start load this set instead of dealing again.
    /// </summary>
    public void StartMission()
    {
        AddNewDay();
        CreateNewMissions();
        GlobalData.isGetMission = 1;
    }

    public void AddNewDay()
    {
        newDay = Now.Date;
        // LoadData reads these same keys, so changing a spelling would lose the dates already
        // saved.
        StoredDate.Write(Prefs.Store, "YearMission", "MouthMission", "DayMission", newDay);
    }

    public void AddNewWeek()
    {
        newWeek = Now.Date;
        StoredDate.Write(Prefs.Store, "YearMissionWeek", "MouthMissionWeek", "DayMissionWeek", newWeek);
    }

    public void LoadData()
    {
        // A date that cannot be read leaves its field unchanged, which in a fresh object is the
        // earliest DateTime.
        var store = Prefs.Store;
        if (StoredDate.TryRead(store, "YearMission", "MouthMission", "DayMission", out var day))
            newDay = day;
        if (StoredDate.TryRead(store, "YearMissionWeek", "MouthMissionWeek", "DayMissionWeek", out var week))
            newWeek = week;
        // -1 is no mission id, so code that takes an id from a slot checks IsMission before
        // indexing with it.
        GlobalData.SelectedActiveMission.Load(store, -1, MissionCount - 1);
    }

    /// <summary>Deals five missions: no slot repeats another slot's new mission, nor a mission the slots from it on held before.</summary>
    public void CreateNewMissions()
    {
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
        {
            int id;
            // Slots not yet redealt still hold their old ids, and these count as taken. With 0, 1,
            // 2, 3, 4 held before, slot 0 must draw 5 or higher; if it draws 7, slot 1 avoids 7,
            // 1, 2, 3, 4 and may take 0. At most five ids are blocked at a time, so a larger table
            // always leaves one to find.
            do
                id = GameRandom.Range(0, MissionCount);
            while (IsDealt(id));
            dealt[i] = id;
            // Without this, a slot claimed earlier would refuse to pay for its new mission.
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
            // Unclaimed cards get their text from CheckComplitedMission, which Start calls
            // afterwards.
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
            var target = MissionTable.All[mission].Target;
            var bar = MissionCard.Bar(card);
            if (value < target)
            {
                // The cast keeps the fraction: 3 of 5 gives 0.6, where integer division would give
                // 0.
                bar.FillAmount = value / (float)target;
                MissionCard.Progress(card).Value = value.ToString(CultureInfo.InvariantCulture) + MissionTable.All[mission].Suffix;
                continue;
            }
            // A claimed card keeps its text and its disabled button; only its bar is filled.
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
        // NumberStyles.None accepts digits only, so a parsed slot cannot be negative and the upper
        // bound is the only one left to test.
        if (!int.TryParse(card.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) || slot >= Slots)
            return;
        var mission = GlobalData.SelectedActiveMission[slot];
        // A second call for a claimed slot ends here and pays nothing. The counter is not compared
        // with the target; CheckComplitedMission does that before it enables the button.
        if (!IsMission(mission) || GlobalData.isCompliteMission[slot] == 1)
            return;
        // Groups the payments with the claimed mark, so that they are stored together.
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
        // Set after the stars have been added, so the next chest check sees the new totals.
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

    /// <summary>
    /// Looked up on the first claim, inactive objects included, and then kept; while none is found,
    /// each claim searches again.
    /// </summary>
    private RewardToast? toast;

    protected override void Start()
    {
        // Must come before any card is made, because MakeCard reads missionIcon.
        BuildIcons();
        if (GlobalData.isGetMission == 1)
        {
            LoadData();
            // One clock reading serves both differences, so midnight cannot fall between them.
            var now = Now;
            var dayDiff = StoredDate.DaysSince(newDay, now);
            var weekDiff = StoredDate.DaysSince(newWeek, now);
            // Any difference deals a new set, even one below zero.
            if (dayDiff != 0)
            {
                StartMission();
                // Progress and daily stars belong to the old day; left in place, old counts could
                // complete a newly dealt mission at once. Weekly stars carry on.
                GlobalData.CountDayliStars = 0;
                for (var i = 0; i < MissionCount; i++)
                    GlobalData.SetMissionValue(i, 0);
            }
            else
            {
                BuildOldMission();
            }
            // At 6 days the stars stay, at 7 they are cleared. The new week begins today, not on a
            // fixed weekday, so a return after 9 days starts it on that ninth day.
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
        // Needs the cards and counters settled by the branches above.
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
        // Runs even with the window hidden, so a chest already in flight still arrives.
        CaseObjManager();
        if (GameHost.Current.Services.Debug && Keyboard.GetKeyDown(Key.G))
            InsertStars();
    }

    private static DateTime Now => GameHost.Current.Services.Clock.Now;

    private static bool IsMission(int id) => MissionTable.IsMission(id);

    /// <summary>
    /// Looks at all slots, including those still holding old ids, which CreateNewMissions relies
    /// on.
    /// </summary>
    private static bool IsDealt(int id)
    {
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
            if (dealt[i] == id)
                return true;
        return false;
    }

    private static string[] Each(Func<Mission, string> read)
    {
        var values = new string[MissionCount];
        for (var i = 0; i < values.Length; i++)
            values[i] = read(MissionTable.All[i]);
        return values;
    }

    private static T[] Filled<T>(T value)
    {
        var values = new T[MissionCount];
        Array.Fill(values, value);
        return values;
    }

    private void BuildIcons()
    {
        // Icon is a position in IconMission, so that array must be filled before Start and keep
        // the order of MissionIcons.All.
        for (var i = 0; i < MissionCount; i++)
            missionIcon[i] = IconMission[MissionTable.All[i].Icon];
    }

    /// <summary>
    /// Applies the same conditions that make a claim button usable, so the marker agrees with the
    /// cards.
    /// </summary>
    private bool AnyWaitingClaim()
    {
        var dealt = GlobalData.SelectedActiveMission;
        for (var i = 0; i < Slots; i++)
            if (IsMission(dealt[i]) && GlobalData.isCompliteMission[i] != 1 && GlobalData.MissionValue[dealt[i]] >= MissionTable.All[dealt[i]].Target)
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

    /// <summary>
    /// Returns null, leaving the slot's entry as it was, for an invalid id or when the template or
    /// list is not set. Otherwise it adds a card under MissionList; it does not remove an earlier
    /// one.
    /// </summary>
    private GameObject? MakeCard(int slot, int mission)
    {
        if (!IsMission(mission) || CaseMission is null || MissionList is null)
            return null;
        var card = CaseMission.Instantiate(MissionList.Position, parent: MissionList);
        card.Transform.LocalScale = Vector3.One;
        // GetGift parses this name back into the slot, so it must stay a plain number.
        card.Name = slot.ToString(CultureInfo.InvariantCulture);
        card.SetActive(true);
        MissionCard.Fill(card, missionIcon[mission], titleMission[mission], descriptionMission[mission], starMission[mission],
            coinMission[mission], expMission[mission]);
        cards[slot] = card;
        return card;
    }
}
