using System.Collections;
using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Match;

/// <summary>The round's end: results, rewards, the buttons that leave the match, the kill feed and slow motion.</summary>
public sealed partial class GameManager
{
    public const string LossTitle = "Better luck next time";
    public const string TopTenTitle = "You were in the TOP 10!";
    public const string WinTitle = "Winner winner stickman dinner!";
    public const int TopTen = 10;
    public const int WinCoins = 80;
    // the coins of a loss are drawn from 0 to 9, which like every integer draw leaves out its upper end: 0 to 8
    public const int LossCoinsCeiling = 9;
    public const int CoinsPerKill = 2;
    public const int LevelOfSlowExperience = 5;
    public const float EarlyRoundExperience = 1.2f;
    public const float RoundExperience = 0.1f;
    public const float KillExperience = 0.01f;
    public const float ResultsDelay = 0.5f;
    public const float LeaveFade = 0.5f;
    public const float SettingsCloseTime = 0.25f;
    public const float KillFeedSeconds = 3f;
    public const float SlowMotionScale = 0.45f;
    public const string ToMenu = "Main";
    public const string Replay = "Replay";
    public const string CloseSetting = "Close setting";
    public const string Reward = "Reward";

    // the results are being given: a second round end (the win test after the player's own death, a simulated death
    // during the wait) must not pay the round again
    private bool isRoundEnding;

    private MatchWatcher? watcher;

    /// <summary>Ends the round: results, kills, experience and coins at once, the results window half a second later.</summary>
    public void GameOver()
    {
        // the sequence pays the whole round before its first wait, and the round is saved whole
        using (Prefs.Store.Transaction())
            StartSequence(RoundEnd());
    }

