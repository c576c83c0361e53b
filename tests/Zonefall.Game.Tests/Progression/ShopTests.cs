/*
 * Checks the shop's prices, skin ownership, wearing and diamond exchange by tapping its objects in
 * a MenuFixture. OpenShop puts the wanted balance and skins into GlobalData and then activates the
 * shop, and the small helpers at the end reach into a skin's case or preview by child position.
 * Results are read from GlobalData, the store and the shop's visible state.
 */
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Progression;

public class ShopTests
{
    /// <summary>
    /// The two rows sit on either side of the price: 799 leaves the coins, the lock and the confirm
    /// window as they were, while 800 is spent to 0 and the skin is worn at once.
    /// </summary>
    [Theory]
    [InlineData(799, false)]
    [InlineData(800, true)]
    public void SkinZeroCostsEightHundredCoins(int coins, bool bought)
    {
        using var menu = OpenShop(coins: coins);
        menu.Tap(menu.Shop.SkinsCases[0]!);
        Assert.True(menu.Shop.ConfimSkin!.ActiveSelf);
        menu.Frames(1);
        menu.Tap(Preview(menu, 0).Find("Buy with coins")!.GameObject);

        Assert.Equal(bought ? 0 : 799, GlobalData.Coin);
        Assert.Equal(bought ? 1 : 0, menu.Store.GetInt("isOpenedSkins0"));
        Assert.Equal(bought ? 0 : -1, GlobalData.SelectedSkin);
        Assert.Equal(!bought, menu.Shop.ConfimSkin.ActiveSelf);
        Assert.Equal(bought ? "equipid" : "", Status(menu, 0));
        Assert.Equal(bought, Highlight(menu, 0).ActiveSelf);
        Assert.Equal(!bought, Lock(menu, 0).ActiveSelf);
    }

    [Fact]
    public void TappingTheWornSkinTakesItOff()
    {
        using var menu = OpenShop(owned: new[] { 1, 4 }, worn: 4);
        Assert.Equal(("equipid", "purchased"), (Status(menu, 4), Status(menu, 1)));
        menu.Tap(menu.Shop.SkinsCases[4]!);
        // -1 stands for no skin worn; the skin stays owned, so its status falls back to
        // "purchased".
        Assert.Equal(-1, menu.Store.GetInt("SelectedSkin"));
        Assert.Equal(("purchased", "purchased"), (Status(menu, 4), Status(menu, 1)));
        Assert.False(Highlight(menu, 4).ActiveSelf);

        // An owned skin goes on with a single tap, with no purchase step between.
        menu.Tap(menu.Shop.SkinsCases[1]!);
        Assert.Equal(1, GlobalData.SelectedSkin);
        Assert.True(Highlight(menu, 1).ActiveSelf);
    }

    [Fact]
    public void BuyingSkinSevenForDiamondsWearsItInsteadOfSkinTwo()
    {
        using var menu = OpenShop(owned: new[] { 2 }, worn: 2);
        // Exactly the price, so the balance must end at 0.
        GlobalData.Diamond = 35;
        menu.Tap(menu.Shop.SkinsCases[7]!);
        menu.Frames(1);
        Assert.Null(Preview(menu, 7).Find("Buy with coins"));
        menu.Tap(Preview(menu, 7).Find("Buy with diamonds")!.GameObject);

        Assert.Equal((0, 7), (GlobalData.Diamond, GlobalData.SelectedSkin));
        Assert.Equal(("equipid", "purchased"), (Status(menu, 7), Status(menu, 2)));
        Assert.False(Highlight(menu, 2).ActiveSelf);
        Assert.Equal(-1, menu.Shop.numberSelectedSkin);
    }

    [Fact]
    public void SkinsFiveToNineAreNotSoldForCoins()
    {
        using var menu = OpenShop();
        // Called directly because a preview may offer no coin button, as with skin seven, so the
        // refusal has to hold in the method too.
        menu.Shop.BuySkinCoin(5);
        Assert.Equal((ProfileRecord.StartingCurrency, 0), (GlobalData.Coin, GlobalData.isOpenedSkins[5]));
    }

    /// <summary>
    /// With 49 nothing moves; with 50 the diamonds drop to 0 and 5000 coins arrive on a balance
    /// that began at 0.
    /// </summary>
    [Theory]
    [InlineData(49, 49, 0)]
    [InlineData(50, 0, 5000)]
    public void TheFiftyDiamondPackNeedsFiftyDiamonds(int diamonds, int diamondsLeft, int coinsGained)
    {
        using var menu = OpenShop(coins: 0);
        GlobalData.Diamond = diamonds;
        menu.Tap(TabOf(menu, 1));
        Assert.True(menu.Shop.ShopWindow[1]!.ActiveSelf);
        Assert.False(menu.Shop.ShopWindow[0]!.ActiveSelf);
        Assert.Equal((Color.Clear, Color.White), (menu.Shop.ButtonSelectedImage[0]!.Color, menu.Shop.ButtonSelectedImage[1]!.Color));
        menu.Tap(menu.Shop.ShopWindow[1]!.Transform.Find("Pack 3")!.Find("Exchange")!.GameObject);
        Assert.Equal((diamondsLeft, coinsGained), (GlobalData.Diamond, GlobalData.Coin));
        Assert.Equal(coinsGained.ToString(), menu.Shop.Coin!.Value);
    }

    /// <summary>
    /// State is written before the shop is activated, so it opens on these values. A null owned
    /// list means no skins are added, and worn defaults to -1, none.
    /// </summary>
    private static MenuFixture OpenShop(int coins = ProfileRecord.StartingCurrency, int[]? owned = null, int worn = -1)
    {
        var menu = new MenuFixture();
        GlobalData.Coin = coins;
        foreach (var skin in owned ?? Array.Empty<int>())
            GlobalData.isOpenedSkins[skin] = 1;
        GlobalData.SelectedSkin = worn;
        menu.Shop.GameObject.SetActive(true);
        menu.Frames(20);
        return menu;
    }

    private static GameObject TabOf(MenuFixture menu, int tab) => menu.Shop.ButtonSelectedImage[tab]!.Transform.Parent!.GameObject;

    /// <summary>
    /// Previews are children of the confirm window in skin order, so the skin number is the child
    /// index.
    /// </summary>
    private static Transform Preview(MenuFixture menu, int skin) => menu.Shop.ConfimSkin!.Transform.GetChild(skin);

    /// <summary>
    /// These child indexes follow the case's layout; reordering its children breaks the status,
    /// highlight and lock helpers.
    /// </summary>
    private static string Status(MenuFixture menu, int skin) =>
        menu.Shop.SkinsCases[skin]!.Transform.GetChild(0).GetChild(2).GetChild(1).GameObject.GetComponent<Text>()!.Value;

    private static GameObject Highlight(MenuFixture menu, int skin) => menu.Shop.SkinsCases[skin]!.Transform.GetChild(1).GameObject;

    private static GameObject Lock(MenuFixture menu, int skin) => menu.Shop.SkinsCases[skin]!.Transform.GetChild(0).GetChild(3).GameObject;
}
