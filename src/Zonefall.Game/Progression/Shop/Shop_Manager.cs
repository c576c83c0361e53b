using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Shop;

/// <summary>
/// The shop: ten skins for coins or diamonds, one owned skin worn or none, and diamonds exchanged for coins at a
/// hundred coins each. A purchase or exchange the balance cannot pay is refused without a word.
/// </summary>
public sealed class Shop_Manager : Behaviour
{
    public const int SkinCount = 10;
    public const int CoinsPerDiamond = 100;
    public const int NoCoinPrice = -1;
    public const string WornText = "equipid";
    public const string OwnedText = "purchased";

    /// <summary>Coin prices by skin; skins 5–9 are sold for diamonds only.</summary>
    public int[] CoinPrices = { 800, 1600, 3000, 3800, 4200, NoCoinPrice, NoCoinPrice, NoCoinPrice, NoCoinPrice, NoCoinPrice };
    public int[] DiamondPrices = { 5, 6, 7, 8, 9, 35, 35, 35, 35, 35 };

    /// <summary>Diamonds of each exchange pack.</summary>
    public int[] ExchangePacks = { 5, 15, 25, 50 };

    public GameObject?[] ShopWindow = Array.Empty<GameObject?>();
    public Image?[] ButtonSelectedImage = Array.Empty<Image?>();
    public GameObject? ConfimSkin;
    public GameObject?[] SkinsCases = new GameObject?[SkinCount];
    public Text? Coin;
    public Text? Gems;
    public int numberSelectedSkin = -1;

    private readonly ShownText coinsShown = new();
    private readonly ShownText gemsShown = new();

    public void InitSkinStart()
    {
        var worn = GlobalData.SelectedSkin;
        if (IsSkin(worn))
        {
            Highlight(worn)?.SetActive(true);
            SetStatus(worn, WornText);
        }
        for (var i = 0; i < SkinCount; i++)
        {
            if (GlobalData.isOpenedSkins[i] != 1)
                continue;
            ShowOwned(i);
            if (i != worn)
                SetStatus(i, OwnedText);
        }
    }

    /// <summary>Opens a tab: its panel shown and its button marked, every other panel hidden.</summary>
    public void SelectWindow(int number)
    {
        foreach (var panel in ShopWindow)
            panel?.SetActive(false);
        foreach (var tab in ButtonSelectedImage)
            if (tab is not null)
                tab.Color = Color.Clear;
        if (number < 0 || number >= ShopWindow.Length)
            return;
        ShopWindow[number]?.SetActive(true);
        if (number < ButtonSelectedImage.Length && ButtonSelectedImage[number] is { } selected)
            selected.Color = Color.White;
    }

    /// <summary>A skin's case: an owned skin is worn or taken off, another one previewed.</summary>
    public void SelectedSkin(int number)
    {
        if (!IsSkin(number))
            return;
        if (GlobalData.isOpenedSkins[number] == 1)
        {
            ChoosingAPurchasedSkin(number);
            return;
        }
        ConfimSkin?.SetActive(true);
        Preview(number)?.SetActive(true);
        numberSelectedSkin = number;
    }

    /// <summary>Wears an owned skin, or takes it off when it is the one worn.</summary>
    public void ChoosingAPurchasedSkin(int number)
    {
        if (!IsSkin(number))
            return;
        var worn = GlobalData.SelectedSkin;
        for (var i = 0; i < SkinCount; i++)
            Highlight(i)?.SetActive(false);
        if (number == worn)
        {
            for (var i = 0; i < SkinCount; i++)
                SetStatus(i, OwnedText);
            GlobalData.SelectedSkin = -1;
            return;
        }
        Highlight(number)?.SetActive(true);
        ShowOwned(number);
        SetStatus(number, WornText);
        if (IsSkin(worn))
            SetStatus(worn, OwnedText);
        GlobalData.SelectedSkin = number;
    }

    public void BuySkinCoin(int number)
    {
        if (!IsSkin(number) || CoinPrices[number] == NoCoinPrice || GlobalData.Coin < CoinPrices[number])
            return;
        using (Prefs.Store.Transaction())
        {
            ChoosingAPurchasedSkin(number);
            GlobalData.Coin -= CoinPrices[number];
            Own(number);
        }
    }

    public void BuySkinGems(int number)
    {
        if (!IsSkin(number) || GlobalData.Diamond < DiamondPrices[number])
            return;
        using (Prefs.Store.Transaction())
        {
            ChoosingAPurchasedSkin(number);
            GlobalData.Diamond -= DiamondPrices[number];
            Own(number);
        }
    }

    public void ClosePriew()
    {
        if (IsSkin(numberSelectedSkin))
            Preview(numberSelectedSkin)?.SetActive(false);
        ConfimSkin?.SetActive(false);
        numberSelectedSkin = -1;
    }

    public void BuyCoinInGems(int number)
    {
        if (number < 0 || number >= ExchangePacks.Length)
            return;
        var diamonds = ExchangePacks[number];
        if (GlobalData.Diamond < diamonds)
            return;
        using var exchange = Prefs.Store.Transaction();
        GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, diamonds * CoinsPerDiamond);
        GlobalData.Diamond -= diamonds;
    }

    protected override void Start() => InitSkinStart();

    /// <summary>The shop opens on its first tab.</summary>
    protected override void OnEnable() => SelectWindow(0);

    protected override void Update()
    {
        coinsShown.Count(Coin, GlobalData.Coin);
        gemsShown.Count(Gems, GlobalData.Diamond);
    }

    private static bool IsSkin(int number) => number >= 0 && number < SkinCount;

    private void Own(int number)
    {
        GlobalData.isOpenedSkins[number] = 1;
        ClosePriew();
    }

    private GameObject? Preview(int number) =>
        ConfimSkin is { } panel && number < panel.Transform.ChildCount ? panel.Transform.GetChild(number).GameObject : null;

    /// <summary>A case's parts: its card (child 0) holds the footer (child 2: price, status) and the lock (child 3); child 1 is the worn mark.</summary>
    private Transform? Card(int number) => SkinsCases[number]?.Transform.GetChild(0);

    private GameObject? Highlight(int number) => SkinsCases[number]?.Transform.GetChild(1).GameObject;

    private void ShowOwned(int number)
    {
        if (Card(number) is not { } card)
            return;
        card.GetChild(3).GameObject.SetActive(false);
        card.GetChild(2).GetChild(0).GameObject.SetActive(false);
        card.GetChild(2).GetChild(1).GameObject.SetActive(true);
    }

    private void SetStatus(int number, string status)
    {
        if (Card(number)?.GetChild(2).GetChild(1).GameObject.GetComponent<Text>() is { } text)
            text.Value = status;
    }
}
