/*
 * Assembles the chest screen once and wires it to a Case_Manager that sits on the window object.
 * Build creates the dialog, then fills the manager's fields as it goes: balance chips, list
 * content, empty-list label, flying chest and opening panel. Row stores its count label and open
 * button in the manager's arrays under the chest kind, so that index ties a row to its art, its
 * count and its click. Contents adds a price list read from CardRewards and leaves nothing in the
 * manager.
 */
using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Art;
using Zonefall.Game.Progression.Missions;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Chests;

/// <summary>
/// Builds the chests window: the coins and diamonds held, a row for each chest kind held with its count and an
/// open button, what each kind's cards can pay, and the chest-opening panel. The list is as tall as its rows.
/// </summary>
public static class ChestsWindow
{
    public static readonly Vector2 Size = new(1560f, 920f);

    /// <summary>
    /// The list and its content take their width from here too, so a wider row widens them; at 880
    /// the list spans x 60 to 940 and the contents box starts at 990.
    /// </summary>
    private static readonly Vector2 RowSize = new(880f, 116f);

    /// <param name="canvas">The menu's canvas.</param>
    /// <param name="ads">The menu's video gateway, for the video card.</param>
    /// <param name="missions">The mission window, whose chest marker follows the chests held.</param>
    /// <param name="back">The window's back button, for the menu to bind.</param>
    public static Case_Manager Build(Transform canvas, Ads_Runner? ads, MissionManager? missions, out Button back)
    {
        var body = Windows.Dialog(canvas, "Reward window", "REWARDS", Size, out var window).Transform;
        back = UiKit.BackButton(body);
        var cases = window.AddComponent<Case_Manager>();
        cases.missionManager = missions;
        cases.Coin = Windows.Chip(body, "Coins", MenuIcons.Coin, Windows.TopLeft, new Vector2(200f, -185f), new Vector2(320f, 76f), Color.White);
        cases.Gems = Windows.Chip(body, "Diamonds", MenuIcons.Gem, Windows.TopLeft, new Vector2(540f, -185f), new Vector2(320f, 76f), Color.White);

        // Offsets are from the top left to the centre: 590 down with a height of 650 puts the
        // edges at 265 and 915, just inside the window's 920.
        var list = UiFactory.Rect(body, "Chest list", Windows.TopLeft, new Vector2(500f, -590f), new Vector2(RowSize.X, 650f));
        var content = UiFactory.Rect(list.Transform, "Content", Windows.Top, Vector2.Zero, new Vector2(RowSize.X, 650f));
        // With the pivot on the upper edge, a zero position pins that edge to the list's top, so a
        // change of height moves only the lower edge.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        // Rows are created at position zero and spaced by this step, which must stay above the row
        // height of 116 or they overlap.
        content.GameObject.AddComponent<VerticalLayout>().Step = Case_Manager.RowHeight;
        cases._content = content;
        // The manager's array length sets the number of rows; the chest names, pictures and count
        // labels must cover the same indices.
        for (var kind = 0; kind < cases.AllChest.Length; kind++)
            Row(content.Transform, cases, kind);
        // A child of the list and not of the content, so the layout doesn't place it as a row.
        var empty = UiFactory.Label(list.Transform, "No chests", "No chests left.\nCollect your daily rewards and free videos for more!", Windows.Middle,
            Vector2.Zero, new Vector2(760f, 200f), 40f, UiArt.TextMuted);
        empty.GameObject.SetActive(false);
        cases.TextNoChest = empty.GameObject;

        Contents(body);

        var chest = UiFactory.Picture(window.Transform, "Flying chest", Windows.Middle, Vector2.Zero, new Vector2(560f, 448f), ChestArt.ClosedOf(0));
        chest.GameObject.SetActive(false);
        cases.ChestObj = chest;
        // The panel and the manager refer to each other, so both links are set here; a null
        // gateway is passed on as it is.
        var panel = ChestOpeningPanel.Build(window.Transform, isMissionWindow: false, ads);
        panel.CaseManager = cases;
        cases.PlaceManager = panel;
        cases.OpenedChestPanel = panel.GameObject;
        return cases;
    }

