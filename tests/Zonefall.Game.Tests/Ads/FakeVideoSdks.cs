/*
 * Stands in for the two video providers so that a test decides when a video loads, is shown and
 * ends. Each fake is both the provider and the video it hands out, so one object holds the
 * counters the tests read. Nothing happens on its own: the game calls Load and Show, and the test
 * then calls Watch, CloseEarly or End to send the outcome back.
 */
using Zonefall.Game.Ads;

namespace Zonefall.Game.Tests.Ads;

/// <summary>A primary provider the test drives: it loads when told to and reports when the test says so.</summary>
internal sealed class FakePrimarySdk : IPrimaryVideoSdk, IRewardedVideoAd
{
    public event Action? Rewarded;

    public event Action? Closed;

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public bool LoadsFail { get; set; }

    public bool IsLoaded { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public string? AppId { get; private set; }

    public string? LastUnit { get; private set; }

    public string TestRewardedUnitId => "test-unit";

    public IRewardedVideoAd RewardedVideo => this;

    public void SetPauseOnFullScreen(bool pause)
    {
    }

    public void Initialize(string appId) => AppId = appId;

    public void Load(AdRequest request, string unitId)
    {
        Loads++;
        LastUnit = unitId;
        // Set before the events are raised, because the handlers run inside this call and may read
        // it.
        IsLoaded = !LoadsFail;
        if (LoadsFail)
            FailedToLoad?.Invoke();
        else
            Loaded?.Invoke();
    }

    public void Show() => Shows++;

    /// <summary>
    /// Confirms the reward before the close, as two separate events. It does not check that Show
    /// was called and leaves IsLoaded as it is.
    /// </summary>
    public void Watch()
    {
        Rewarded?.Invoke();
        Closed?.Invoke();
    }

    public void CloseEarly() => Closed?.Invoke();
}

/// <summary>A fallback provider whose placement is ready when the test says so, and whose shows the test ends.</summary>
internal sealed class FakeFallbackSdk : IFallbackVideoSdk, IPlacementContent
{
    /// <summary>
    /// Holds the callback of the latest show and is kept after End, so a second End reports to the
    /// same callback; before the first show End does nothing.
    /// </summary>
    private Action<ShowResult>? finished;

    public bool Ready { get; set; } = true;

    public int ReadyChecks { get; private set; }

    public int Shows { get; private set; }

    public bool Initialized { get; private set; }

    public bool IsShowable => true;

    public void Initialize(string gameId, bool testMode) => Initialized = true;

    public bool IsReady(string placement)
    {
        // Counted even when the answer is no, which lets a test measure how often the game polls.
        ReadyChecks++;
        return Ready && placement == Ads_Runner.FallbackPlacement;
    }

    public IPlacementContent? GetPlacementContent(string placement) => Ready ? this : null;

    public void Show(Action<ShowResult> whenFinished)
    {
        Shows++;
        finished = whenFinished;
    }

    public void End(ShowResult result) => finished?.Invoke(result);
}
