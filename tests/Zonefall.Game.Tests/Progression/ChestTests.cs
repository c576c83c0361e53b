/*
 * Checks what chest cards pay and how the chests window takes a chest out, opens it and closes
 * again. The draw test needs just a host; the others run a whole menu from MenuFixture and drive
 * it with taps, direct calls and simulated frames. In the usual flow a chest goes from its list
 * row to the panel, its image is tapped, the cards come up, and three free cards bring the back
 * button. Results are read from the static GlobalData and the preference store, so the fixture,
 * whose creation loads the profile, has to exist before a test changes GlobalData.
 */
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Chests;

namespace Zonefall.Game.Tests.Progression;

public class ChestTests
{
    /// <summary>
    /// A row gives a kind with its lowest and highest coin pay and diamond pay, both ends included.
    /// The second argument of Draw picks the currency: 79 is the last roll that pays coins, 80 the
    /// first that pays diamonds.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 23, 1, 1)]
    [InlineData(1, 15, 43, 1, 3)]
    [InlineData(2, 25, 78, 3, 6)]
    [InlineData(3, 50, 98, 5, 8)]
    [InlineData(4, 80, 148, 8, 13)]
    public void CardsPayCoinsForRollsUpTo79AndDiamondsFrom80WithinTheKindsRanges(int kind, int lowCoins, int highCoins, int lowGems, int highGems)
    {
        using var host = new GameHost(new HostServices { Seed = kind });
        Assert.False(CardRewards.PaysDiamonds(79));
        Assert.True(CardRewards.PaysDiamonds(80));
        var coins = new HashSet<int>();
        var gems = new HashSet<int>();
        // Kind 4 has the widest range, 80 to 148, which is 69 coin amounts. 4000 draws are plenty
        // for both ends and the amounts between them to turn up.
        for (var i = 0; i < 4000; i++)
        {
            coins.Add(CardRewards.Draw(kind, 79));
            gems.Add(CardRewards.Draw(kind, 80));
        }
        Assert.Equal((lowCoins, highCoins), (coins.Min(), coins.Max()));
        // Minimum and maximum alone would pass with gaps between them; kind 0 must also give 23 -
        // 5 + 1 = 19 different amounts.
        Assert.Equal(highCoins - lowCoins + 1, coins.Count);
        Assert.Equal((lowGems, highGems), (gems.Min(), gems.Max()));
    }

