/*
 * Plays rewarded videos through the on-screen overlay instead of fakes, checking that only one
 * watched to its end pays. The tests ask menu.Ads for a video, move time on with menu.Seconds, and
 * look up the running overlay in the active scene. The daily reward's window being open is the
 * sign that a grant arrived.
 */
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Tests.Progression;

namespace Zonefall.Game.Tests.Ads;

public class OverlayVideoTests
{
    [Theory]
    [InlineData(false, OverlayRewardedVideo.Sponsor)]
    [InlineData(true, OverlayPlacementContent.Sponsor)]
    public void AVideoWatchedToTheEndGrantsFromWhicheverProviderPlaysIt(bool primaryFails, string sponsor)
    {
        using var menu = new MenuFixture(providers: VideoProviders.Overlay(new OverlayVideoSettings { PrimaryFailsToLoad = primaryFails }));
        menu.Ads.ShowRewardedVideo(new GameObject(Ads_Runner.NoCard));
        var overlay = ActiveOverlay(menu)!;
        // This path follows the order and names of the overlay's child objects, so rearranging
        // them breaks the test.
        Assert.Equal(sponsor, overlay.Root!.Transform.GetChild(1).Find("Sponsor")!.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        menu.Seconds(OverlayVideoSettings.DefaultVideoSeconds - 0.5f);
        // Half a second is left, and the countdown rounds it up to 1.
        Assert.Equal("Reward in 1", overlay.Countdown!.Value);
        Assert.False(menu.Daily.RewardedWindow!.ActiveSelf);

        // Plays the remaining half second and the end card, with 0.1 seconds to spare.
        menu.Seconds(0.5f + VideoOverlay.EndCardSeconds + 0.1f);
        Assert.Null(ActiveOverlay(menu));
        Assert.True(menu.Daily.RewardedWindow.ActiveSelf);
    }

    [Fact]
    public void ASkippedVideoGrantsNothingAndTheNextRequestPlaysAFreshOne()
    {
        using var menu = new MenuFixture();
        menu.Ads.ShowRewardedVideo(new GameObject(Ads_Runner.NoCard));
        menu.Seconds(2f);
        menu.Tap(ActiveOverlay(menu)!.SkipButton!);
        menu.Seconds(5f);
        Assert.Null(ActiveOverlay(menu));
        Assert.False(menu.Daily.RewardedWindow!.ActiveSelf);

        menu.Ads.ShowRewardedVideo(null);
        Assert.Equal(0f, ActiveOverlay(menu)!.Played);
    }

    [Fact]
    public void LeavingTheSceneDuringAVideoEndsItWithoutAGrant()
    {
        using var menu = new MenuFixture();
        menu.Ads.ShowRewardedVideo(null);
        menu.Seconds(1f);
        menu.Restart();
        Assert.Null(ActiveOverlay(menu));
        // Longer than the video had left, so a grant still pending from the old scene would show
        // up by now.
        menu.Seconds(6f);
        Assert.False(menu.Daily.RewardedWindow!.ActiveSelf);
        menu.Ads.ShowRewardedVideo(null);
        Assert.NotNull(ActiveOverlay(menu));
    }

    private static VideoOverlay? ActiveOverlay(MenuFixture menu) => menu.Host.Scenes.ActiveScene.FindObjectOfType<VideoOverlay>();
}
