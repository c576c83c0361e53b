/*
 * Builds the shop's object tree under the menu canvas and wires it to the Shop_Manager it adds to
 * the window. Build makes the dialog and the manager first, because the later steps read prices
 * and packs from the manager and bind its methods to their buttons. Skins, Exchange and Previews
 * then each return a root object that Build stores back on the manager. The skin index ties
 * everything together: it picks the portrait, the prices, the case slot, the preview and the
 * argument of each click. Prices become label text once, at build time, so a later change to the
 * price arrays would not show.
 */
using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Progression;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Shop;

/// <summary>
/// Builds the shop: the coins and diamonds held, two tabs (the ten skins; the diamond exchange), the skin cases laid
/// out as <see cref="Shop_Manager"/> reads them, and a preview of each skin with its buy buttons.
/// </summary>
public static class ShopWindow
{
    /// <summary>
    /// The skins and exchange panels take their width from this, 1760 - 100 = 1660, but their
    /// height of 720 is a fixed number that must be changed by hand.
    /// </summary>
    public static readonly Vector2 Size = new(1760f, 980f);

    /// <summary>
    /// Sets the column step and the worn ring as well as the card. The row offsets in Skins are
    /// plain numbers, so a taller case needs those changed too.
    /// </summary>
    private static readonly Vector2 CaseSize = new(280f, 340f);
    /// <summary>
    /// The position here is the tab index passed to SelectWindow, and it must match the order in
    /// which Build fills shop.ShopWindow.
    /// </summary>
    private static readonly string[] Tabs = { "SKINS", "EXCHANGE" };

    /// <summary>The open tab's mark: a lighter face and an underline in the accent colour.</summary>
    private static readonly Sprite TabMark = new Sprite("tab mark", 310f / 84f)
        .Rect(0f, 0f, 310f / 84f, 1f, Color.White.WithAlpha(0.14f), 0.33f)
        .Rect(0.7f, 0.8f, 310f / 84f - 1.4f, 0.11f, UiArt.Accent, 0.055f);

    /// <param name="canvas">The menu's canvas.</param>
    /// <param name="back">The window's back button, for the menu to bind.</param>
    public static Shop_Manager Build(Transform canvas, out Button back)
    {
        // Two parents come out of this call: body carries the shop's contents, while window
        // carries the manager and, later, the previews, which have to cover the whole dialog.
        var body = Windows.Dialog(canvas, "Shop window", "SHOP", Size, out var window).Transform;
        back = UiKit.BackButton(body);
        var shop = window.AddComponent<Shop_Manager>();
        shop.Coin = Windows.Chip(body, "Coins", MenuIcons.Coin, Windows.TopLeft, new Vector2(200f, -185f), new Vector2(320f, 76f), Color.White);
        shop.Gems = Windows.Chip(body, "Diamonds", MenuIcons.Gem, Windows.TopLeft, new Vector2(540f, -185f), new Vector2(320f, 76f), Color.White);

        // Both arrays are sized from Tabs, so slot i of each belongs to tab i. A further tab would
        // also need its own panel assigned after the loop, or its slot stays null.
        shop.ButtonSelectedImage = new Image?[Tabs.Length];
        shop.ShopWindow = new GameObject?[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            // Tab centres fall at x = -540 and -210; with a width of 310 and a step of 330, a gap
            // of 20 is left between them.
            var tab = UiFactory.Panel(body, Tabs[i], Windows.TopRight, new Vector2(-540f + i * 330f, -185f), new Vector2(310f, 84f), UiArt.PanelLight, 28f);
            tab.GameObject.AddComponent<Button>().OnClick.Add(nameof(Shop_Manager.SelectWindow), shop.SelectWindow, i);
            var mark = UiFactory.Picture(tab.Transform, "Selected", Windows.Middle, Vector2.Zero, new Vector2(310f, 84f), TabMark);
            // The mark fills the tab's rectangle exactly and starts transparent, so neither tab
            // looks chosen until SelectWindow is called at the end of Build.
            mark.PreserveAspect = false;
            mark.Color = Color.Clear;
            shop.ButtonSelectedImage[i] = mark;
            UiFactory.Label(tab.Transform, "Caption", Tabs[i], Windows.Middle, Vector2.Zero, new Vector2(310f, 84f), 40f, UiArt.TextLight);
        }

        shop.ShopWindow[0] = Skins(body, shop);
        shop.ShopWindow[1] = Exchange(body, shop);
        shop.ConfimSkin = Previews(window.Transform, shop);
        // Comes last because the marks, both panels and the preview root must already be on the
        // manager when a tab is selected.
        shop.SelectWindow(0);
        return shop;
    }

