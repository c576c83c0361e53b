/*
 * Assembles the canvas of a rewarded video and hands its moving parts to a VideoOverlay, which
 * then runs playback. Show has the host run Build, which creates the widgets and fills the
 * component's fields, with Spot adding the artwork; only then is the callback attached through
 * Begin. From there the component's Update drives the progress, countdown, animation and end card,
 * and it reports the result once. Positions set here double as the animation's starting points.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Ads;

/// <summary>
/// Builds the overlay a rewarded video plays in, over everything else of the active scene: a dimmed screen, the
/// video's frame with a short animated spot for the game, the provider's name, a skip button and a progress bar.
/// </summary>
public static class VideoOverlayWindow
{
    public const int SortOrder = 1000;

    /// <summary>
    /// A 16:9 frame in reference units; the end card and the full-width strips of the spot take
    /// their size from it.
    /// </summary>
    private static readonly Vector2 FrameSize = new(1344f, 756f);

    /// <summary>Starts a video of the given length; <paramref name="finished"/> is told how it ended.</summary>
    public static VideoOverlay Show(string sponsor, float seconds, Action<ShowResult> finished)
    {
        VideoOverlay overlay = null!;
        // The lambda must have run by the time the host's Build returns, since the next line uses
        // the overlay it assigns.
        GameHost.Current.Build(() => overlay = Build(sponsor, seconds));
        // Until Begin stores the callback, VideoOverlay.End returns early, so a skip would neither
        // close the window nor report anything.
        overlay.Begin(finished);
        return overlay;
    }

    private static VideoOverlay Build(string sponsor, float seconds)
    {
        var canvas = UiFactory.Canvas("Video overlay");
        canvas.SortOrder = SortOrder;
        var overlay = canvas.GameObject.AddComponent<VideoOverlay>();
        // The root is the whole canvas, so ending the video destroys the dimming, the frame and
        // the component together.
        overlay.Root = canvas.GameObject;
        overlay.VideoSeconds = seconds;
        UiFactory.Cover(canvas.Transform, "Dim", new Color(0f, 0f, 0f, 0.9f));

        var frame = UiFactory.Panel(canvas.Transform, "Video", Windows.Middle, Vector2.Zero, FrameSize, Color.FromHex(0x3C7DD9), 30f).Transform;
        Spot(frame, overlay);

        var pill = UiFactory.Panel(frame, "Sponsor", new Vector2(0f, 1f), new Vector2(170f, -50f), new Vector2(290f, 60f), UiArt.Ink.WithAlpha(0.75f), 30f);
        UiFactory.Label(pill.Transform, "Name", sponsor, Windows.Middle, Vector2.Zero, new Vector2(270f, 56f), 30f, UiArt.TextLight);

        var skip = Windows.Button(frame, "Skip", "SKIP", Windows.TopRight, new Vector2(-110f, -50f), new Vector2(180f, 70f), ButtonStyle.Secondary,
            fontSize: 32f);
        // The guarded binding ignores a click once the overlay is destroyed; otherwise Skip
        // reports Skipped, which earns no reward.
        skip.OnClick.Add(nameof(VideoOverlay.Skip), overlay.Skip);
        overlay.SkipButton = skip.GameObject;

        var track = UiFactory.Panel(frame, "Progress track", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(FrameSize.X - 80f, 16f), UiArt.Ink.WithAlpha(0.6f), 8f);
        // The fill copies the track's size, 1344 − 80 = 1264 by 16, so that a full bar covers the
        // track exactly.
        var fill = UiFactory.Panel(track.Transform, "Progress", Windows.Middle, Vector2.Zero, track.RectTransform!.SizeDelta, UiArt.Accent, 8f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        overlay.Progress = fill;
        // The empty text is replaced on the first update: a 5-second video starts with "Reward in
        // 5", as the remaining time is rounded up.
        overlay.Countdown = UiFactory.Label(frame, "Countdown", "", new Vector2(1f, 0f), new Vector2(-150f, 80f), new Vector2(260f, 50f), 32f, UiArt.TextLight,
            HorizontalAlignment.Right);

        var end = UiFactory.Panel(frame, "End card", Windows.Middle, Vector2.Zero, FrameSize, UiArt.Ink.WithAlpha(0.88f), 30f);
        UiFactory.Picture(end.Transform, "Check", Windows.Middle, new Vector2(0f, 70f), new Vector2(170f, 170f), RewardIcons.Check);
        UiFactory.Label(end.Transform, "Earned", "Reward earned!", Windows.Middle, new Vector2(0f, -90f), new Vector2(900f, 100f), 72f, UiArt.TextLight);
        // Starts hidden; VideoOverlay.Update shows it once the played time reaches the video's
        // length, and Finished follows 0.8 seconds later.
        end.GameObject.SetActive(false);
        overlay.EndCard = end.GameObject;
        return overlay;
    }

    /// <summary>The spot itself: a sunny beach, a fighter in a skin, a chest spilling coins and the game's name.</summary>
    private static void Spot(Transform frame, VideoOverlay overlay)
    {
        UiFactory.Panel(frame, "Sky glow", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(FrameSize.X, 340f), Color.FromHex(0x5B9BE8), 30f);
        UiFactory.Picture(frame, "Sun", new Vector2(1f, 1f), new Vector2(-150f, -150f), new Vector2(200f, 200f), RewardIcons.Glow).Color = Color.FromHex(0xFFE27A);
        UiFactory.Panel(frame, "Sea", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(FrameSize.X, 110f), Color.FromHex(0x1F7FC2), 0f);
        UiFactory.Panel(frame, "Sand", new Vector2(0.5f, 0f), new Vector2(0f, 75f), new Vector2(FrameSize.X, 150f), Color.FromHex(0xE9D8A6), 30f);

        // Y = 260 becomes the base height read in VideoOverlay.Start; the hero then bounces
        // between 260 and 278.
        var hero = UiFactory.Picture(frame, "Hero", new Vector2(0.2f, 0f), new Vector2(0f, 260f), new Vector2(200f, 380f), SkinPortraits.Figure(8));
        overlay.Hero = hero.RectTransform;
        // The prize sways 9 units around its Y of 220, and that same base height also sets the
        // coins' path. Index 4 needs at least five open-chest sprites.
        var prize = UiFactory.Picture(frame, "Prize", new Vector2(0.76f, 0f), new Vector2(0f, 220f), new Vector2(300f, 240f), ChestArt.Open()[4]);
        overlay.Prize = prize.RectTransform;
        var coins = new Image[3];
        // X spreads the coins to −70, 0 and 70 and stays fixed. Y is rewritten each frame as 220 +
        // 60 + 220 × phase, so coins rise from 280 towards 500; they share the prize's anchor
        // because its base height is used for them.
        for (var i = 0; i < coins.Length; i++)
            coins[i] = UiFactory.Picture(frame, "Coin " + i, new Vector2(0.76f, 0f), new Vector2(-70f + 70f * i, 280f), new Vector2(70f, 70f), MenuIcons.Coin);
        overlay.Coins = coins;

        UiFactory.Label(frame, "Title", "ZONEFALL", Windows.Middle, new Vector2(0f, 230f), new Vector2(900f, 140f), 120f, UiArt.TextLight);
        UiFactory.Label(frame, "Tagline", "Drop in. Gear up. Be the last one standing.", Windows.Middle, new Vector2(0f, 140f), new Vector2(900f, 60f), 38f,
            Color.FromHex(0xFFF3C4));
    }
}
