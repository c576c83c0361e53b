/*
 * Checks what the menu does from its first frame up to the loading of a match. The tests build a
 * ScenesFixture, which loads the Main scene over an in-memory profile, then step frames of 1/60 s
 * and read the windows, the store and the static GlobalData. Waiting with Until gives the game
 * time a stage took, which is compared with the sum of its parts. Loading Main again in the same
 * fixture stands for coming back to the menu, while a second fixture on the same store stands for
 * a restart.
 */
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Menu;

public class MenuStartTests
{
    [Fact]
    public void AFirstRunShowsTheLogoThenTheLoadingScreenThenTheMainWindow()
    {
        using var menu = new ScenesFixture();
        var main = menu.Main;
        menu.Seconds(ScenesFixture.Frame);
        Assert.True(main.StartLogoWindow!.ActiveSelf);
        Assert.False(main.MainWindow!.ActiveSelf);

        var logo = menu.Until(() => main.CheckInternetWindow!.ActiveSelf);
        // One frame was already spent before the wait began, so the range allows 0.05 s, three
        // frames, either way.
        Assert.InRange(logo, Main.LogoTime - 0.05f, Main.LogoTime + 0.05f);
        Assert.True(main.StartLogoWindow.ActiveSelf);
        menu.Seconds(ScenesFixture.Frame);
        Assert.False(GlobalData.isFirstGame);

        var loading = menu.Until(() => main.MainWindow.ActiveSelf);
        // With a network the check passes at once, and what remains is two seconds of loading plus
        // one fade.
        Assert.InRange(loading, 2f + Main.FadeTime - 0.05f, 2f + Main.FadeTime + 0.05f);
        Assert.False(main.StartLogoWindow.ActiveSelf);
        Assert.False(menu.Find<LoadingManager>().LoadingWindow!.ActiveSelf);
    }

    [Fact]
    public void MenuStartAsksThePluginAndShowsTheStoredProfile()
    {
        using var menu = new ScenesFixture(store =>
        {
            store.SetString("Nickname", "Skyfall");
            store.SetString("NumberFlag", "fr");
            store.SetInt("LevelPlayer", 7);
            store.SetFloat("ExpPlayer", 0.4f);
            store.SetInt("Coin", 1234);
            store.SetInt("Diamond", 56);
            store.SetInt("Tutorial_step", 2);
        }, fallbackAds: true);
        var main = menu.Main;
        menu.Seconds(ScenesFixture.Frame);

        Assert.True(GlobalData.isFallbackAdsReady);
        Assert.True(main.FPM!.FallbackAdsTriggerObj!.ActiveSelf);
        Assert.Contains("----Init plugin----", menu.Log.Lines);
        Assert.Equal(("Skyfall", "7", 0.4f, "fr"), (main.NicknameMain!.Value, main.LevelMain!.Value, main.ExpBar!.FillAmount, main.FlagImageMain!.Sprite!.Name));
        // The coins have two texts, one in the main window and one in the avatar picker, and both
        // must be filled at the start.
        Assert.Equal(("1234", "56", "1234"), (main.CoinMain!.Value, main.GemsMain!.Value, main.CoinSelectAvatars!.Value));
        Assert.Equal(("Skyfall", "fr"), (main.NameInput!.Text, main.numberFlag));

        // currencies follow every change within a frame
        GlobalData.Coin = 5;
        // Only the static value was changed and nothing told the menu, so the text has to pick it
        // up in its own frame update.
        menu.Seconds(ScenesFixture.Frame);
        Assert.Equal("5", main.CoinMain.Value);
    }

    [Fact]
    public void ANewProfileLeavesTheEditorAsTheSceneMadeIt()
    {
        // A flag is stored without a nickname. The editor then ignores the stored "fr" and keeps
        // its empty field and "us".
        using var menu = new ScenesFixture(store => store.SetString("NumberFlag", "fr"));
        menu.Seconds(ScenesFixture.Frame);
        Assert.Equal(("", "us"), (menu.Main.NameInput!.Text, menu.Main.numberFlag));
    }

    [Fact]
    public void TheFallbackAdsAnswerSkipsTheTutorial()
    {
        using var menu = new ScenesFixture(fallbackAds: true);
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        Assert.True(menu.Main.MainWindow!.ActiveSelf);
        // Nothing was stored for the tutorial, so the 3 was written by the menu during its start.
        Assert.Equal(3, menu.Store.GetInt("Tutorial_step"));
    }