    /// <summary>Pays the rewarded video's bonus, twice the round's coins, once a match.</summary>
    public void isRewardedVideoADS()
    {
        if (isRewarded)
            return;
        using (Prefs.Store.Transaction())
        {
            GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, IsRewardedCoin);
            MissionTable.Add(MissionTable.Buyer, IsRewardedCoin);
        }
        if (RewardCoin is not null)
            RewardCoin.Value = IsRewardedCoin.ToString(CultureInfo.InvariantCulture);
        VideoRewardedButton?.SetActive(false);
        isRewarded = true;
    }

    /// <summary>
    /// The results and settings windows' buttons: "Main", "Replay", "Close setting", and "Reward", which asks the
    /// rewarded-video gateway for a video with no card (an object named "null"); other names do nothing.
    /// </summary>
    public void Buttons(string name)
    {
        switch (name)
        {
            case ToMenu:
                StartSequence(LeaveMatch(replay: false));
                break;
            case Replay:
                StartSequence(LeaveMatch(replay: true));
                break;
            case CloseSetting:
                StartSequence(CloseSettings());
                break;
            case Reward:
                GameObject.Scene.FindObjectOfType<Ads_Runner>()?.ShowRewardedVideo(new GameObject(Ads_Runner.NoCard));
                break;
        }
    }

    /// <summary>Shows a death in the kill feed for 3 s; a death while the feed shows another is not shown.</summary>
    public void SpawnDeadInfo(Sprite flag, string nickName)
    {
        if (DeadInfoObj is not null && !DeadInfoObj.ActiveSelf)
        {
            DeadInfoObj.SetActive(true);
            var entry = DeadInfoObj.Transform.GetChild(0);
            var image = entry.GetChild(0).GameObject.GetComponent<Image>();
            if (image is not null)
                image.Sprite = flag;
            var text = entry.GetChild(1).GameObject.GetComponent<Text>();
            if (text is not null)
                text.Value = nickName;
            deadInfoShown = true;
        }
        if (IsTutorialMatch)
            tManager?.FighterDown();
    }

    /// <summary>Slows the game to 0.45 of its speed for a time in seconds of game time; ignored while already slow.</summary>
    public void SlowMotion(float time)
    {
        if (!isSlowMotion)
            StartSequence(SlowDown(time));
    }

    /// <summary>Leaving the match leaves normal time behind, whatever slowed or paused it.</summary>
    protected override void OnDestroy() => Time.TimeScale = 1f;

    /// <summary>After the player's fall the match plays on for him to watch: in a real match with a watcher.</summary>
    public bool PlaysOnAfterFall => watcher is not null && !IsTutorialMatch && !isWinner;

    /// <summary>The results title for the fighters left when the round ended.</summary>
    public static string ResultsTitle(int playersLeft) =>
        playersLeft > TopTen ? LossTitle : playersLeft >= 2 ? TopTenTitle : WinTitle;

    /// <summary>
    /// The place the results give: the fighters left, the player among them. One who fell as one of the last two
    /// leaves a single fighter standing, yet he is not that one: he is second, and is paid as such.
    /// </summary>
    public static int ResultsPlace(int playersLeft, bool won) => won ? playersLeft : Math.Max(playersLeft, 2);

    private IEnumerator RoundEnd()
    {
        if (isPlayerDead || isRoundEnding)
            yield break;
        isRoundEnding = true;
        // the tutorial's round has no bonus to pay, so no video is offered for one
        if (GameObject.Scene.Name == TutorialSceneName)
            VideoRewardedButton?.SetActive(false);
        InputPlayer?.SetActive(false);
        AllButtonsUi?.SetActive(false);
        var place = ResultsPlace(GeneralCountPlayers, isWinner);
        if (Title is not null)
            Title.Value = ResultsTitle(place);
        if (NumberTop is not null)
            NumberTop.Value = "#" + place.ToString(CultureInfo.InvariantCulture);
        if (CountKillsGameOver is not null)
            CountKillsGameOver.Value = "Kills " + CountKill.ToString(CultureInfo.InvariantCulture);
        GlobalData.LeadboardKills = StoredCount.Plus(GlobalData.LeadboardKills, CountKill);
        var experience = GainExperience();

        var coins = (isWinner ? WinCoins : GameRandom.Range(0, LossCoinsCeiling)) + CoinsPerKill * CountKill;
        IsRewardedCoin = 2 * coins;
        GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, coins);
        MissionTable.Add(MissionTable.Buyer, coins);
        if (RewardCoin is not null)
            RewardCoin.Value = coins.ToString(CultureInfo.InvariantCulture);
        RememberMatch(place, coins, experience);

        yield return new Wait(ResultsDelay);
        GameOverWindow?.SetActive(true);
        isPlayerDead = true;
        // after a fall in a real match the bots fight on for the player to watch; they go when that match ends
        if (!PlaysOnAfterFall)
            foreach (var bot in AllBots)
                Prefab.ReleaseAtFrameEnd(bot);
        Log.Info("----------GameOver----------");
    }

    /// <summary>
    /// Every round gives experience; at most one level is gained per round, and it waits as a reward in the menu.
    /// Gives the experience the round paid.
    /// </summary>
    private float GainExperience()
    {
        var gained = GlobalData.LevelPlayer < LevelOfSlowExperience
            ? EarlyRoundExperience
            : CountKill * KillExperience + RoundExperience;
        var experience = GlobalData.ExpPlayer + gained;
        if (experience >= 1f)
        {
            GlobalData.LevelPlayer = StoredCount.Plus(GlobalData.LevelPlayer, 1);
            GlobalData.isReadyShowLevelUp = 1;
            experience -= 1f;
        }
        GlobalData.ExpPlayer = experience;
        return gained;
    }


    private IEnumerator LeaveMatch(bool replay)
    {
        BlackPanel?.Play("Close");
        yield return RealTime(LeaveFade);
        if (replay)
            GlobalData.isLoading = true;
        Engine.Scenes.Load(ToMenu);
    }

    private IEnumerator CloseSettings()
    {
        SettingWindows?.GetComponent<Animator>()?.Play("Close");
        yield return RealTime(SettingsCloseTime);
        SettingWindows?.SetActive(false);
    }

    private static readonly Wait KillFeedWait = new(KillFeedSeconds);

    private bool deadInfoShown;

    /// <summary>Runs the whole match: each death shown in the kill feed is hidden again after its 3 s.</summary>
    private IEnumerator HideDeadInfo()
    {
        while (true)
        {
            while (!deadInfoShown)
                yield return null;
            deadInfoShown = false;
            yield return KillFeedWait;
            DeadInfoObj?.SetActive(false);
        }
    }

    private IEnumerator SlowDown(float time)
    {
        isSlowMotion = true;
        SetTimeScale(SlowMotionScale);
        yield return new Wait(time);
        SetTimeScale(1f);
        isSlowMotion = false;
    }

    /// <summary>Slow motion and the pause share the time scale: while paused, the pause keeps the new scale for later.</summary>
    private void SetTimeScale(float scale)
    {
        if (SettingWindows?.GetComponent<MatchPause>() is { } pause)
            pause.SetTimeScale(scale);
        else
            Time.TimeScale = scale;
    }

    /// <summary>
    /// A wait in real time: the buttons work from the settings window, where the game is paused and waits in game
    /// time would never end.
    /// </summary>
    private static IEnumerator RealTime(float seconds)
    {
        for (var left = seconds; left > 1e-4f; left -= Time.UnscaledDeltaTime)
            yield return null;
    }
}
