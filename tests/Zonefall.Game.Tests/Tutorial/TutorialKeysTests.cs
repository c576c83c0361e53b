/*
 * Drives the tutorial with keys, gamepad input and direct changes to its bots. Most tests start
 * the tutorial match through TutorialPlay, wait for a message, which stops game time, and then
 * answer it or let frames run. The manager's step number decides what the next press does. The
 * hint table needs only a bare GameHost for its bindings, and the menu tour is tested in the main
 * menu with a stored step of 1.
 */
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Tutorial;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Menu;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Tests.Tutorial;

/// <summary>The tutorial on the desktop: its panel's keys, the hints of the keys in use, and bots that stay to be fought.</summary>
public class TutorialKeysTests
{
    /// <summary>
    /// Space and the pad's A are also default jump keys, so a press meant for the panel could make
    /// the player jump. The three presses lead from the landing message to the one about looking
    /// round (step 1), then to the house (step 2), and then close the panel.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadA)]
    public void ThePanelButtonAnswersEnterSpaceAndThePadsAAndTheKeyIsNoJump(Key key)
    {
        using var play = new TutorialPlay();
        play.WaitForMessage(TutorialManager.LandingMessage);
        var y = play.Player.Transform.Position.Y;
        play.Tap(key);
        play.WaitForMessage(TutorialManager.LookRoundMessage, limit: 1f);
        Assert.Equal(1, play.Tutorial.step);
        play.Tap(key);
        Assert.Equal(2, play.Tutorial.step);
        play.WaitForMessage(TutorialManager.HouseMessage, limit: 1f);
        play.Tap(key);
        Assert.False(play.PanelShown);
        Assert.Equal(1f, Time.TimeScale);
        // Nothing moves while a message stops the time. Half a second of running time would reveal
        // a jump caused by the closing press.
        play.Scenes.Seconds(0.5f);
        Assert.Equal(y, play.Player.Transform.Position.Y, 1);
    }

    [Fact]
    public void EachMessageNamesTheKeysOfTheDeviceInUseAndFollowsARebinding()
    {
        using var play = new TutorialPlay();
        play.WaitForMessage(TutorialManager.LandingMessage);
        var hint = play.Tutorial.TutorialObj!.Transform.Find("Message box")!.Find("Key hint")!.GameObject.GetComponent<Engine.UI.Text>()!;
        // One frame lets the hint line catch up with the message, and later with each change of
        // binding or device.
        play.Scenes.Seconds(ScenesFixture.Frame);
        Assert.Equal("A / D move, W jump", hint.Value);
        Assert.Equal(TutorialManager.LandingMessage, play.Message);

        Assert.True(GameSettings.Current.Bindings.TryBind(GameAction.Jump, 0, Key.J, out _));
        play.Scenes.Seconds(ScenesFixture.Frame);
        Assert.Equal("A / D move, J jump", hint.Value);

        // Pushing the stick for one frame makes the gamepad the device in use, so the hint drops
        // the keyboard keys, the new J included.
        play.Scenes.Host.Input.SetAxis(GamepadAxis.LeftX, 0.9f);
        play.Scenes.Seconds(ScenesFixture.Frame);
        play.Scenes.Host.Input.SetAxis(GamepadAxis.LeftX, 0f);
        Assert.Equal("L STICK move, PAD A jump", hint.Value);
    }

    /// <summary>
    /// The house message appears with steps 2 and 3 and gives two different hints, so the text
    /// alone does not decide the line; the step does too.
    /// </summary>
    [Theory]
    [InlineData("Kill him before he kills you.", 4, "left mouse button or K attack")]
    [InlineData("Now you have a real weapon and ammunition. Let’s heal and move on.", 5, "H heal")]
    [InlineData("There is a house nearby. I think you should go there.", 2, "A / D move, W jump")]
    [InlineData("There is a house nearby. I think you should go there.", 3, "F go through the door")]
    [InlineData("Congratulations, you've learned the basics. Let's move on.", 9, "")]
    public void TheHintLineTeachesTheMessagesKeys(string message, int step, string line)
    {
        using var host = new GameHost(new HostServices());
        var bindings = GameSettings.Current.Bindings;
        Assert.Equal(line, TutorialKeyHints.Line(TutorialKeyHints.For(message, step), bindings, InputDevice.Keyboard));
        // Touch has no keys to name, so every row gives an empty line.
        Assert.Equal("", TutorialKeyHints.Line(TutorialKeyHints.For(message, step), bindings, InputDevice.Touch));
    }