    [Fact]
    public void TakingOutTheLastChestOfAKindHidesItsRowAtOnceAndShrinksTheList()
    {
        using var menu = new MenuFixture();
        // With kind 1 emptied, kind 0 has the only row left, so the list height of 130 below is
        // that of one row.
        GlobalData.ChestCount[1] = 0;
        menu.Chests.GameObject.SetActive(true);
        menu.Frames(1);
        Assert.Equal(130f, menu.Chests._content!.SizeDelta.Y);
        Assert.False(menu.Chests.TextNoChest!.ActiveSelf);

        menu.Tap(menu.Chests.AllChest[0]!);

        // The fallback of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, menu.Store.GetInt("ChestCount0", -1));
        Assert.False(menu.Chests.AllChest[0]!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(0f, menu.Chests._content.SizeDelta.Y);
        // The list is empty, yet its message stays hidden while the chest is being opened; it
        // shows after the way back.
        Assert.False(menu.Chests.TextNoChest.ActiveSelf);
        Assert.False(menu.Missions.WarningChest!.ActiveSelf);

        OpenAndGoBack(menu, menu.ChestPanel, watchVideo: false);
        Assert.True(menu.Chests.TextNoChest.ActiveSelf);
        // These flags record the missions' gift chests, so opening a chest from the stock must
        // leave them at 0.
        Assert.Equal(0, GlobalData.isOpenedChest[0]);
    }

    [Fact]
    public void AnotherChestCannotBeTakenOutWhileOneIsBeingOpened()
    {
        using var menu = new MenuFixture();
        menu.Chests.GameObject.SetActive(true);
        menu.Frames(1);
        // Calling the method directly proves that it refuses by itself, whatever the panel may
        // cover on screen. The second call must neither lower the count nor replace the chest
        // number on the panel.
        menu.Chests.SelectedChest(0);
        menu.Chests.SelectedChest(1);
        Assert.Equal((0, 1), (GlobalData.ChestCount[0], GlobalData.ChestCount[1]));
        // The fallback of 1 accepts a key that was not written as well as a stored 1.
        Assert.Equal(1, menu.Store.GetInt("ChestCount1", 1));
        Assert.Equal(0, menu.ChestPanel.numberChest);

        // once the first is opened, the second comes out
        OpenAndGoBack(menu, menu.ChestPanel, watchVideo: false);
        menu.Chests.SelectedChest(1);
        Assert.Equal((0, 1), (GlobalData.ChestCount[1], menu.ChestPanel.numberChest));
    }

    /// <summary>
    /// The video card must not count towards the three. When it is turned first, three cards are
    /// face up after the second free one, and the button still has to stay hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackButtonComesAfterExactlyThreeFreeCards(bool videoCardFirst)
    {
        using var menu = new MenuFixture(providers: Watched());
        menu.Chests.GameObject.SetActive(true);
        menu.Frames(1);
        menu.Chests.SelectedChest(1);
        menu.Seconds(2f);
        menu.Tap(menu.ChestPanel.ChestImage!);
        menu.Seconds(2f);
        if (videoCardFirst)
        {
            menu.Tap(menu.ChestPanel.Cards[3]!);
            menu.Seconds(1f);
            Assert.Equal(1, menu.ChestPanel.OpenedCard[3]);
        }
        for (var card = 0; card < 3; card++)
        {
            Assert.False(menu.ChestPanel.BackButtonObj!.ActiveSelf);
            menu.Tap(menu.ChestPanel.Cards[card]!);
        }
        Assert.True(menu.ChestPanel.BackButtonObj!.ActiveSelf);
        Assert.Equal(3, menu.ChestPanel.numberOpenedCard);
    }

    [Fact]
    public void ACardAlreadyFaceUpPaysNothing()
    {
        using var menu = new MenuFixture();
        // Kind 4 pays at least 80 coins or 8 diamonds, so the first card is sure to change a
        // balance.
        OpenChestOfKind(menu, 4);
        menu.Tap(menu.ChestPanel.Cards[1]!);
        var wealth = (GlobalData.Coin, GlobalData.Diamond);
        Assert.NotEqual((ProfileRecord.StartingCurrency, ProfileRecord.StartingCurrency), wealth);
        menu.Tap(menu.ChestPanel.Cards[1]!);
        // The direct call goes round the tap, so OpenCard itself has to refuse a card that is face
        // up.
        menu.ChestPanel.OpenCard(1);
        Assert.Equal(wealth, (GlobalData.Coin, GlobalData.Diamond));
        var amount = CardAmount(menu.ChestPanel.Cards[1]!);
        // A card pays in one currency, so the two gains added give its printed amount: 90 coins
        // and 0 diamonds make 90.
        Assert.Equal(GlobalData.Coin - ProfileRecord.StartingCurrency + GlobalData.Diamond - ProfileRecord.StartingCurrency, amount);
    }

    [Fact]
    public void TheVideoCardPaysOnceAndOnlyAfterItsVideoWasWatched()
    {
        using var menu = new MenuFixture();
        OpenChestOfKind(menu, 4);
        var card = menu.ChestPanel.Cards[3]!;

        menu.Tap(card);
        // Both balances begin at StartingCurrency, so the sum stays at twice that until something
        // is paid in either.
        Assert.Equal(ProfileRecord.StartingCurrency * 2L, (long)GlobalData.Coin + GlobalData.Diamond);
        var overlay = menu.Host.Scenes.ActiveScene.FindObjectOfType<VideoOverlay>()!;
        // Skipping must leave the card face down and still usable, as the next tap starts the
        // video again.
        overlay.Skip();
        menu.Frames(3);
        Assert.Equal(0, menu.ChestPanel.OpenedCard[3]);
        Assert.Equal(ProfileRecord.StartingCurrency * 2L, (long)GlobalData.Coin + GlobalData.Diamond);

        menu.Tap(card);
        menu.Seconds(6f);
        Assert.Equal(1, menu.ChestPanel.OpenedCard[3]);
        var paid = (long)GlobalData.Coin + GlobalData.Diamond - ProfileRecord.StartingCurrency * 2L;
        Assert.Equal(CardAmount(card), paid);
        // For kind 4 the lowest diamond pay is 8 and the highest coin pay is 148, whichever
        // currency was drawn.
        Assert.InRange(paid, 8, 148);

        // A repeated grant and another tap must both find the card turned and pay nothing more.
        menu.ChestPanel.OpenVideoCard();
        menu.Tap(card);
        menu.Seconds(6f);
        Assert.Equal(paid, (long)GlobalData.Coin + GlobalData.Diamond - ProfileRecord.StartingCurrency * 2L);
        Assert.Equal(0, menu.ChestPanel.numberOpenedCard);
    }

    /// <summary>
    /// Plays a grant that comes late: the video is skipped, the free cards end the opening, and
    /// OpenVideoCard is called once the panel has had time to close. Card 3 must stay face down
    /// then, or it would pay for a chest that is no longer open.
    /// </summary>
    [Fact]
    public void AVideoGrantAfterTheOpeningEndedTurnsNothing()
    {
        using var menu = new MenuFixture();
        OpenChestOfKind(menu, 0);
        menu.Tap(menu.ChestPanel.Cards[3]!);
        menu.Host.Scenes.ActiveScene.FindObjectOfType<VideoOverlay>()!.Skip();
        menu.Frames(1);
        for (var card = 0; card < 3; card++)
            menu.Tap(menu.ChestPanel.Cards[card]!);
        var wealth = (GlobalData.Coin, GlobalData.Diamond);
        menu.Tap(menu.ChestPanel.BackButtonObj!);
        menu.Seconds(1.2f);
        menu.ChestPanel.OpenVideoCard();
        Assert.Equal(wealth, (GlobalData.Coin, GlobalData.Diamond));
        Assert.Equal(0, menu.ChestPanel.OpenedCard[3]);
    }

    [Fact]
    public void ACardOfAChestNumberOutsideTheKindsTurnsWithoutPaying()
    {
        using var menu = new MenuFixture();
        // The kinds run from 0 to 4, so 7 has no pay range. The panel and its cards are switched
        // on by hand because no list row leads to such a number.
        menu.ChestPanel.numberChest = 7;
        menu.ChestPanel.GameObject.SetActive(true);
        menu.ChestPanel.CardPanel!.SetActive(true);
        menu.Frames(1);
        menu.ChestPanel.OpenCard(0);
        Assert.Equal(1, menu.ChestPanel.OpenedCard[0]);
        Assert.Equal((ProfileRecord.StartingCurrency, ProfileRecord.StartingCurrency), (GlobalData.Coin, GlobalData.Diamond));
    }

    /// <summary>
    /// 0.05 seconds is three frames at 60 a second, so a video ends well within the second a test
    /// waits.
    /// </summary>
    private static VideoProviders Watched() => VideoProviders.Overlay(new OverlayVideoSettings { VideoSeconds = 0.05f });

    /// <summary>Gives the profile one chest of a kind and opens it in the chests window, up to the four cards.</summary>
    internal static void OpenChestOfKind(MenuFixture menu, int kind)
    {
        GlobalData.ChestCount[kind] = 1;
        menu.Chests.GameObject.SetActive(true);
        menu.Frames(1);
        menu.Tap(menu.Chests.AllChest[kind]!);
        menu.Seconds(2f);
        Assert.True(menu.ChestPanel.GameObject.ActiveSelf);
        Assert.Same(menu.ChestPanel.ChestSprite[kind], menu.ChestPanel.ChestImage!.Sprite);
        menu.Tap(menu.ChestPanel.ChestImage);
        Assert.Same(menu.ChestPanel.OpenedChestSprite[kind], menu.ChestPanel.ChestImage.Sprite);
        menu.Seconds(1.9f);
        Assert.True(menu.ChestPanel.CardPanel!.ActiveSelf);
    }

    /// <summary>
    /// Expects a chest already taken out and on its way to the given panel. The waits let it
    /// arrive, the cards come up and the panel close; a video gets six seconds.
    /// </summary>
    internal static void OpenAndGoBack(MenuFixture menu, PlaceOfChestManager panel, bool watchVideo)
    {
        menu.Seconds(2f);
        menu.Tap(panel.ChestImage!);
        menu.Seconds(2f);
        if (watchVideo)
        {
            menu.Tap(panel.Cards[3]!);
            menu.Seconds(6f);
            Assert.Equal(1, panel.OpenedCard[3]);
        }
        for (var card = 0; card < 3; card++)
            menu.Tap(panel.Cards[card]!);
        menu.Tap(panel.BackButtonObj!);
        menu.Seconds(1.2f);
        Assert.False(panel.GameObject.ActiveSelf);
        // The cards are active again and the opening mode is off, so the same panel can serve the
        // next chest.
        Assert.All(panel.Cards, card => Assert.True(card!.ActiveSelf));
        Assert.False(panel.isOpenedChestMode);
    }

    /// <summary>
    /// Follows the card's fixed child path to the printed amount, so it depends on that hierarchy;
    /// int.Parse throws if the text is not a number.
    /// </summary>
    private static int CardAmount(GameObject card) =>
        int.Parse(card.Transform.GetChild(0).GetChild(1).GetChild(0).GameObject.GetComponent<Text>()!.Value);
}