    private static GameObject Skins(Transform body, Shop_Manager shop)
    {
        var panel = UiFactory.Rect(body, "Skins", Windows.Bottom, new Vector2(0f, 390f), new Vector2(Size.X - 100f, 720f)).GameObject;
        for (var skin = 0; skin < Shop_Manager.SkinCount; skin++)
        {
            // Five cases to a row, centred on column 2. Skin 7 gives column 2, row 1, so it sits
            // at (0, -185). Only two rows are told apart: an index of 10 would land on top of skin
            // 5.
            var column = skin % 5;
            var row = skin / 5;
            var at = new Vector2((column - 2f) * (CaseSize.X + 36f), row == 0 ? 175f : -185f);
            shop.SkinsCases[skin] = Case(panel.Transform, shop, skin, at);
        }
        return panel;
    }

    /// <summary>A skin's case: the card (figure, name, footer with price and status, lock) and the worn-skin mark.</summary>
    private static GameObject Case(Transform panel, Shop_Manager shop, int skin, Vector2 at)
    {
        var look = SkinArt.All[skin];
        var frame = UiFactory.Rect(panel, "Skin " + skin, Windows.Middle, at, CaseSize).GameObject;
        // A transparent image over the whole case gives the button its surface; the card, footer
        // and worn ring turn RaycastTarget off so that they do not take the tap instead.
        frame.AddComponent<Image>().Color = Color.Clear;
        frame.AddComponent<Button>().OnClick.Add(nameof(Shop_Manager.SelectedSkin), shop.SelectedSkin, skin);

        // The manager reads this hierarchy, so keep the names, nesting and order of the children
        // in step with it when changing the case.
        var card = UiFactory.Panel(frame.Transform, "Card", Windows.Middle, Vector2.Zero, CaseSize, UiArt.PanelLight, 28f);
        card.RaycastTarget = false;
        UiFactory.Picture(card.Transform, "Figure", Windows.Middle, new Vector2(0f, 18f), new Vector2(170f, 245f), SkinPortraits.Figure(skin));
        UiFactory.Label(card.Transform, "Name", look.Name, Windows.Top, new Vector2(0f, -30f), new Vector2(260f, 50f), 36f, UiArt.TextLight);
        var footer = UiFactory.Panel(card.Transform, "Footer", Windows.Bottom, new Vector2(0f, 42f), new Vector2(250f, 64f), UiArt.Ink.WithAlpha(0.8f), 24f);
        footer.RaycastTarget = false;
        Price(footer.Transform, shop, skin);
        // Shares the footer's centre with the price, so it starts empty and hidden to keep the two
        // from overlapping.
        var status = UiFactory.Label(footer.Transform, "Status", "", Windows.Middle, Vector2.Zero, new Vector2(240f, 60f), 34f, UiArt.Positive);
        status.GameObject.SetActive(false);
        UiFactory.Picture(card.Transform, "Lock", Windows.TopRight, new Vector2(-34f, -70f), new Vector2(50f, 50f), MenuIcons.Lock).Color = UiArt.TextMuted;

        // The ring is 14 larger than the case in each direction, showing 7 beyond every edge. It
        // is drawn white and tinted through Color, and starts hidden.
        var worn = UiFactory.Rect(frame.Transform, "Worn", Windows.Middle, Vector2.Zero, CaseSize + new Vector2(14f, 14f)).GameObject.AddComponent<Image>();
        worn.Sprite = new Sprite("worn skin", (CaseSize.X + 14f) / (CaseSize.Y + 14f)).Outline(0f, 0f, (CaseSize.X + 14f) / (CaseSize.Y + 14f), 1f, 0.025f,
            Color.White, 0.1f);
        worn.Color = UiArt.Accent;
        worn.RaycastTarget = false;
        worn.GameObject.SetActive(false);
        return frame;
    }