    private static void Row(Transform content, Case_Manager cases, int kind)
    {
        var row = UiFactory.Panel(content, ChestArt.Names[kind], Windows.Top, Vector2.Zero, RowSize, UiArt.PanelLight, 28f).Transform;
        UiFactory.Picture(row, "Chest", Windows.Left, new Vector2(90f, 0f), new Vector2(125f, 100f), ChestArt.ClosedOf(kind));
        UiFactory.Label(row, "Name", ChestArt.Names[kind], Windows.Left, new Vector2(380f, 0f), new Vector2(330f, 60f), 42f, UiArt.TextLight, HorizontalAlignment.Left);
        UiFactory.Label(row, "Times", "×", Windows.Left, new Vector2(565f, -2f), new Vector2(30f, 60f), 36f, UiArt.TextMuted);
        cases.CountsChestText[kind] = UiFactory.Label(row, "Count", "0", Windows.Left, new Vector2(620f, 0f), new Vector2(80f, 60f), 46f, UiArt.TextLight,
            HorizontalAlignment.Left);
        var open = Windows.Button(row, "Open", "OPEN", Windows.Right, new Vector2(-110f, 0f), new Vector2(190f, 84f), ButtonStyle.Positive, fontSize: 40f);
        // The kind travels with the binding as its argument, so one handler serves the whole list.
        open.OnClick.Add(nameof(Case_Manager.SelectedChest), cases.SelectedChest, kind);
        // The slot holds the button's object, not the row's; the row is its parent.
        cases.AllChest[kind] = open.GameObject;
    }

    /// <summary>What the cards of each chest kind can pay.</summary>
    private static void Contents(Transform body)
    {
        var box = UiFactory.Panel(body, "Contents", Windows.Right, new Vector2(-300f, -60f), new Vector2(540f, 740f), UiArt.Ink.WithAlpha(0.55f), 32f).Transform;
        UiFactory.Label(box, "Title", "Each card pays", Windows.Top, new Vector2(0f, -55f), new Vector2(500f, 60f), 38f, UiArt.TextMuted);
        for (var kind = 0; kind < CardRewards.Kinds; kind++)
        {
            // Kinds are 125 apart, with coins 22 above the line and diamonds 22 below: kind 2
            // gives -400, so -378 and -422. The box is 740 tall, so kind 4 at -650 fits and a kind
            // 5 at -775 would fall outside.
            var y = -150f - kind * 125f;
            UiFactory.Picture(box, "Chest " + kind, Windows.TopLeft, new Vector2(80f, y), new Vector2(100f, 80f), ChestArt.ClosedOf(kind));
            var (lowCoins, highCoins) = CardRewards.Coins(kind);
            var (lowGems, highGems) = CardRewards.Diamonds(kind);
            UiFactory.Picture(box, "Coin " + kind, Windows.TopLeft, new Vector2(175f, y + 22f), new Vector2(38f, 38f), MenuIcons.Coin);
            UiFactory.Label(box, "Coins " + kind, Range(lowCoins, highCoins), Windows.TopLeft, new Vector2(325f, y + 22f), new Vector2(240f, 44f), 32f,
                UiArt.TextLight, HorizontalAlignment.Left);
            UiFactory.Picture(box, "Diamond " + kind, Windows.TopLeft, new Vector2(175f, y - 22f), new Vector2(38f, 38f), MenuIcons.Gem);
            UiFactory.Label(box, "Diamonds " + kind, Range(lowGems, highGems), Windows.TopLeft, new Vector2(325f, y - 22f), new Vector2(240f, 44f), 32f,
                UiArt.TextLight, HorizontalAlignment.Left);
        }
    }

    /// <summary>
    /// Equal bounds give one number, so 5 and 5 read "5" while 10 and 20 read "10 - 20"; the bounds
    /// are not reordered.
    /// </summary>
    private static string Range(int low, int high) =>
        low == high ? low.ToString(CultureInfo.InvariantCulture) : low.ToString(CultureInfo.InvariantCulture) + " - " + high.ToString(CultureInfo.InvariantCulture);
}
