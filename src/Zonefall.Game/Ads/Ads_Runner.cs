using System.Collections;
using Zonefall.Engine;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Chests;
using Zonefall.Game.Progression.DailyReward;

namespace Zonefall.Game.Ads;

/// <summary>
/// The rewarded-video gateway of a scene. A request names the chest card it is for (or clears it with an object
/// named "null") and goes to the primary provider, or to the fallback one when the fallback flag is set, the
/// primary's last load failed or it has no video loaded. A provider's confirmation only raises a flag; the next
/// frame hands the grant to the receiver the active scene has for it: the daily reward or a chest card in the
/// menu, the match's bonus in a match. In any other scene the grant is dropped.
/// </summary>
public sealed class Ads_Runner : Behaviour
{
    public const string MenuScene = "Main";
    public const string MatchScene = "Game";
    public const string NoCard = "null";
    public const string FallbackPlacement = "rewardedVideo";
    public const float FallbackReadyCheck = 0.25f;
    public const string RewardLog = "-------------------VIDEO REWARD----------------------";
    public const string ClosedLog = "-------------------VIDEO CLOSED----------------------";

    /// <summary>Test runs: the primary provider's test unit, the fallback provider in test mode.</summary>
    public bool isTesting;
    public string AppId = "zonefall-desktop";
    public string _videoId = "zonefall-rewarded";
    public string FallbackGameId = "zonefall-partner";
    public IRewardedVideoAd? videoView;
    public GameObject? targetCard;
    public DayliReward? dayRewardManager;
    public bool isRewardActive;

    /// <summary>The game asks every video with the same empty request.</summary>
    private static readonly AdRequest Request = new();

    private VideoProviders providers = null!;
    private GameManager? matchController;
    private bool attached;
    private Action onRewarded = null!;
    private Action onClosed = null!;
    private Action onLoaded = null!;
    private Action onFailedToLoad = null!;

    /// <summary>The primary provider's last load failed; kept for the whole run of the game.</summary>
    public static bool isFailedLoadPrimaryRewarded
    {
        get => VideoProviders.Current.isFailedLoadPrimaryRewarded;
        set => VideoProviders.Current.isFailedLoadPrimaryRewarded = value;
    }

    /// <summary>
    /// Asks for a rewarded video. A card becomes the grant's target, an object named "null" clears the target, and
    /// no object at all leaves it as it was.
    /// </summary>
    public void ShowRewardedVideo(GameObject? card)
    {
        if (card is not null)
            targetCard = card.Name == NoCard ? null : card;
        if (GlobalData.isFallbackAdsReady || isFailedLoadPrimaryRewarded || videoView is not { IsLoaded: true })
            ShowFallbackRewarded();
        else
            videoView.Show();
    }

    public void ShowFallbackRewarded() => StartSequence(FallbackShow());

    public void VideoHandelReward()
    {
        isRewardActive = true;
        Log.Info(RewardLog);
    }

    public void VideoAdClosed()
    {
        videoView?.Load(Request, _videoId);
        Log.Info(ClosedLog);
    }

    public void HandleRewardBasedVideoLoaded() => isFailedLoadPrimaryRewarded = false;

    public void HandleOnAdFailedToLoad() => isFailedLoadPrimaryRewarded = true;

    public void FallbackRewardHandle(ShowResult result)
    {
        if (result == ShowResult.Finished)
            isRewardActive = true;
    }

    /// <summary>
    /// Made with the scene: the game's providers, and the handlers <see cref="Start"/> gives the primary one, so that
    /// the scene's first frame makes none of them.
    /// </summary>
    protected override void Awake()
    {
        providers = VideoProviders.Current;
        onRewarded = VideoHandelReward;
        onClosed = VideoAdClosed;
        onLoaded = HandleRewardBasedVideoLoaded;
        onFailedToLoad = HandleOnAdFailedToLoad;
    }

    /// <summary>
    /// Starts the providers and finds the grants' receivers (the daily reward in the menu, the match controller in
    /// a match). The daily reward is looked up and the fallback provider started even when the fallback flag is set,
    /// since the menu's grants and every request then depend on them; only the primary provider stays untouched.
    /// </summary>
    protected override void Start()
    {
        var primary = providers.Primary;
        if (isTesting)
            _videoId = primary.TestRewardedUnitId;
        dayRewardManager = GameObject.Scene.FindObjectOfType<DayliReward>(includeInactive: true);
        matchController = GameObject.Scene.FindObjectOfType<GameManager>(includeInactive: true);
        InitFallbackAds();
        if (GlobalData.isFallbackAdsReady)
            return;
        primary.SetPauseOnFullScreen(true);
        primary.Initialize(AppId);
        videoView = primary.RewardedVideo;
        videoView.Rewarded += onRewarded;
        videoView.Closed += onClosed;
        videoView.Loaded += onLoaded;
        videoView.FailedToLoad += onFailedToLoad;
        attached = true;
        videoView.Load(Request, _videoId);
    }

    protected override void Update()
    {
        if (!isRewardActive)
            return;
        Dispatch();
        isRewardActive = false;
    }

    protected override void OnDestroy()
    {
        if (!attached || videoView is null)
            return;
        videoView.Rewarded -= onRewarded;
        videoView.Closed -= onClosed;
        videoView.Loaded -= onLoaded;
        videoView.FailedToLoad -= onFailedToLoad;
        attached = false;
    }

    private void InitFallbackAds() => providers.Fallback.Initialize(FallbackGameId, isTesting);

    private IEnumerator FallbackShow()
    {
        var fallback = providers.Fallback;
        while (!fallback.IsReady(FallbackPlacement))
            yield return new Wait(FallbackReadyCheck);
        if (fallback.GetPlacementContent(FallbackPlacement) is { IsShowable: true } content)
            content.Show(FallbackRewardHandle);
    }

    private void Dispatch()
    {
        switch (GameObject.Scene.Name)
        {
            case MenuScene when targetCard is null || targetCard.IsDestroyed:
                dayRewardManager?.VideoEndReward();
                break;
            case MenuScene:
                targetCard.Transform.Parent?.Parent?.GameObject.GetComponent<PlaceOfChestManager>()?.OpenVideoCard();
                break;
            case MatchScene:
                matchController?.isRewardedVideoADS();
                break;
        }
    }
}
