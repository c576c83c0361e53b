/*
 * Builds the card that MissionManager copies for its mission slots. Build wraps Card in a Prefab,
 * and Card creates the objects with empty texts, a disabled claim button and a hidden completed
 * marker. MissionCard finds the parts by child index, so the order of creation is a contract:
 * picture frame, title, description, stars, gifts, claim, completed. MissionManager fills in the
 * parts later and switches the button and the marker.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Missions;

/// <summary>
/// The mission card template, laid out as <see cref="MissionCard"/> reads it: picture, title, description, star
/// gift, coin and experience gifts, the claim button that is also the progress bar, and the completed marker.
/// </summary>
public static class MissionCardPrefab
{
    public static readonly Vector2 Size = new(1020f, 128f);

    /// <summary>
    /// Shared by the claim panel, its bar and its text, so a bar filled to 1 covers the whole
    /// button.
    /// </summary>
    private static readonly Vector2 ClaimSize = new(210f, 84f);

    public static Prefab Build(MissionManager manager) => new("Mission card", () => Card(manager));

    private static GameObject Card(MissionManager manager)
    {
        var card = new GameObject("Mission card");
        card.AddComponent<RectTransform>().SizeDelta = Size;
        var back = card.AddComponent<Image>();
        back.Sprite = UiArt.RoundedBox(Size.X, Size.Y, 30f);
        back.Color = UiArt.PanelLight;
        var t = card.Transform;

        var frame = UiFactory.Panel(t, "Picture frame", Windows.Middle, new Vector2(-440f, 0f), new Vector2(100f, 100f), UiArt.Ink, 50f);
        UiFactory.Picture(frame.Transform, "Picture", Windows.Middle, Vector2.Zero, new Vector2(74f, 74f), MissionIcons.Target);
        UiFactory.Label(t, "Title", "", Windows.Middle, new Vector2(-95f, 24f), new Vector2(560f, 56f), 42f, UiArt.TextLight, HorizontalAlignment.Left);
        UiFactory.Label(t, "Description", "", Windows.Middle, new Vector2(-95f, -26f), new Vector2(560f, 46f), 28f, UiArt.TextMuted, HorizontalAlignment.Left)
            .Wrap = false;

        // the gifts in a column: stars, coins, experience
        var stars = UiFactory.Label(t, "Stars", "", Windows.Middle, new Vector2(215f, 38f), new Vector2(80f, 40f), 32f, UiArt.TextLight, HorizontalAlignment.Left);
        UiKit.Star(stars.Transform, "Star", Windows.Left, new Vector2(-25f, 0f), 40f);
        // Must stay child 4, with the coin text as its child 0 and the experience text as its
        // child 2; the icons take 1 and 3. The texts sit at x 190 + 25 = 215, in line with the
        // stars text above.
        var gifts = UiFactory.Rect(t, "Gifts", Windows.Middle, new Vector2(190f, -20f), new Vector2(140f, 80f)).Transform;
        UiFactory.Label(gifts, "Coins", "", Windows.Middle, new Vector2(25f, 19f), new Vector2(80f, 40f), 32f, UiArt.TextLight, HorizontalAlignment.Left);
        UiFactory.Picture(gifts, "Coin", Windows.Middle, new Vector2(-40f, 19f), new Vector2(38f, 38f), MenuIcons.Coin);
        UiFactory.Label(gifts, "Experience", "", Windows.Middle, new Vector2(25f, -19f), new Vector2(80f, 40f), 32f, UiArt.TextLight, HorizontalAlignment.Left);
        UiFactory.Picture(gifts, "Experience icon", Windows.Middle, new Vector2(-40f, -19f), new Vector2(38f, 38f), RewardIcons.Experience);

        var claim = UiFactory.Panel(t, "Claim", Windows.Middle, new Vector2(398f, 0f), ClaimSize, UiArt.Ink, 26f);
        var button = claim.GameObject.AddComponent<Button>();
        button.Interactable = false;
        button.DisabledColor = Color.White;
        // Binds the card built by this call, so GetGift can read the slot from that card's name.
        button.OnClick.Add(nameof(MissionManager.GetGift), manager.GetGift, card);
        var bar = UiFactory.Panel(claim.Transform, "Progress bar", Windows.Middle, Vector2.Zero, ClaimSize, UiArt.Positive, 26f);
        // The bar lies over the whole button, so it must not catch the clicks meant for it.
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        UiFactory.Label(claim.Transform, "Progress", "", Windows.Middle, Vector2.Zero, ClaimSize, 38f, UiArt.TextLight);

        // Created last, so it is child 6 and covers the full card; its check sits at x -440, over
        // the picture frame.
        var done = UiFactory.Panel(t, "Completed", Windows.Middle, Vector2.Zero, Size, UiArt.Ink.WithAlpha(0.5f), 30f);
        UiFactory.Picture(done.Transform, "Check", Windows.Middle, new Vector2(-440f, 0f), new Vector2(84f, 84f), RewardIcons.Check);
        done.GameObject.SetActive(false);
        return card;
    }
}
