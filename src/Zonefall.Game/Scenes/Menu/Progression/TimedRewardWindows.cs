using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Progression;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu.Progression;

/// <summary>
/// Builds the timed reward's pieces: the menu button with its countdown (it wobbles when the reward is ready), the
/// window that offers the video, and the window where the chest is collected.
/// </summary>
public static class TimedRewardWindows
{
    public const string ReadyParameter = "isComplite";

    private static readonly Vector2 WindowSize = new(960f, 700f);

    /// <summary>The two windows; the watch button asks the gateway with an object named "null", for no chest card.</summary>
    public static void Build(Transform canvas, DayliReward reward, Ads_Runner ads)
    {
        var offer = WindowFrame.Build(canvas, "RewardedVideoWindow", "FREE CHEST", RewardIcons.Video, WindowSize);
        Prize(offer.Body, "Watch a short video and the chest is yours!");
        var watch = UiKit.IconButton(offer.Body, "Watch", RewardIcons.Video, "WATCH", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(400f, 110f),
            UiArt.Positive, UiArt.Ink, 50f);
        var noCard = new GameObject(Ads_Runner.NoCard, offer.Root.Transform);
        noCard.SetActive(false);
        watch.OnClick.Add(ads, nameof(Ads_Runner.ShowRewardedVideo), noCard);
        offer.Close!.OnClick.Add(reward, nameof(DayliReward.CloseVideoReward));
        WindowMotion.Add(offer.Root);
        reward.RewardedVideoWindow = offer.Root;

        var collect = WindowFrame.Build(canvas, "RewardedWindow", "YOUR REWARD", RewardIcons.Star, WindowSize, closable: false);
        Prize(collect.Body, ChestArt.Names[0] + "  ×1");
        var button = UiKit.Button(collect.Body, "Collect", "COLLECT", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(400f, 110f), UiArt.Positive,
            UiArt.Ink, 50f);
        button.OnClick.Add(reward, nameof(DayliReward.GetRewarded));
        WindowMotion.Add(collect.Root);
        reward.RewardedWindow = collect.Root;
        reward.Particles[1] = UiBurst.Build(canvas, "Timed reward burst", RewardIcons.PlainStar, UiArt.Accent, 16);
    }

    /// <summary>
    /// The menu's timed-reward button: a chest with the countdown below it. It opens the video window once the
    /// reward is ready, and wobbles while it is.
    /// </summary>
    public static Button BuildButton(Transform parent, Vector2 anchor, Vector2 position, DayliReward reward)
    {
        var button = UiKit.Button(parent, "Timed reward", "", anchor, position, new Vector2(230f, 230f), UiArt.Ink.WithAlpha(0.85f), UiArt.TextLight);
        button.OnClick.Add(reward, nameof(DayliReward.OpenVideoReward));
        var chest = UiFactory.Picture(button.Transform, "Chest", UiKit.Middle, new Vector2(0f, 30f), new Vector2(170f, 136f), ChestArt.ClosedOf(0));
        reward.TimeText = UiKit.Light(button.Transform, "Time", "", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(224f, 50f), 30f);
        reward.TimeText.Wrap = false;
        var animator = button.GameObject.AddComponent<Animator>();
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

    private static void Prize(Transform body, string caption)
    {
        var rays = UiFactory.Picture(body, "Rays", UiKit.Middle, new Vector2(0f, 40f), new Vector2(520f, 520f), RewardIcons.Rays);
        rays.Color = Color.FromHex(0xFFE27A, 0.45f);
        rays.GameObject.AddComponent<Spinner>();
        UiFactory.Picture(body, "Chest", UiKit.Middle, new Vector2(0f, 40f), new Vector2(320f, 256f), ChestArt.ClosedOf(0));
        UiKit.Light(body, "Caption", caption, UiKit.Middle, new Vector2(0f, -130f), new Vector2(860f, 60f), 40f);
    }
}
