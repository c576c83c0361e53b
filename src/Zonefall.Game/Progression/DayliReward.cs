using System.Collections;
using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Platform;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Progression;

/// <summary>
/// The menu's two reward features. The seven-day calendar pays one reward a day over a run of consecutive days,
/// restarting from today when a day is missed. The timed reward counts down a waiting time that grows from
/// 5 seconds to 20 hours; when it runs out, a rewarded video earns one chest of kind 0.
/// </summary>
public sealed class DayliReward : Behaviour
{
    public const int CalendarDays = 7;
    public const int SkinOfLastDay = 8;
    public const int CoinDay = 2;
    public const int CoinDayAmount = 350;
    public const int DiamondDay = 4;
    public const int DiamondDayAmount = 10;
    public const string ReadyText = "Get Rewarded";
    public const string IntroduceMessage =
        "It's time to introduce yourself. Write your nickname and choose your country flag. In the future, you can change your data by clicking on the avatar in the main menu.";
    public const float MessageDelay = 0.5f;
    public const float CollectPause = 0.5f;
    public const float CalendarClosePause = 0.3f;
    public const float WindowClosePause = 0.5f;

    public static readonly Color TodayCell = Color.White;
    public static readonly Color CollectedCell = new(0.5f, 0.5f, 0.5f);

    /// <summary>The waiting time before timed reward number n; the last one repeats.</summary>
    public static readonly TimeSpan[] WaitingTimes =
    {
        TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(30), TimeSpan.FromHours(2), TimeSpan.FromHours(20),
    };

    /// <summary>The calendar's first day: day of month, month, year ("Day", "Month", "Year").</summary>
    public int[] savedDate = new int[3];

    /// <summary>Calendar days collected ("OpenedDays0" … "OpenedDays6").</summary>
    public int[] OpenedDays = new int[7];

    /// <summary>The windows' bursts: 0 when a calendar day is collected, 1 when the timed reward is.</summary>
    public CoinBurst?[] Particles = new CoinBurst?[2];

    /// <summary>Each calendar day's picture and amount as its cell shows them, for the banner that says what it gave.</summary>
    public Sprite?[] DayPictures = new Sprite?[CalendarDays];
    public string[] DayAmounts = new string[CalendarDays];
    public GameObject? RewardWindow;
    public GameObject? ButtonEffect;
    public DateTime currentDate;
    public int countDay;
    public GameObject? MainWindow;
    public GameObject? RewardedVideoWindow;
    public GameObject? RewardedWindow;
    public Animator? RewardAnim;
    public Text? TimeText;
    public DateTime newRewardedTime;
    public int[] savedTime = new int[4];
    public int countHour;
    public int countMinute;
    public int countSecond;
    public int countReward;
    public int isAddTime;
    public int isWaitRewarded;
    public bool isReadyOpenChest;

    /// <summary>The mission window, whose chest marker follows the chests held.</summary>
    public MissionManager? missionManager;

    private TutorialManager? tutorial;
    private bool collectingTimed;
    private int shownClock = -1;

    /// <summary>The waiting time before the timed reward after <paramref name="rewardsSoFar"/> earlier ones.</summary>
    public static TimeSpan WaitingTime(int rewardsSoFar) => WaitingTimes[Math.Clamp(rewardsSoFar, 0, WaitingTimes.Length - 1)];

    public void LoadData()
    {
        var store = Prefs.Store;
        Load(store, "isAddTime", ref isAddTime, 0, 1);
        Load(store, "isWaitRewarded", ref isWaitRewarded, 0, 1);
        Load(store, "Hour", ref savedTime[0]);
        Load(store, "Minute", ref savedTime[1]);
        Load(store, "Second", ref savedTime[2]);
        Load(store, "DayReward", ref savedTime[3]);
        Load(store, "countReward", ref countReward, 0);
    }

    /// <summary>Makes today the calendar's first day.</summary>
    public void SaveDate()
    {
        var today = Now;
        savedDate[0] = today.Day;
        savedDate[1] = today.Month;
        savedDate[2] = today.Year;
        var store = Prefs.Store;
        store.SetInt("Day", savedDate[0]);
        store.SetInt("Month", savedDate[1]);
        store.SetInt("Year", savedDate[2]);
    }

    /// <summary>
    /// Opens the calendar when today's reward is due. A missed day restarts the run from today and offers nothing
    /// until the next menu start; so does a clock set back before the run's first day.
    /// </summary>
    public void ShowReward()
    {
        if (countDay >= CalendarDays)
            return;
        if (countDay < 0 || (countDay != 0 && OpenedDays[countDay - 1] == 0))
        {
            SaveDate();
            return;
        }
        if (OpenedDays[countDay] == 0 && GlobalData.Tutorial_step > 0)
            RewardWindow?.SetActive(true);
    }

