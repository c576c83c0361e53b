/*
 * Lays out the avatar dialog and gives the menu controller the parts it works with: the window,
 * the coin counter and the cell frames. Build walks main.AllAvatars, so that list must be filled
 * beforehand, and it reads the price and level tables by the same index. A click passes the
 * avatar's index to Main.SelectAvatar, while BACK calls Main.OpenSelectedAvatarWindow with false.
 * Badge adds the price tag to a cell.
 */
using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Menu;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Scenes.Menu;

/// <summary>
/// The avatar picker: seven cells, each a selection frame over a card with the portrait (child 0), the lock and
/// price badge (child 1, only on avatars that are bought) and the level it needs (child 2); the coins at the top.
/// </summary>
public static class AvatarPickerView
{
    private static readonly Vector2 Size = new(1700f, 800f);
    private static readonly Vector2 CellSize = new(210f, 300f);
    /// <summary>
    /// Step from centre to centre. A frame is 210 + 14 = 224 wide, so neighbours stay 4 apart, and
    /// seven of them span 6 * 228 + 224 = 1592 of the panel's 1700.
    /// </summary>
    private const float Spacing = 228f;

    private static readonly Sprite Frame = new Sprite("avatar frame", CellSize.X / CellSize.Y)
        .Outline(0f, 0f, CellSize.X / CellSize.Y, 1f, 0.03f, Color.White, 0.09f);

    public static void Build(Transform canvas, Main main)
    {
        var panel = Windows.Dialog(canvas, "Avatar picker", "CHOOSE YOUR AVATAR", Size, out var window).Transform;
        main.SelectAvatarWindow = window;
        main.CoinSelectAvatars = Windows.Chip(panel, "Coins", MenuIcons.Coin, Windows.TopRight, new Vector2(-230f, -200f), new Vector2(340f, 84f), Color.White);
        UiFactory.Label(panel, "Hint", "Reach the level to unlock; some avatars cost coins.", Windows.TopLeft, new Vector2(560f, -200f), new Vector2(980f, 60f), 32f, UiArt.TextMuted, HorizontalAlignment.Left);

        for (var i = 0; i < main.AllAvatars.Count; i++)
        {
            // Centres the row whatever the count: with seven avatars, i = 0 gives (0 - 3) * 228 =
            // -684, i = 3 gives 0 and i = 6 gives 684.
            var position = new Vector2((i - (main.AllAvatars.Count - 1) / 2f) * Spacing, -30f);
            var card = UiFactory.Panel(panel, "Card " + i, Windows.Middle, position, CellSize, UiArt.PanelLight, 27f);
            card.RaycastTarget = false;
            var cell = UiFactory.Picture(panel, "Cell " + i, Windows.Middle, position, CellSize + new Vector2(14f, 14f), Frame);
            cell.Color = UiArt.Accent;
            // The enlarged cell is 224 by 314, a ratio of about 0.713 against the sprite's 0.7, so
            // the outline is stretched to reach all four edges.
            cell.PreserveAspect = false;
            var button = cell.GameObject.AddComponent<Button>();
            button.OnClick.Add(main, nameof(Main.SelectAvatar), i);

            var portrait = UiFactory.Picture(cell.Transform, "Portrait", Windows.Middle, new Vector2(0f, 15f), new Vector2(170f, 170f), main.AllAvatars[i]);
            portrait.RaycastTarget = true;
            // The first three avatars get a badge as well, only hidden, so the level panel stays
            // child 2 in every cell.
            Badge(cell.Transform, Main.priceAvatars[i], shown: i > 2);
            var level = UiFactory.Panel(cell.Transform, "Level", Windows.Top, new Vector2(0f, -12f), new Vector2(120f, 44f), UiArt.Ink, 22f);
            level.RaycastTarget = false;
            UiFactory.Label(level.Transform, "Caption", "LV " + Main.levelAvatars[i].ToString(CultureInfo.InvariantCulture), Windows.Middle, Vector2.Zero, new Vector2(120f, 44f), 28f, UiArt.TextLight);
            // Frames are added in avatar order, so a position in this list matches the avatar's
            // index if the list was empty before Build.
            main.AvatarGridImage.Add(cell);
        }

        var back = Windows.Button(panel, "Back button", "BACK", Windows.Bottom, new Vector2(0f, 85f), new Vector2(440f, 104f), ButtonStyle.Secondary, MenuIcons.Back);
        BackKey.On(back);
        back.OnClick.Add(main, nameof(Main.OpenSelectedAvatarWindow), false);
    }

    private static void Badge(Transform cell, int price, bool shown)
    {
        var badge = UiFactory.Panel(cell, "Badge", Windows.Bottom, new Vector2(0f, 42f), new Vector2(178f, 58f), UiArt.Ink, 29f);
        var padlock = UiFactory.Picture(badge.Transform, "Lock", Windows.Left, new Vector2(26f, 0f), new Vector2(36f, 36f), MenuIcons.Lock);
        padlock.Color = UiArt.TextMuted;
        UiFactory.Picture(badge.Transform, "Coin", Windows.Left, new Vector2(62f, 0f), new Vector2(36f, 36f), MenuIcons.Coin);
        UiFactory.Label(badge.Transform, "Price", price.ToString(CultureInfo.InvariantCulture), Windows.Right, new Vector2(-46f, 0f), new Vector2(84f, 50f), 30f, MenuIcons.CoinGold);
        badge.GameObject.SetActive(shown);
    }
}
