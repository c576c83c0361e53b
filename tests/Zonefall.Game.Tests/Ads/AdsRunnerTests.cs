/*
 * Checks which video provider a rewarded request goes to and who receives the grant when the video
 * ends. Each test hands fake providers to a MenuFixture, asks Ads_Runner for a video and then
 * plays the provider's part by calling Watch or End. A confirmation only marks a grant, which is
 * paid on a following frame, so the tests run frames between the two. Depending on the scene and
 * the remembered target card, the grant reaches a chest, the daily reward or the match controller,
 * or is dropped. Tests outside the menu build their scene with LoadScene.
 */
using Zonefall.Engine;
using Zonefall.Game.Ads;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Tests.Progression;

namespace Zonefall.Game.Tests.Ads;

public class AdsRunnerTests
{
    [Fact]
    public void ACardRequestIsGrantedToItsChestUntilANullObjectClearsTheTarget()
    {
        var primary = new FakePrimarySdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, new FakeFallbackSdk()));
        ChestTests.OpenChestOfKind(menu, 2);
        menu.Tap(menu.ChestPanel.Cards[3]!);
        Assert.Equal(1, primary.Shows);
        primary.Watch();
        // The provider has confirmed, but the card stays closed until the next frame pays the
        // grant.
        Assert.Equal(0, menu.ChestPanel.OpenedCard[3]);
        menu.Frames(1);
        Assert.Equal(1, menu.ChestPanel.OpenedCard[3]);

        // A null request leaves the earlier target in place, so the daily reward's window stays
        // closed; only an object named NoCard clears the target, as the next request shows.
        menu.Ads.ShowRewardedVideo(null);
        primary.Watch();
        menu.Frames(1);
        Assert.Same(menu.ChestPanel.Cards[3], menu.Ads.targetCard);
        Assert.False(menu.Daily.RewardedWindow!.ActiveSelf);

        menu.Ads.ShowRewardedVideo(new GameObject(Ads_Runner.NoCard));
        primary.Watch();
        menu.Frames(1);
        Assert.Null(menu.Ads.targetCard);
        Assert.True(menu.Daily.RewardedWindow.ActiveSelf);
    }

    [Fact]
    public void ACardThatNoLongerExistsSendsTheGrantToTheDailyReward()
    {
        var primary = new FakePrimarySdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, new FakeFallbackSdk()));
        var card = new GameObject("card");
        menu.Ads.ShowRewardedVideo(card);
        GameObject.Destroy(card);
        // This frame passes before the confirmation, so the grant meets a target that has already
        // been destroyed.
        menu.Frames(1);
        primary.Watch();
        menu.Frames(1);
        Assert.True(menu.Daily.RewardedWindow!.ActiveSelf);
    }

    [Fact]
    public void ConfirmationsBeforeTheNextFrameMakeOneGrantInTheMatch()
    {
        var primary = new FakePrimarySdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, new FakeFallbackSdk()));
        var (ads, match) = LoadScene(menu, Ads_Runner.MatchScene);
        match.IsRewardedCoin = 50;
        // Coins are global to the game, so the test compares against the amount held before the
        // grant instead of a fixed number.
        var coins = GlobalData.Coin;
        var log = new ListLogSink();
        // The sink is set after the scene has loaded, so it collects just the lines of the two
        // confirmations.
        Log.ThreadSink = log;
        ads.ShowRewardedVideo(new GameObject(Ads_Runner.NoCard));
        primary.Watch();
        primary.Watch();
        Assert.False(match.isRewarded);
        menu.Frames(1);
        // the bonus pays once a match anyway: let it pay again to see that no second grant is pending
        match.isRewarded = false;
        menu.Frames(1);
        Assert.Equal(coins + 50, GlobalData.Coin);
        Assert.False(match.isRewarded);
        Assert.Equal(new[] { Ads_Runner.RewardLog, Ads_Runner.ClosedLog, Ads_Runner.RewardLog, Ads_Runner.ClosedLog }, log.Lines);
        // The fake counts from its creation, so this total includes the loads made while the menu
        // and the match scene started.
        Assert.Equal(4, primary.Loads);
    }

    [Fact]
    public void AGrantInTheTutorialIsDroppedAndDoesNotReachTheMenu()
    {
        var primary = new FakePrimarySdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, new FakeFallbackSdk()));
        var (ads, _) = LoadScene(menu, "Tutorial");
        ads.ShowRewardedVideo(new GameObject(Ads_Runner.NoCard));
        primary.Watch();
        menu.Frames(1);
        Assert.False(ads.isRewardActive);
        // Returning to the menu shows that the dropped grant was not carried along to be paid
        // there.
        menu.Restart();
        menu.Frames(2);
        Assert.False(menu.Daily.RewardedWindow!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, true)]
    [InlineData(false, false, true, false)]
    public void ARequestGoesToTheFallbackWithTheFlagAFailedLoadOrNoVideoLoaded(bool fallbackFlag, bool loadFails, bool loaded, bool toFallback)
    {
        var primary = new FakePrimarySdk { LoadsFail = loadFails };
        var fallback = new FakeFallbackSdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, fallback), fallbackAds: fallbackFlag);
        // The load made while the fixture started has already set IsLoaded, so the row's value
        // must be written after it. In the second row the video counts as loaded, yet the
        // remembered failure still sends the request to the fallback.
        primary.IsLoaded = loaded;
        menu.Ads.ShowRewardedVideo(null);
        Assert.Equal(toFallback ? 0 : 1, primary.Shows);
        Assert.Equal(toFallback ? 1 : 0, fallback.Shows);
        Assert.True(fallback.Initialized);
        // With the fallback flag on, the primary provider is never initialized and its AppId stays
        // null; the fallback is initialized either way.
        Assert.Equal(!fallbackFlag, primary.AppId is not null);
        Assert.Equal(loadFails, Ads_Runner.isFailedLoadPrimaryRewarded);
    }

    [Fact]
    public void AFallbackVideoWaitsForItsPlacementAndOnlyAFinishedOneGrants()
    {
        var fallback = new FakeFallbackSdk { Ready = false };
        using var menu = new MenuFixture(providers: new VideoProviders(new FakePrimarySdk(), fallback), fallbackAds: true);
        var (ads, match) = LoadScene(menu, Ads_Runner.MatchScene);
        ads.ShowFallbackRewarded();
        menu.Seconds(1f);
        Assert.Equal(0, fallback.Shows);
        // Four to six checks in one second mean that the wait polls roughly every 0.2 seconds and
        // not on each frame.
        Assert.InRange(fallback.ReadyChecks, 4, 6);

        fallback.Ready = true;
        // Long enough to take in the next poll, which finds the placement ready and shows the
        // video.
        menu.Seconds(0.3f);
        Assert.Equal(1, fallback.Shows);
        fallback.End(ShowResult.Skipped);
        menu.Seconds(1f);
        // A skipped video neither grants nor starts another show by itself.
        Assert.Equal((1, false), (fallback.Shows, match.isRewarded));

        ads.ShowRewardedVideo(null);
        fallback.End(ShowResult.Failed);
        menu.Frames(1);
        Assert.False(match.isRewarded);
        ads.ShowRewardedVideo(null);
        fallback.End(ShowResult.Finished);
        menu.Frames(1);
        Assert.True(match.isRewarded);
    }

    [Fact]
    public void TheFailedLoadIsRememberedAcrossScenesUntilALoadSucceeds()
    {
        var primary = new FakePrimarySdk { LoadsFail = true };
        var fallback = new FakeFallbackSdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, fallback));
        LoadScene(menu, Ads_Runner.MatchScene);
        Assert.True(Ads_Runner.isFailedLoadPrimaryRewarded);
        primary.LoadsFail = false;
        // The flag is static, so a new scene alone does not clear it; the successful load made in
        // the restarted menu does.
        menu.Restart();
        Assert.False(Ads_Runner.isFailedLoadPrimaryRewarded);
        menu.Ads.ShowRewardedVideo(null);
        Assert.Equal((1, 0), (primary.Shows, fallback.Shows));
    }

    [Fact]
    public void TestRunsUseTheProvidersTestUnit()
    {
        var primary = new FakePrimarySdk();
        using var menu = new MenuFixture(providers: new VideoProviders(primary, new FakeFallbackSdk()));
        // The builder sets isTesting straight after adding the component, so the load, which comes
        // later, already sees it.
        menu.Host.Scenes.Register("Testing", () => new GameObject("Ads").AddComponent<Ads_Runner>().isTesting = true);
        menu.Host.Scenes.LoadScene("Testing");
        menu.Frames(2);
        Assert.Equal("test-unit", primary.LastUnit);
    }

    /// <summary>Loads a scene of the given name holding a gateway and a bare match controller.</summary>
    private static (Ads_Runner Ads, GameManager Match) LoadScene(MenuFixture menu, string name)
    {
        // Both are filled by the builder, which runs only when the scene is loaded; the two frames
        // below let that happen and let the components start before they are returned.
        Ads_Runner ads = null!;
        GameManager match = null!;
        menu.Host.Scenes.Register(name, () =>
        {
            match = new GameObject("GameManager").AddComponent<GameManager>();
            ads = new GameObject("Ads_Runner").AddComponent<Ads_Runner>();
        });
        menu.Host.Scenes.LoadScene(name);
        menu.Frames(2);
        return (ads, match);
    }
}