    /// <summary>The calendar's collect button: pays today's reward once, then the window closes.</summary>
    public void GetReward()
    {
        if (countDay < 0 || countDay >= CalendarDays || OpenedDays[countDay] == 1)
            return;
        using (Prefs.Store.Transaction())
        {
            OpenedDays[countDay] = 1;
            Prefs.Store.SetInt("OpenedDays" + countDay.ToString(CultureInfo.InvariantCulture), 1);
            PayDay(countDay);
        }
        Toast(countDay);
        if (countDay == 0 && GlobalData.Tutorial_step == 1)
            tutorial?.ShowMessage(IntroduceMessage, MessageDelay);
        Particles[0]?.Play();
        StartSequence(ClosingCalendar());
    }

    public void OpenVideoReward()
    {
        if (isReadyOpenChest)
            RewardedVideoWindow?.SetActive(true);
    }

    /// <summary>The gateway's grant of a video watched for the timed reward: on to the collect window.</summary>
    public void VideoEndReward()
    {
        RewardedVideoWindow?.SetActive(false);
        RewardedWindow?.SetActive(true);
    }

    /// <summary>The collect window's button: one chest of kind 0, and the next waiting period begins.</summary>
    public void GetRewarded()
    {
        if (collectingTimed || isWaitRewarded == 0)
            return;
        // the sequence pays before its first wait, so the chest and the cleared state are saved together
        using (Prefs.Store.Transaction())
            StartSequence(CollectingTimed());
    }

    public void CloseVideoReward() => StartSequence(Closing(RewardedVideoWindow));

    /// <summary>While the calendar is open: today's cell lit, collected cells greyed and ticked.</summary>
    public void DaysManager()
    {
        if (ButtonEffect is { ActiveSelf: true })
            ButtonEffect.SetActive(false);
        if (RewardWindow is null || RewardWindow.Transform.ChildCount == 0)
            return;
        var cells = RewardWindow.Transform.GetChild(0);
        for (var i = 0; i < cells.ChildCount && i < CalendarDays; i++)
        {
            var cell = cells.GetChild(i);
            if (i == countDay && OpenedDays[i] == 0)
                PaintCell(cell, TodayCell, highlighted: true, ticked: false);
            else if (OpenedDays[i] == 1)
                PaintCell(cell, CollectedCell, highlighted: false, ticked: true);
        }
    }

    /// <summary>While the main window is shown: the countdown, and the waiting periods begun and counted.</summary>
    public void RewardedManager()
    {
        var now = Now;
        var remaining = newRewardedTime - now;
        var shown = remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
        countHour = shown.Hours;
        countMinute = shown.Minutes;
        countSecond = shown.Seconds;
        isReadyOpenChest = isWaitRewarded == 1;
        ShowClock();
        if (isWaitRewarded != 0)
            return;
        if (isAddTime != 0)
        {
            if (remaining <= TimeSpan.Zero)
            {
                countReward = StoredCount.Plus(countReward, 1);
                Store("countReward", countReward);
                isWaitRewarded = 1;
                Store("isWaitRewarded", isWaitRewarded);
            }
            return;
        }
        newRewardedTime = now + WaitingTime(countReward);
        savedTime[0] = newRewardedTime.Hour;
        savedTime[1] = newRewardedTime.Minute;
        savedTime[2] = newRewardedTime.Second;
        savedTime[3] = newRewardedTime.Day;
        Store("Hour", savedTime[0]);
        Store("Minute", savedTime[1]);
        Store("Second", savedTime[2]);
        Store("DayReward", savedTime[3]);
        isAddTime = 1;
        Store("isAddTime", isAddTime);
    }

    protected override void Awake() => LoadData();

    protected override void Start()
    {
        tutorial = GameObject.Scene.FindObjectOfType<TutorialManager>(includeInactive: true);
        var now = Now;
        // the first day is written only when none is kept, or the run would restart at every menu start
        if (!StoredDate.TryMake(savedDate[2], savedDate[1], savedDate[0], out currentDate))
        {
            SaveDate();
            currentDate = now.Date;
        }
        countDay = StoredDate.DaysSince(currentDate, now);
        if (isAddTime == 1)
            newRewardedTime = RebuildEnd(now);
    }

    protected override void Update()
    {
        if (RewardWindow is { ActiveInHierarchy: true })
            DaysManager();
        if (MainWindow is { ActiveInHierarchy: true })
            RewardedManager();
        if (RewardAnim is { GameObject.ActiveInHierarchy: true })
            RewardAnim.SetBool("isComplite", isWaitRewarded == 1);
    }

    private static DateTime Now => GameHost.Current.Services.Clock.Now;

    private static void Store(string key, int value) => Prefs.Store.SetInt(key, value);