    /// <summary>The case's price: in coins where the skin has one, else in diamonds.</summary>
    private static void Price(Transform footer, Shop_Manager shop, int skin)
    {
        // NoCoinPrice marks a skin sold for diamonds only; it must be tested before the number is
        // printed, or the marker itself would appear as a price.
        var coins = shop.CoinPrices[skin];
        var inCoins = coins != Shop_Manager.NoCoinPrice;
        var price = UiFactory.Rect(footer, "Price", Windows.Middle, Vector2.Zero, new Vector2(240f, 60f));
        UiFactory.Picture(price.Transform, "Icon", Windows.Middle, new Vector2(-55f, 0f), new Vector2(44f, 44f), inCoins ? MenuIcons.Coin : MenuIcons.Gem);
        UiFactory.Label(price.Transform, "Amount", (inCoins ? coins : shop.DiamondPrices[skin]).ToString(CultureInfo.InvariantCulture), Windows.Middle,
            new Vector2(40f, 0f), new Vector2(120f, 56f), 36f, UiArt.TextLight, HorizontalAlignment.Left);
    }

    private static GameObject Exchange(Transform body, Shop_Manager shop)
    {
        // Occupies the same rectangle as the skins panel, so switching tabs swaps the contents in
        // place.
        var panel = UiFactory.Rect(body, "Exchange", Windows.Bottom, new Vector2(0f, 390f), new Vector2(Size.X - 100f, 720f)).GameObject;
        UiFactory.Label(panel.Transform, "Rate", "1 diamond = " + Shop_Manager.CoinsPerDiamond.ToString(CultureInfo.InvariantCulture) + " coins",
            Windows.Top, new Vector2(0f, -40f), new Vector2(900f, 60f), 40f, UiArt.TextMuted);
        // The 1.5 centres exactly four packs, at x = -585, -195, 195 and 585, with 40 between
        // cards; another pack count needs a different offset.
        for (var pack = 0; pack < shop.ExchangePacks.Length; pack++)
            Pack(panel.Transform, shop, pack, new Vector2((pack - 1.5f) * 390f, -40f));
        return panel;
    }

    private static void Pack(Transform panel, Shop_Manager shop, int pack, Vector2 at)
    {
        // The pack's entry is its price in diamonds, and the coins shown are that price times the
        // same rate printed above the packs, so the two labels agree.
        var diamonds = shop.ExchangePacks[pack];
        var card = UiFactory.Panel(panel, "Pack " + pack, Windows.Middle, at, new Vector2(350f, 520f), UiArt.PanelLight, 30f).Transform;
        UiFactory.Picture(card, "Glow", Windows.Middle, new Vector2(0f, 120f), new Vector2(260f, 260f), RewardIcons.Glow).Color = Color.FromHex(0x7FD8FF);
        // bigger packs show a bigger pile of coins
        for (var i = 0; i <= pack; i++)
            UiFactory.Picture(card, "Coin " + i, Windows.Middle, new Vector2(-45f + 30f * i, 90f + 22f * i), new Vector2(120f, 120f), MenuIcons.Coin);
        UiFactory.Label(card, "Coins", (diamonds * Shop_Manager.CoinsPerDiamond).ToString(CultureInfo.InvariantCulture), Windows.Middle, new Vector2(0f, -40f),
            new Vector2(320f, 70f), 60f, UiArt.TextLight);
        UiFactory.Label(card, "Unit", "coins", Windows.Middle, new Vector2(0f, -95f), new Vector2(320f, 50f), 34f, UiArt.TextMuted);
        var buy = UiKit.PriceButton(card, "Exchange", MenuIcons.Gem, diamonds.ToString(CultureInfo.InvariantCulture), Windows.Bottom,
            new Vector2(0f, 70f), new Vector2(260f, 96f), ButtonStyle.Positive, 44f);
        // Passes the pack's index, not its diamond price, so the order of ExchangePacks must not
        // change after building.
        buy.OnClick.Add(nameof(Shop_Manager.BuyCoinInGems), shop.BuyCoinInGems, pack);
    }