    /// <summary>The pistol bot, knocked past either barricade of the landing zone or off its ground, comes back to be fought.</summary>
    [Theory]
    [InlineData(-60f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(0f, -20f)]
    public void ATutorialBotKnockedAwayComesBack(float dx, float dy)
    {
        using var play = new TutorialPlay();
        play.Scenes.Seconds(0.5f);
        var bot = play.Tutorial.OtherObj[2];
        // Woken by hand, so the test need not play up to the step where this bot appears.
        bot.SetActive(true);
        play.Scenes.Seconds(0.2f);
        var spot = bot.Transform.Position;
        bot.Transform.Position = spot + new Vector3(dx, dy, 0f);
        // The bot also keeps flying outward: a dx of -60 gives a speed of -20 and 30 gives 20. For
        // 0 the sign is 0, so the third row only falls.
        bot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(MathF.Sign(dx) * 20f, 0f);
        play.Scenes.Seconds(0.5f);
        var x = bot.Transform.Position.X;
        Assert.InRange(x, TutorialLevels.WestBarricadeX, TutorialLevels.EastBarricadeX);
        // The third row starts 20 below the spot, and within half a second the bot must be back
        // above the fall limit.
        Assert.True(bot.Transform.Position.Y > spot.Y - TutorialBotKeeper.FallDepth);
    }

    [Fact]
    public void BarricadesHoldBotsAsTheyHoldThePlayer()
    {
        using var play = new TutorialPlay();
        play.Scenes.Seconds(0.5f);
        var bot = play.Tutorial.OtherObj[2];
        bot.SetActive(true);
        play.Scenes.Seconds(0.2f);
        // a knock-back west from beside the west barricade: held on its east side
        bot.Transform.Position = new Vector3(TutorialLevels.WestBarricadeX + 1.5f, bot.Transform.Position.Y, 0f);
        bot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-15f, 3f);
        // Starting 1.5 from the barricade at a speed of 15, the bot gets there in about 0.1
        // seconds. Each frame is checked, because a bot that slipped through and was put back
        // would pass a single check at the end.
        for (var i = 0; i < 30; i++)
        {
            play.Scenes.Seconds(ScenesFixture.Frame);
            Assert.True(bot.Transform.Position.X >= TutorialLevels.WestBarricadeX, $"frame {i}: at {bot.Transform.Position.X}");
        }
    }

    /// <summary>During the menu tour the panel stands over the menu: neither Tab nor the mouse reaches Play.</summary>
    [Fact]
    public void PlayCannotStartAMatchWhileATourMessageShows()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 1));
        var tutorial = game.Find<TutorialManager>();
        game.Until(() => tutorial.TutorialObj!.ActiveSelf && tutorial.TutorialText!.Value == TutorialManager.RankMessage, limit: ScenesFixture.FirstRunToMainWindow + 2f);
        var navigation = game.Host.Ui.Navigation;
        // A set that also takes null, so a Tab that leaves nothing focused would show up as a
        // second entry and fail the comparison.
        var reached = new HashSet<string?>();
        for (var i = 0; i < 12; i++)
        {
            game.Tap(Key.Tab);
            reached.Add(navigation.Focused?.Name);
        }
        Assert.Equal(new[] { TutorialPanel.ButtonName }, reached);
        game.Click("Play button");
        // Gives a wrongly started match time to load before the scene's name is checked.
        game.Seconds(3f);
        Assert.Equal("Main", game.Scene);
        Assert.Equal(1, GlobalData.Tutorial_step);
    }

    /// <summary>The tutorial's round pays no bonus, so its results offer no video that would say a reward was earned.</summary>
    [Fact]
    public void TheTutorialsResultsOfferNoVideo()
    {
        using var play = new TutorialPlay();
        play.Scenes.Seconds(0.5f);
        // Ends the round directly, without playing it out; the results window follows after a
        // while.
        play.Manager.GameOver();
        play.Scenes.Until(() => play.Manager.GameOverWindow!.ActiveSelf, limit: 10f);
        Assert.False(play.Manager.VideoRewardedButton!.ActiveInHierarchy);
    }
}
