/*
 * Builds a hidden overlay on the given window and returns the PlaceOfChestManager that runs it.
 * Build fills the manager with sprites, sound, cards and buttons, and the clicks go back to it:
 * the chest to OpenChest, a card to OpenCard with its number, BACK to BackButton. Motion is
 * computed in code: the panel's clips pose it through PoseChest and Burst, and a card's clips pose
 * it through Flip. State names are plain strings, so those given to ReplayOnEnable must match the
 * ones in the controllers.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Progression;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu.Progression;

/// <summary>
/// Builds a chest-opening panel over a window: the chest to tap in the middle of sun rays, then four face-down
/// cards (the fourth opened by a video) and the back button. The panel's states: "Idle", "Close" (the chest
/// shakes and bursts, then the cards come) and "Back" (the panel fades away). Each card sits two levels below the
/// panel, as the video grant expects.
/// </summary>
public static class ChestOpeningPanel
{
    /// <summary>
    /// Length of the "Close" clip, and also the time base of Burst, which splits it into two halves
    /// of 0.35 seconds. Changing it keeps both in step.
    /// </summary>
    public const float CloseSeconds = 0.7f;
    public const float BackSeconds = 1f;
    public const float FlipSeconds = 0.4f;

    private static readonly Vector2 CardSize = new(300f, 420f);
    private static readonly Vector2 ChestSize = new(560f, 448f);

    public static PlaceOfChestManager Build(Transform window, bool isMissionWindow, Ads_Runner? ads)
    {
        var root = UiFactory.Cover(window, isMissionWindow ? "Gift chest panel" : "Chest panel", new Color(0.02f, 0.03f, 0.07f, 0.86f)).GameObject;
        var place = root.AddComponent<PlaceOfChestManager>();
        place.isMissionWindow = isMissionWindow;
        place.AdsRunner = ads;
        place.ChestSprite = ChestArt.Closed();
        place.OpenedChestSprite = ChestArt.Open();
        place.OpenSound = root.AddComponent<AudioSource>();
        place.OpenSound.Clip = SoundClips.ChestOpen;
        // Both reward arrays list the coin first and the gem second. Keep the orders equal, so
        // that one index means the same reward in the big and the small picture.
        place.BigSpriteReward = new[] { MenuIcons.Coin, MenuIcons.Gem };
        place.SmallSpriteReward = new[] { MenuIcons.Coin, MenuIcons.Gem };

        var rays = UiFactory.Picture(root.Transform, "Rays", Windows.Middle, new Vector2(0f, 10f), new Vector2(1100f, 1100f), RewardIcons.Rays);
        rays.Color = Color.FromHex(0xFFE27A, 0.3f);
        rays.GameObject.AddComponent<Spinner>();
        UiFactory.Picture(root.Transform, "Glow", Windows.Middle, new Vector2(0f, 10f), new Vector2(760f, 760f), RewardIcons.Glow).Color = Color.FromHex(0xFFE9A8);
        var title = UiFactory.Label(root.Transform, "Title", "Tap the chest to open it!", Windows.Middle, new Vector2(0f, 380f), new Vector2(1400f, 100f), 60f,
            UiArt.TextLight);
        DeviceWords.On(title, "Tap the chest to open it!", "Click the chest to open it!");

        var chest = UiFactory.Rect(root.Transform, "Chest", Windows.Middle, new Vector2(0f, 0f), ChestSize).GameObject;
        // The group lets the chest fade on its own, while the group on the root fades the panel as
        // a whole.
        var chestGroup = chest.AddComponent<CanvasGroup>();
        var chestImage = chest.AddComponent<Image>();
        chestImage.PreserveAspect = true;
        chest.AddComponent<Button>().OnClick.Add(place, nameof(PlaceOfChestManager.OpenChest));
        // No sprite is set here: the manager gets the image together with the closed and opened
        // sprites it can show on it.
        place.ChestImage = chestImage;

        var cards = UiFactory.Stretch(root.Transform, "Cards").GameObject;
        UiFactory.Label(cards.Transform, "Hint", "Pick your rewards! The fourth card opens after a video.", Windows.Middle, new Vector2(0f, -330f),
            new Vector2(1500f, 70f), 38f, UiArt.TextMuted);
        // The manager's array decides how many cards are made, and a card's number is its index
        // there. Card centres the row for exactly four, so another length would need a new offset.
        for (var i = 0; i < place.Cards.Length; i++)
            place.Cards[i] = Card(cards.Transform, place, i);
        // Cards and the back button start hidden, leaving the chest as the only thing to press at
        // first.
        cards.SetActive(false);
        place.CardPanel = cards;

        var back = Windows.Button(root.Transform, "Back", "BACK", Windows.Middle, new Vector2(0f, -420f), new Vector2(400f, 116f), ButtonStyle.Primary, MenuIcons.Back);
        back.OnClick.Add(place, nameof(PlaceOfChestManager.BackButton));
        // Esc and the pad's B press this button as well.
        BackKey.On(back);
        back.GameObject.SetActive(false);
        place.BackButtonObj = back.GameObject;

        var group = root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        // Unscaled time keeps the panel moving even when game time is slowed or stopped.
        animator.UseUnscaledTime = true;
        // The clips capture the groups and the title, so those must exist before this point.
        // "Idle" has a fixed pose, which it writes again and again while it loops.
        animator.Controller = new AnimatorController("chest panel")
            .State("Idle", new AnimationClip("idle", 1f, loop: true, (_, _) => PoseChest(group, chestGroup, title, 1f, 1f, 0f)))
            .State("Close", new AnimationClip("close", CloseSeconds, loop: false, (_, t) => Burst(group, chestGroup, title, t)))
            .State("Back", new AnimationClip("back", BackSeconds, loop: false, (_, t) => group.Alpha = 1f - t / BackSeconds));
        // "Back" leaves the panel at alpha 0 and "Close" leaves the chest enlarged and clear.
        // Starting again from "Idle" restores both the next time the panel is enabled.
        root.AddComponent<ReplayOnEnable>().State = "Idle";
        root.SetActive(false);
        return place;
    }

    /// <summary>The chest shakes for the first half, then swells and fades while the rays stay.</summary>
    private static void Burst(CanvasGroup panel, CanvasGroup chest, Text title, float t)
    {
        var half = CloseSeconds / 2f;
        if (t < half)
        {
            // Grows the chest from 1 to 1.05 while it swings up to 9 degrees either way. The sine
            // takes radians, so t * 60 gives a little over three swings in 0.35 seconds.
            PoseChest(panel, chest, title, 1f, 1f + 0.05f * t / half, 9f * MathF.Sin(t * 60f));
            return;
        }
        // Runs from 0 to 1 over the second half. At t = 0.525 it is 0.5, which gives alpha 0.5 and
        // scale 1.275, and the scale starts from the 1.05 where the shake ended.
        var k = (t - half) / half;
        PoseChest(panel, chest, title, 1f - k, 1.05f + 0.45f * k, 0f);
    }

    private static void PoseChest(CanvasGroup panel, CanvasGroup chest, Text title, float alpha, float scale, float degrees)
    {
        // Undoes the fade of an earlier "Back", so the panel is fully visible in any state that
        // poses the chest.
        panel.Alpha = 1f;
        chest.Alpha = alpha;
        chest.Transform.LocalScale = new Vector3(scale, scale, 1f);
        chest.Transform.LocalRotation = degrees;
        // Only the alpha is replaced, so the title fades with the chest and keeps its colour.
        title.Color = title.Color with { A = alpha };
    }

    /// <summary>A card: its face (big picture, then the amount with a small picture) under its back.</summary>
    private static GameObject Card(Transform cards, PlaceOfChestManager place, int number)
    {
        // Centres four cards with 50 between them: the numbers 0 to 3 give -525, -175, 175 and
        // 525.
        var x = (number - 1.5f) * (CardSize.X + 50f);
        var card = UiFactory.Rect(cards, "Card " + number, Windows.Middle, new Vector2(x, 10f), CardSize).GameObject;
        // The clear image gives the button a surface over the whole card, which stays while Flip
        // switches the face and the back on and off.
        card.AddComponent<Image>().Color = Color.Clear;
        card.AddComponent<Button>().OnClick.Add(place, nameof(PlaceOfChestManager.OpenCard), number);

        var face = UiFactory.Picture(card.Transform, "Face", Windows.Middle, Vector2.Zero, CardSize, CardArt.Face).GameObject;
        face.GetComponent<Image>()!.PreserveAspect = false;
        UiFactory.Picture(face.Transform, "Reward", Windows.Middle, new Vector2(0f, 50f), new Vector2(190f, 190f), MenuIcons.Coin);
        var amount = UiFactory.Rect(face.Transform, "Amount", Windows.Middle, new Vector2(0f, -120f), new Vector2(260f, 80f)).GameObject;
        UiFactory.Label(amount.Transform, "Value", "0", Windows.Middle, new Vector2(50f, 0f), new Vector2(170f, 80f), 64f, UiArt.Ink, HorizontalAlignment.Left);
        UiFactory.Picture(amount.Transform, "Icon", Windows.Middle, new Vector2(-80f, 0f), new Vector2(60f, 60f), MenuIcons.Coin);

        var isVideo = number == PlaceOfChestManager.VideoCard;
        // Made after the face, so it lies on top of it.
        var back = UiFactory.Picture(card.Transform, "Back", Windows.Middle, Vector2.Zero, CardSize, isVideo ? CardArt.VideoBack : CardArt.FreeBack).GameObject;
        back.GetComponent<Image>()!.PreserveAspect = false;
        var mark = UiFactory.Rect(back.Transform, "Mark", Windows.Middle, Vector2.Zero, CardSize).GameObject;
        if (isVideo)
        {
            UiFactory.Picture(mark.Transform, "Video", Windows.Middle, new Vector2(0f, 10f), new Vector2(140f, 140f), MenuIcons.Video);
            UiFactory.Label(mark.Transform, "Watch", "WATCH", Windows.Middle, new Vector2(0f, -140f), new Vector2(260f, 60f), 40f, UiArt.TextLight);
        }
        else
        {
            UiFactory.Label(mark.Transform, "Free", "FREE", Windows.Middle, new Vector2(0f, -140f), new Vector2(260f, 60f), 40f, UiArt.Accent);
        }

        var animator = card.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        var transform = card.Transform;
        animator.Controller = new AnimatorController("card")
            .State("Closed", new AnimationClip("closed", 1f, loop: true, (_, _) => Flip(transform, face, amount, back, mark, 1f, faceUp: false, settled: false)))
            .State("Open", new AnimationClip("open", FlipSeconds, loop: false, (_, t) =>
            {
                var k = t / FlipSeconds;
                // The cosine narrows the card to nothing at the middle and widens it again, and
                // the sides swap at that point. At t = 0.1 the width is about 0.71 with the back
                // showing, at 0.3 it is the same with the face, and at 0.4 the amount appears.
                Flip(transform, face, amount, back, mark, MathF.Abs(MathF.Cos(MathF.PI * k)), faceUp: k >= 0.5f, settled: k >= 1f);
            }));
        // Returns an opened card to its back whenever it is enabled again.
        card.AddComponent<ReplayOnEnable>().State = "Closed";
        return card;
    }

    /// <summary>
    /// Poses a card turning about its upright axis. Text does not narrow with its rectangle, so the marks and the
    /// amount show only while the card is flat.
    /// </summary>
    private static void Flip(Transform card, GameObject face, GameObject amount, GameObject back, GameObject mark, float width, bool faceUp, bool settled)
    {
        // Makes the card up to 8 percent taller as it narrows, so it seems to come closer while
        // edge-on.
        var lift = 1f + 0.08f * (1f - width);
        // The floor of 0.001 keeps the horizontal scale from reaching zero when the card is
        // edge-on.
        card.LocalScale = new Vector3(MathF.Max(width, 0.001f), lift, 1f);
        face.SetActive(faceUp);
        back.SetActive(!faceUp);
        mark.SetActive(!faceUp && width >= 1f);
        amount.SetActive(faceUp && settled);
    }
}
