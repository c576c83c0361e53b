/*
 * Makes the mission card template in code. Build wraps Card in a prefab, so the objects are
 * created when the prefab calls the delegate, not in Build itself. Texts start empty, the bar at
 * zero and the completed marker hidden, ready for MissionCard to fill in. A press on the claim
 * button passes the card to MissionManager.GetGift. MissionCard reads this layout, so treat the
 * names and order of the children as a contract with it.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Progression;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu.Progression;

/// <summary>
/// The mission card template, laid out as <see cref="MissionCard"/> reads it: picture, title, description, star
/// gift, coin and experience gifts, the claim button that is also the progress bar, and the completed marker.
/// </summary>
public static class MissionCardPrefab
{
    public static readonly Vector2 Size = new(1020f, 128f);

    public static Prefab Build(MissionManager manager) => new("Mission card", () => Card(manager));

    private static GameObject Card(MissionManager manager)
    {
        var card = new GameObject("Mission card");
        var rect = card.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        var back = card.AddComponent<Image>();
        // The box is drawn for the card's exact size, so its rounded corners are not stretched.
        // Change the size through Size alone.
        back.Sprite = UiArt.RoundedBox(Size.X, Size.Y, 30f);
        back.Color = UiArt.PanelLight;
        var t = card.Transform;

        var frame = UiFactory.Panel(t, "Picture frame", UiKit.Middle, new Vector2(-440f, 0f), new Vector2(100f, 100f), UiArt.Ink, 50f);
        UiFactory.Picture(frame.Transform, "Picture", UiKit.Middle, Vector2.Zero, new Vector2(74f, 74f), MissionIcons.Target);
        UiKit.Light(t, "Title", "", UiKit.Middle, new Vector2(-95f, 24f), new Vector2(560f, 56f), 42f, HorizontalAlignment.Left);
        var description = UiFactory.Label(t, "Description", "", UiKit.Middle, new Vector2(-95f, -26f), new Vector2(560f, 46f), 28f, UiArt.TextMuted,
            HorizontalAlignment.Left);
        // The box is 46 high and the text 28, which leaves room for only one line.
        description.Wrap = false;

        // the gifts in a column: stars, coins, experience
        var stars = UiKit.Light(t, "Stars", "", UiKit.Middle, new Vector2(215f, 38f), new Vector2(80f, 40f), 32f, HorizontalAlignment.Left);
        // Anchored to the left edge of its label and shifted 25 further out, so the star stands
        // before the number and moves with it.
        UiFactory.Picture(stars.Transform, "Star", new Vector2(0f, 0.5f), new Vector2(-25f, 0f), new Vector2(40f, 40f), RewardIcons.Star);
        // The holder sits at y = -20 and its rows at 19 and -19, which puts them at -1 and -39 on
        // the card, continuing the column from the stars at 38.
        var gifts = UiFactory.Rect(t, "Gifts", UiKit.Middle, new Vector2(190f, -20f), new Vector2(140f, 80f));
        UiKit.Light(gifts.Transform, "Coins", "", UiKit.Middle, new Vector2(25f, 19f), new Vector2(80f, 40f), 32f, HorizontalAlignment.Left);
        UiFactory.Picture(gifts.Transform, "Coin", UiKit.Middle, new Vector2(-40f, 19f), new Vector2(38f, 38f), RewardIcons.Coin);
        UiKit.Light(gifts.Transform, "Experience", "", UiKit.Middle, new Vector2(25f, -19f), new Vector2(80f, 40f), 32f, HorizontalAlignment.Left);
        UiFactory.Picture(gifts.Transform, "Experience icon", UiKit.Middle, new Vector2(-40f, -19f), new Vector2(38f, 38f), RewardIcons.Experience);

        var claimSize = new Vector2(210f, 84f);
        var claim = UiFactory.Panel(t, "Claim", UiKit.Middle, new Vector2(398f, 0f), claimSize, UiArt.Ink, 26f);
        var button = claim.GameObject.AddComponent<Button>();
        // The button starts locked. White as the disabled colour keeps it from being tinted, so
        // the progress bar looks the same before it can be pressed.
        button.Interactable = false;
        button.DisabledColor = Color.White;
        // The card built in this call is the argument, so each copy reports itself.
        button.OnClick.Add(manager, nameof(MissionManager.GetGift), card);
        // It has the same size as the claim panel, so a fill of 1 covers the button exactly and
        // 0.5 its half. It ignores the pointer, leaving presses to the button beneath.
        var bar = UiFactory.Panel(claim.Transform, "Progress bar", UiKit.Middle, Vector2.Zero, claimSize, UiArt.Positive, 26f);
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        // Added after the bar, so the text stays readable over the fill.
        UiKit.Light(claim.Transform, "Progress", "", UiKit.Middle, Vector2.Zero, claimSize, 38f);

        // Made last and as large as the card, so that when shown it dims everything beneath it.
        var done = UiFactory.Panel(t, "Completed", UiKit.Middle, Vector2.Zero, Size, UiArt.Ink.WithAlpha(0.5f), 30f);
        UiFactory.Picture(done.Transform, "Check", UiKit.Middle, new Vector2(-440f, 0f), new Vector2(84f, 84f), RewardIcons.Check);
        done.GameObject.SetActive(false);
        return card;
    }
}
