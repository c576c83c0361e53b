using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.DailyReward;

/// <summary>
/// Builds the timed reward's pieces: the menu button with its countdown (it wobbles when the reward is ready), the
/// window that offers the video, and the window where the chest is collected (with its "Click" bounce).
/// </summary>
public static class TimedRewardWindows
{
    public const string ReadyParameter = "isComplite";
    public const string ClickState = "Click";
    public const float ClickSeconds = 0.3f;

    private static readonly Vector2 WindowSize = new(960f, 720f);

    /// <summary>The two windows; the watch button asks the gateway with an object named "null", for no chest card.</summary>
    public static void Build(Transform canvas, DayliReward reward, Ads_Runner ads)
    {
        var offer = Windows.Dialog(canvas, "Rewarded video window", "FREE CHEST", WindowSize, out var offerWindow).Transform;
        Prize(offer, "Watch a short video and the chest is yours!");
        var watch = Windows.Button(offer, "Watch button", "WATCH", Windows.Bottom, new Vector2(0f, 95f), new Vector2(460f, 124f), ButtonStyle.Positive,
            MenuIcons.Video);
        var noCard = new GameObject(Ads_Runner.NoCard, offerWindow.Transform);
        noCard.SetActive(false);
        watch.OnClick.Add(nameof(Ads_Runner.ShowRewardedVideo), ads.ShowRewardedVideo, noCard);
        UiKit.CloseButton(offer).OnClick.Add(nameof(DayliReward.CloseVideoReward), reward.CloseVideoReward);
        reward.RewardedVideoWindow = offerWindow;

        var collect = Windows.Dialog(canvas, "Rewarded window", "YOUR REWARD", WindowSize, out var collectWindow).Transform;
        Prize(collect, ChestArt.Names[0] + "  ×1");
        var button = Windows.Button(collect, "Collect button", "COLLECT", Windows.Bottom, new Vector2(0f, 95f), new Vector2(460f, 124f), ButtonStyle.Positive);
        button.OnClick.Add(nameof(DayliReward.GetRewarded), reward.GetRewarded);
        AddClick(collectWindow.GetComponent<Animator>()!, collect);
        reward.RewardedWindow = collectWindow;
        reward.Particles[1] = UiKit.Burst(canvas, "Timed reward burst", MenuIcons.Star, UiKit.StarGold, 16);
    }

    /// <summary>
    /// The menu's timed-reward button: a chest with the countdown below it. It opens the video window once the
    /// reward is ready, and wobbles while it is.
    /// </summary>
    public static Button BuildButton(Transform parent, Vector2 anchor, Vector2 position, DayliReward reward)
    {
        var face = UiFactory.Panel(parent, "Timed reward button", anchor, position, new Vector2(230f, 230f), UiArt.Ink.WithAlpha(0.85f), 34f);
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.Add(nameof(DayliReward.OpenVideoReward), reward.OpenVideoReward);
        var chest = UiFactory.Picture(face.Transform, "Chest", Windows.Middle, new Vector2(0f, 30f), new Vector2(170f, 136f), ChestArt.ClosedOf(0));
        reward.TimeText = UiFactory.Label(face.Transform, "Time", "", Windows.Bottom, new Vector2(0f, 36f), new Vector2(224f, 50f), 30f, UiArt.TextLight);
        reward.TimeText.Wrap = false;
        var animator = face.GameObject.AddComponent<Animator>();
        var picture = chest.Transform;
        animator.Controller = new AnimatorController("timed reward")
            .State("Idle", new AnimationClip("idle", 1.2f, loop: true, (a, t) =>
            {
                var ready = a.GetBool(ReadyParameter);
                picture.LocalRotation = ready ? 8f * MathF.Sin(t * MathF.PI * 2f / 0.4f) * MathF.Max(0f, MathF.Sin(t * MathF.PI / 1.2f)) : 0f;
                var scale = ready ? 1f + 0.06f * MathF.Sin(t * MathF.PI / 1.2f) : 1f;
                picture.LocalScale = new Vector3(scale, scale, 1f);
            }));
        reward.RewardAnim = animator;
        return button;
    }

    /// <summary>A short bounce of the panel, played when the reward is collected.</summary>
    private static void AddClick(Animator animator, Transform panel) =>
        animator.Controller!.State(ClickState, new AnimationClip("click", ClickSeconds, loop: false, (_, t) =>
        {
            var scale = 1f + 0.06f * MathF.Sin(MathF.PI * t / ClickSeconds);
            panel.LocalScale = new Vector3(scale, scale, 1f);
        }), next: Windows.ShownState);

    private static void Prize(Transform panel, string caption)
    {
        var rays = UiFactory.Picture(panel, "Rays", Windows.Middle, new Vector2(0f, 30f), new Vector2(420f, 420f), RewardIcons.Rays);
        rays.Color = Color.FromHex(0xFFE27A, 0.45f);
        rays.GameObject.AddComponent<Spinner>();
        UiFactory.Picture(panel, "Chest", Windows.Middle, new Vector2(0f, 40f), new Vector2(320f, 256f), ChestArt.ClosedOf(0));
        UiFactory.Label(panel, "Caption", caption, Windows.Middle, new Vector2(0f, -130f), new Vector2(860f, 60f), 40f, UiArt.TextLight);
    }
}
