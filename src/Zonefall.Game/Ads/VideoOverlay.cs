using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Ads;

/// <summary>
/// A rewarded video playing in the overlay window: it runs for its length in real time, can be skipped, and
/// shows a short end card before it reports "finished". Leaving the scene while it plays counts as skipping.
/// </summary>
public sealed class VideoOverlay : Behaviour
{
    public const float EndCardSeconds = 0.8f;
    public const float BobHeight = 18f;

    public float VideoSeconds = OverlayVideoSettings.DefaultVideoSeconds;
    public Image? Progress;
    public Text? Countdown;
    public RectTransform? Hero;
    public RectTransform? Prize;
    public Image[] Coins = Array.Empty<Image>();
    public GameObject? EndCard;
    public GameObject? SkipButton;
    public GameObject? Root;

    private Action<ShowResult>? finished;
    private float played;
    private int shownSeconds = -1;
    private float heroBase;
    private float prizeBase;

    /// <summary>Seconds of the video seen so far.</summary>
    public float Played => played;

    public bool IsWatched => played >= VideoSeconds;

    public void Begin(Action<ShowResult> whenFinished) => finished = whenFinished;

    /// <summary>The skip button: the video ends without its reward.</summary>
    public void Skip() => End(ShowResult.Skipped);

    protected override void Start()
    {
        heroBase = Hero?.AnchoredPosition.Y ?? 0f;
        prizeBase = Prize?.AnchoredPosition.Y ?? 0f;
    }

    protected override void Update()
    {
        played += Time.UnscaledDeltaTime;
        if (Progress is not null)
            Progress.FillAmount = played / VideoSeconds;
        Animate();
        if (!IsWatched)
        {
            ShowCountdown((int)MathF.Ceiling(VideoSeconds - played));
            return;
        }
        EndCard?.SetActive(true);
        SkipButton?.SetActive(false);
        if (played >= VideoSeconds + EndCardSeconds)
            End(ShowResult.Finished);
    }

    protected override void OnDestroy() => End(ShowResult.Skipped);

    private void ShowCountdown(int seconds)
    {
        if (seconds == shownSeconds || Countdown is null)
            return;
        shownSeconds = seconds;
        Countdown.Value = "Reward in " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void Animate()
    {
        var wave = MathF.Sin(played * 4f);
        if (Hero is not null)
            Hero.AnchoredPosition = Hero.AnchoredPosition with { Y = heroBase + BobHeight * MathF.Abs(wave) };
        if (Prize is not null)
            Prize.AnchoredPosition = Prize.AnchoredPosition with { Y = prizeBase + BobHeight * 0.5f * wave };
        for (var i = 0; i < Coins.Length; i++)
        {
            // each coin rises from the chest and starts again, a third of a cycle after the one before
            var phase = (played * 0.8f + i / (float)Coins.Length) % 1f;
            var coin = Coins[i];
            if (coin.RectTransform is { } place)
                place.AnchoredPosition = place.AnchoredPosition with { Y = prizeBase + 60f + 220f * phase };
            coin.Color = coin.Color with { A = 1f - phase };
        }
    }

    private void End(ShowResult result)
    {
        var report = finished;
        finished = null;
        if (report is null)
            return;
        if (Root is not null && !Root.IsDestroyed)
            GameObject.Destroy(Root);
        report(result);
    }
}
