/*
 * Drives the real menu scenes by button name and checks the RewardToast for two rewards, the
 * calendar's day and a chest card. Both tests start past the first run's opening, where the
 * calendar's window is up and its Collect button can be clicked.
 */
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Progression;

/// <summary>A reward says what it gave before its window closes.</summary>
public class RewardToastTests
{
    [Fact]
    public void CollectingTheCalendarsDayShowsWhatItGave()
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        var toast = menu.Find<RewardToast>();
        Assert.False(toast.IsShowing);
        menu.Click("Collect button");
        Assert.True(toast.IsShowing);
        Assert.Equal("×1", toast.Shown);
        Assert.Same(menu.Main.dayliReward!.DayPictures[0], toast.Picture!.Sprite);
        // it stays up while the calendar closes, and goes by itself
        menu.Until(() => !menu.Main.dayliReward.RewardWindow!.ActiveSelf, limit: 2f);
        Assert.True(toast.IsShowing);
        menu.Seconds(RewardToast.ShownSeconds);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void AChestCardShowsItsAmountWithItsBurst()
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        menu.Click("Collect button");
        // The calendar's own toast has to run out first, or the later IsShowing check could pass
        // on it instead of the card's.
        menu.Seconds(RewardToast.ShownSeconds + 0.5f);
        var toast = menu.Find<RewardToast>();
        menu.Click("Rewards button");
        menu.Seconds(2f * Main.FadeTime + 0.2f);
        menu.Click("Open");
        menu.Seconds(2f);
        var panels = new List<Zonefall.Game.Progression.PlaceOfChestManager>();
        menu.Host.Scenes.ActiveScene.FindObjectsOfType(panels);
        // Single throws unless exactly one chest panel is active.
        var panel = panels.Single(p => p.GameObject.ActiveInHierarchy);
        menu.Click(panel.ChestImage!.GameObject);
        menu.Seconds(2f);
        // Balances are read just before the card is clicked, so the difference is that card's
        // payment alone.
        var (coins, gems) = (GlobalData.Coin, GlobalData.Diamond);
        menu.Click(panel.Cards[0]!);
        Assert.True(toast.IsShowing);
        // One sum serves both currencies: coins going from 100 to 150 with diamonds unchanged
        // gives 50, shown as "+50".
        var gained = GlobalData.Coin - coins + GlobalData.Diamond - gems;
        Assert.True(gained > 0);
        Assert.Equal("+" + gained, toast.Shown);
        Assert.True((GlobalData.Coin > coins ? toast.CoinBurst : toast.DiamondBurst)!.IsPlaying);
    }
}