    private static void Load(IPreferenceStore store, string key, ref int field, int min = int.MinValue, int max = int.MaxValue) =>
        StoredValue.LoadInt(store, key, ref field, min, max);

    private static void PaintCell(Transform cell, Color color, bool highlighted, bool ticked)
    {
        if (cell.GameObject.GetComponent<Image>() is { } image)
            image.Color = color;
        if (cell.ChildCount > 4)
        {
            cell.GetChild(3).GameObject.SetActive(highlighted);
            cell.GetChild(4).GameObject.SetActive(highlighted);
        }
        if (cell.ChildCount > 5)
            cell.GetChild(5).GameObject.SetActive(ticked);
    }

    /// <summary>
    /// The end of the running period from its stored time of day and day of month, in the current month; a day
    /// the current month does not have makes the period over at once.
    /// </summary>
    private DateTime RebuildEnd(DateTime now)
    {
        if (!StoredDate.TryMake(now.Year, now.Month, savedTime[3], out var day)
            || savedTime[0] is < 0 or > 23 || savedTime[1] is < 0 or > 59 || savedTime[2] is < 0 or > 59)
            return DateTime.MinValue;
        return day.AddHours(savedTime[0]).AddMinutes(savedTime[1]).AddSeconds(savedTime[2]);
    }

    /// <summary>Says what the day gave: coins and diamonds with their burst, chests and the skin by their pictures.</summary>
    private void Toast(int day)
    {
        if (GameObject.Scene.FindObjectOfType<RewardToast>(includeInactive: true) is not { } toast)
            return;
        if (day == CoinDay)
            toast.ShowCoins(CoinDayAmount);
        else if (day == DiamondDay)
            toast.ShowDiamonds(DiamondDayAmount);
        else
            toast.Show(DayPictures[day], DayAmounts[day] ?? "");
    }

    private void PayDay(int day)
    {
        switch (day)
        {
            case 0:
                GlobalData.ChestCount[0] = StoredCount.Plus(GlobalData.ChestCount[0], 1);
                break;
            case 1:
                GlobalData.ChestCount[0] = StoredCount.Plus(GlobalData.ChestCount[0], 2);
                break;
            case CoinDay:
                GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, CoinDayAmount);
                break;
            case 3:
                GlobalData.ChestCount[2] = StoredCount.Plus(GlobalData.ChestCount[2], 1);
                break;
            case DiamondDay:
                GlobalData.Diamond = StoredCount.Plus(GlobalData.Diamond, DiamondDayAmount);
                break;
            case 5:
                GlobalData.ChestCount[4] = StoredCount.Plus(GlobalData.ChestCount[4], 1);
                break;
            default:
                GlobalData.isOpenedSkins[SkinOfLastDay] = 1;
                break;
        }
        missionManager?.CheckNewReward();
    }

    private void ShowClock()
    {
        if (TimeText is null)
            return;
        // one number per shown state: the ready text, or the seconds left
        var state = isWaitRewarded == 1 ? -2 : countHour * 3600 + countMinute * 60 + countSecond;
        if (state == shownClock)
            return;
        shownClock = state;
        TimeText.Value = isWaitRewarded == 1
            ? ReadyText
            : countHour.ToString(CultureInfo.InvariantCulture) + ":" + countMinute.ToString("00", CultureInfo.InvariantCulture) + ":"
              + countSecond.ToString("00", CultureInfo.InvariantCulture);
    }

    private IEnumerator ClosingCalendar()
    {
        yield return new Wait(CollectPause);
        RewardWindow?.GetComponent<Animator>()?.Play("Close");
        yield return new Wait(CalendarClosePause);
        RewardWindow?.SetActive(false);
        ButtonEffect?.SetActive(true);
    }

    private IEnumerator CollectingTimed()
    {
        collectingTimed = true;
        if (Particles[1] is { } burst)
        {
            burst.Transform.Position = System.Numerics.Vector3.Zero;
            burst.Play();
        }
        RewardedWindow?.GetComponent<Animator>()?.Play("Click");
        GlobalData.ChestCount[0] = StoredCount.Plus(GlobalData.ChestCount[0], 1);
        missionManager?.CheckNewReward();
        isWaitRewarded = 0;
        Store("isWaitRewarded", 0);
        isAddTime = 0;
        Store("isAddTime", 0);
        yield return new Wait(CollectPause);
        RewardedWindow?.GetComponent<Animator>()?.Play("Close");
        yield return new Wait(WindowClosePause);
        RewardedWindow?.SetActive(false);
        collectingTimed = false;
    }

    private IEnumerator Closing(GameObject? window)
    {
        window?.GetComponent<Animator>()?.Play("Close");
        yield return new Wait(WindowClosePause);
        window?.SetActive(false);
    }
}