    /// <summary>The preview panel: a dimmed screen whose child i previews skin i.</summary>
    private static GameObject Previews(Transform root, Shop_Manager shop)
    {
        var dim = UiFactory.Cover(root, "Skin preview", new Color(0.02f, 0.03f, 0.07f, 0.8f)).GameObject;
        // Previews are added in skin order, which is what makes the child index equal the skin.
        // Each starts hidden, as does the dimmed root, so both must be activated for a preview to
        // appear.
        for (var skin = 0; skin < Shop_Manager.SkinCount; skin++)
            Preview(dim.Transform, shop, skin).SetActive(false);
        dim.SetActive(false);
        return dim;
    }

    private static GameObject Preview(Transform dim, Shop_Manager shop, int skin)
    {
        var look = SkinArt.All[skin];
        var size = new Vector2(1100f, 700f);
        var panel = UiFactory.Panel(dim, look.Name, Windows.Middle, Vector2.Zero, size, UiArt.Panel, 40f);
        var t = panel.Transform;
        UiFactory.Panel(t, "Stage", Windows.Left, new Vector2(260f, 0f), new Vector2(420f, 600f), UiArt.Ink.WithAlpha(0.6f), 30f);
        UiFactory.Picture(t, "Rays", Windows.Left, new Vector2(260f, 60f), new Vector2(460f, 460f), RewardIcons.Glow).Color = look.Body.Lighter(0.4f);
        UiFactory.Picture(t, "Figure", Windows.Left, new Vector2(260f, 0f), new Vector2(320f, 540f), SkinPortraits.Figure(skin));
        UiFactory.Label(t, "Name", look.Name, Windows.TopRight, new Vector2(-300f, -110f), new Vector2(500f, 90f), 72f, UiArt.Accent);
        UiFactory.Label(t, "Pitch", "Wear it in every match.", Windows.TopRight, new Vector2(-300f, -190f), new Vector2(500f, 50f), 36f, UiArt.TextMuted);

        var coins = shop.CoinPrices[skin];
        // Height of the diamond button when it stands alone. With a coin price, the coin button
        // sits at 390 and this drops to 220, leaving the "or" label midway at 305.
        var gemsY = 320f;
        if (coins != Shop_Manager.NoCoinPrice)
        {
            var byCoins = UiKit.PriceButton(t, "Buy with coins", MenuIcons.Coin, coins.ToString(CultureInfo.InvariantCulture), Windows.BottomRight,
                new Vector2(-300f, 390f), new Vector2(400f, 116f), ButtonStyle.Primary, 50f);
            byCoins.OnClick.Add(nameof(Shop_Manager.BuySkinCoin), shop.BuySkinCoin, skin);
            UiFactory.Label(t, "Or", "or", Windows.BottomRight, new Vector2(-300f, 305f), new Vector2(100f, 40f), 32f, UiArt.TextMuted);
            gemsY = 220f;
        }
        var byGems = UiKit.PriceButton(t, "Buy with diamonds", MenuIcons.Gem, shop.DiamondPrices[skin].ToString(CultureInfo.InvariantCulture),
            Windows.BottomRight, new Vector2(-300f, gemsY), new Vector2(400f, 116f), ButtonStyle.Positive, 50f);
        byGems.OnClick.Add(nameof(Shop_Manager.BuySkinGems), shop.BuySkinGems, skin);
        UiKit.CloseButton(t).OnClick.Add(nameof(Shop_Manager.ClosePriew), shop.ClosePriew);
        return panel.GameObject;
    }
}
