/*
 * Checks the loading screen that stands between the start of the game and the main menu. The menu
 * needs both a full bar, after about two seconds, and a network; without one a panel appears after
 * about one second and holds the player there. ShowLoadingScreen comes first in each test, so the
 * waits that follow are measured from the moment that screen appears.
 */
using Zonefall.Engine.Platform;
using Zonefall.Game.Menu;
using Zonefall.Game.Menu.Loading;

namespace Zonefall.Game.Tests.Menu;

public class LoadingGateTests
{
    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    public void WithANetworkTheMenuOpensWhenTheBarIsFull(NetworkReachability network)
    {
        using var menu = new ScenesFixture(network: network);
        var loading = ShowLoadingScreen(menu);
        var fade = menu.Until(() => menu.Main.BlackPanel!.IsInState("Close"));
        Assert.InRange(fade, 2f - 0.05f, 2f + 0.05f);
        Assert.False(loading.NoNetwork!.ActiveSelf);
        // The limit makes the wait fail if the main window takes longer than one fade to appear.
        menu.Until(() => menu.Main.MainWindow!.ActiveSelf, limit: Main.FadeTime + 0.05f);
        Assert.False(loading.LoadingWindow!.ActiveSelf);
    }

    [Fact]
    public void WithoutANetworkThePanelShowsAfterOneSecondAndStays()
    {
        using var menu = new ScenesFixture(network: NetworkReachability.NotReachable);
        var loading = ShowLoadingScreen(menu);
        var panel = menu.Until(() => loading.NoNetwork!.ActiveSelf);
        Assert.InRange(panel, 1f - 0.05f, 1f + 0.05f);
        menu.Seconds(20f);
        Assert.True(loading.NoNetwork!.ActiveSelf);
        // The bar is full and the main window still shut, so it is the missing network that holds
        // the menu back.
        Assert.Equal(1f, loading.LoadBarImage!.FillAmount);
        Assert.False(menu.Main.MainWindow!.ActiveSelf);
    }

    [Fact]
    public void ANetworkFoundLaterLetsTheMenuOpenAtOnce()
    {
        using var menu = new ScenesFixture(network: NetworkReachability.NotReachable);
        var loading = ShowLoadingScreen(menu);
        // Three seconds is past the two the bar needs, so the network is the one condition left
        // and a single frame must suffice once it returns.
        menu.Seconds(3f);
        Assert.True(loading.NoNetwork!.ActiveSelf);
        menu.Network.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        menu.Seconds(ScenesFixture.Frame);
        Assert.True(menu.Main.BlackPanel!.IsInState("Close"));
        menu.Until(() => menu.Main.MainWindow!.ActiveSelf, limit: Main.FadeTime + 0.05f);
    }

    [Fact]
    public void RestartReloadsTheMenuWhichThenOpensWithoutTheGate()
    {
        using var menu = new ScenesFixture(network: NetworkReachability.NotReachable);
        var loading = ShowLoadingScreen(menu);
        menu.Until(() => loading.NoNetwork!.ActiveSelf);
        // Counted before the click so that the wait below ends at the reload the button causes.
        var loads = menu.Host.Scenes.LoadCount;
        menu.Click("Restart button");
        var waited = menu.Until(() => menu.Host.Scenes.LoadCount > loads);
        Assert.InRange(waited, LoadingManager.RestartFade - 0.05f, LoadingManager.RestartFade + 0.05f);

        menu.Seconds(2f * ScenesFixture.Frame);
        // The reload builds new objects, so the manager has to be looked up again; the earlier one
        // belongs to the old scene.
        var reloaded = menu.Find<LoadingManager>();
        Assert.True(menu.Main.MainWindow!.ActiveSelf);
        Assert.False(reloaded.LoadingWindow!.ActiveSelf);
        Assert.False(menu.Main.StartLogoWindow!.ActiveSelf);
        // The panel would have appeared after one second. The network is still missing, so its
        // absence and the zero progress show that the gate was skipped.
        menu.Seconds(3f);
        Assert.False(reloaded.NoNetwork!.ActiveSelf);
        Assert.Equal(0f, reloaded.progressLoad);
    }

    private static LoadingManager ShowLoadingScreen(ScenesFixture menu)
    {
        menu.Until(() => menu.Main.CheckInternetWindow!.ActiveSelf);
        return menu.Find<LoadingManager>();
    }
}