    [Fact]
    public void SessionCountCountsRunsOfTheAppNotVisitsOfTheMenu()
    {
        var store = new MemoryPreferenceStore();
        // The block disposes the first host before the second fixture starts, so the store is all
        // that is handed on between the two runs.
        using (var menu = new ScenesFixture(store: store))
        {
            menu.Seconds(ScenesFixture.FirstRunToMainWindow);
            Assert.Equal(1, store.GetInt("SessionCount"));
            ReturnToMenu(menu);
            Assert.Equal(1, store.GetInt("SessionCount"));
        }
        using var restarted = new ScenesFixture(store: store);
        restarted.Seconds(ScenesFixture.Frame);
        Assert.Equal(2, store.GetInt("SessionCount"));
    }

    [Fact]
    public void WithTheTestSettingEveryMenuCreationCountsARun()
    {
        using var menu = new ScenesFixture();
        // The setting must be in place before the first tick, because the start of the menu reads
        // it.
        menu.Main.isTest = true;
        menu.Seconds(1f);
        Assert.False(menu.Main.CheckInternetWindow!.ActiveSelf);
        Engine.Scenes.Load("Main");
        menu.Seconds(ScenesFixture.Frame);
        // Main is looked up in the active scene on each access, so after the reload this is a new
        // object whose setting has to be made again before its next tick.
        menu.Main.isTest = true;
        menu.Seconds(ScenesFixture.Frame);
        Assert.True(GlobalData.isFirstGame);
        Assert.Equal(2, menu.Store.GetInt("SessionCount"));
    }

    [Fact]
    public void AReplayRequestGoesStraightToTheNextMatch()
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        // The request travels in a static field because the Main object of the old scene does not
        // survive the load.
        GlobalData.isLoading = true;
        Engine.Scenes.Load("Main");
        menu.Seconds(2f * ScenesFixture.Frame);
        var main = menu.Main;
        // The new menu takes the request over into its own field and clears the static one, so a
        // later visit does not replay again.
        Assert.False(GlobalData.isLoading);
        Assert.True(main.isLoading);
        Assert.True(main.LoadingAnim!.GameObject.ActiveSelf);
        Assert.False(main.StartLogoWindow!.ActiveSelf);

        var mainWindowSeen = false;
        var waited = menu.Until(() =>
        {
            // The condition runs before each tick and the result is accumulated, so a window shown
            // for a single frame is caught. The scene name is tested first because main still
            // refers to the menu's object after the switch.
            mainWindowSeen |= menu.Scene == "Main" && (main.MainWindow!.ActiveSelf || main.CheckInternetWindow!.ActiveSelf);
            return menu.Scene == "Game";
        });
        Assert.False(mainWindowSeen);
        Assert.InRange(waited, 2f + Main.FadeTime - 0.05f, 2f + Main.FadeTime + 0.05f);
    }

    [Theory]
    [InlineData(0, "Tutorial")]
    [InlineData(2, "Game")]
    [InlineData(3, "Game")]
    public void PlayLoadsTheTutorialMatchForANewPlayerAndANormalMatchAfterwards(int tutorialStep, string scene)
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", tutorialStep));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        menu.Click("Play button");
        // Waiting for any scene other than Main lets a wrong target fail below by its name instead
        // of by a timeout.
        var waited = menu.Until(() => menu.Scene != "Main");
        Assert.Equal(scene, menu.Scene);
        // the main window closes, the bar fills for two seconds, then the fade
        Assert.InRange(waited, Main.FadeTime + 2f + Main.FadeTime - 0.1f, Main.FadeTime + 2f + Main.FadeTime + 0.1f);
    }

    [Fact]
    public void TwoPressesOfPlayStartOneMatch()
    {
        using var menu = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        menu.Seconds(ScenesFixture.FirstRunToMainWindow);
        menu.Click("Play button");
        // The second press comes two frames after the first, while the main window is still
        // closing and its button can still be found.
        menu.Click("Play button");
        var loads = menu.Host.Scenes.LoadCount;
        menu.Until(() => menu.Scene == "Game");
        Assert.Equal(loads + 1, menu.Host.Scenes.LoadCount);
        // Another second of frames would reveal a second load that was only delayed.
        menu.Seconds(1f);
        Assert.Equal(loads + 1, menu.Host.Scenes.LoadCount);
    }

    /// <summary>The way back from a match by its menu button: the scene loads again in the same run.</summary>
    internal static void ReturnToMenu(ScenesFixture menu)
    {
        Engine.Scenes.Load("Main");
        menu.Seconds(2f * ScenesFixture.Frame);
        Assert.True(menu.Main.MainWindow!.ActiveSelf);
    }
}
