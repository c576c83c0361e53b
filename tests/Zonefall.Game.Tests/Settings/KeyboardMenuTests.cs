using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Settings;

public class KeyboardMenuTests
{
    [Fact]
    public void TheKeyboardAloneTakesThePlayerFromStartUpThroughTheOptionsToAMatch()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2));
        var navigation = game.Host.Ui.Navigation;
        game.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);

        // the day's reward greets the player; the first key shows where the focus is, the next presses
        Key(game, Engine.Input.Key.Enter, "Collect button");
        Key(game, Engine.Input.Key.Enter);
        game.Until(() => navigation.Focused?.Name == "Play button", limit: 3f);
        Assert.True(FrameOn(game, "Play button"), "the focus is not shown on Play");

        // Tab reads the window from the top left: Play, the last, goes round to the profile card, the career beside it,
        // then the settings
        Key(game, Engine.Input.Key.Tab, "Profile card");
        Key(game, Engine.Input.Key.Tab, "Career button");
        Key(game, Engine.Input.Key.Tab, "Settings button");
        Key(game, Engine.Input.Key.Enter);
        game.Until(() => navigation.Focused?.Name == "Close button", limit: 2f);
        Key(game, Engine.Input.Key.Down, "Edit profile button");
        Key(game, Engine.Input.Key.Down, "Options button");
        Key(game, Engine.Input.Key.Enter, "Master volume");

        Key(game, Engine.Input.Key.Left);
        Key(game, Engine.Input.Key.Left, "Master volume");
        Assert.Equal(0.9f, GameSettings.Current.MasterVolume, 3);
        Assert.Equal(0.9f, game.Store.GetFloat(GameSettings.MasterVolumeKey), 3);
        Key(game, Engine.Input.Key.Down, "Effects volume");
        Key(game, Engine.Input.Key.Down, "Screen shake");
        Key(game, Engine.Input.Key.Down, "Touch controls");
        Key(game, Engine.Input.Key.Enter, "Touch controls");
        Assert.Equal(TouchControlsMode.On, GameSettings.Current.TouchControls);
        Key(game, Engine.Input.Key.Enter, "Touch controls");
        Assert.Equal(TouchControlsMode.Off, GameSettings.Current.TouchControls);

        // closing a window gives the focus back to the button that opened it
        Key(game, Engine.Input.Key.Escape);
        game.Until(() => navigation.Focused?.Name == "Options button", limit: 1f);
        Key(game, Engine.Input.Key.Down, "Back button");
        Key(game, Engine.Input.Key.Enter);
        game.Until(() => navigation.Focused?.Name == "Settings button", limit: 2f);
        Key(game, Engine.Input.Key.Down, "Timed reward button");
        Key(game, Engine.Input.Key.Down, "Play button");
        Key(game, Engine.Input.Key.Enter);
        game.Until(() => game.Scene == "Game");

        // the match shows what the options chose
        game.Seconds(0.5f);
        var sticks = game.Host.Scenes.ActiveScene.Find("Move joystick")!.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false), (sticks.Alpha, sticks.BlocksRaycasts));
    }

    [Fact]
    public void TheBindingsWindowTakesTheNextKeyRefusesATakenOneAndLetsEscCancel()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), scene: "Game");
        var scene = game.Host.Scenes.ActiveScene;
        var rebind = game.Find<RebindPanel>();
        game.Seconds(0.5f);
        game.Click("Settings button");
        game.Click("Options button");
        game.Click("Key bindings button");
        Assert.True(rebind.GameObject.ActiveSelf);

        game.Click("JUMP KEY");
        Assert.True(rebind.IsCapturing);
        Assert.Equal("...", Caption(scene, "JUMP KEY"));
        Key(game, Engine.Input.Key.J);
        Assert.False(rebind.IsCapturing);
        Assert.Equal("J", Caption(scene, "JUMP KEY"));
        Assert.Equal("JUMP is now J.", rebind.Message!.Value);
        Assert.Equal("J", game.Store.GetString("settings.key.Jump.0"));

        game.Click("JUMP KEY");
        Key(game, Engine.Input.Key.E);
        Assert.Equal("E is already used for PICK UP.", rebind.Message.Value);
        Assert.Equal(Art.UiArt.Danger, rebind.Message.Color);
        Assert.Equal("J", Caption(scene, "JUMP KEY"));

        // Esc leaves a key slot as it was, but is a key like any other for the pause
        game.Click("JUMP ALT KEY");
        Key(game, Engine.Input.Key.Escape);
        Assert.Equal(("SPACE", true), (Caption(scene, "JUMP ALT KEY"), rebind.GameObject.ActiveSelf));
        game.Click("PAUSE KEY");
        Key(game, Engine.Input.Key.Backspace);
        game.Click("PAUSE ALT KEY");
        Key(game, Engine.Input.Key.Escape);
        Assert.Equal(("-", "ESC"), (Caption(scene, "PAUSE KEY"), Caption(scene, "PAUSE ALT KEY")));

        // the pad's column waits for a pad button only, and gives up after a while
        game.Click("HEAL GAMEPAD");
        Key(game, Engine.Input.Key.Q);
        Assert.True(rebind.IsCapturing);
        game.Seconds(RebindPanel.CaptureSeconds);
        Assert.False(rebind.IsCapturing);
        Assert.Equal("D-PAD UP", Caption(scene, "HEAL GAMEPAD"));

        game.Click("Reset button");
        Assert.Equal(("W", "ESC", "P"), (Caption(scene, "JUMP KEY"), Caption(scene, "PAUSE KEY"), Caption(scene, "PAUSE ALT KEY")));
        Key(game, Engine.Input.Key.Escape);
        game.Until(() => !rebind.GameObject.ActiveSelf, limit: 1f);
        Assert.True(scene.Find("Options window")!.ActiveSelf);
    }

    private static string Caption(Scene scene, string cell) => scene.Find(cell)!.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>The focus frame is shown around the control of that name.</summary>
    private static bool FrameOn(ScenesFixture game, string control)
    {
        var frame = game.Host.Scenes.ActiveScene.Find(control)?.Transform.Find("Focus frame");
        return frame is { GameObject.ActiveInHierarchy: true };
    }

    /// <summary>A key down for a frame and up again; then, if named, the control that must have the focus.</summary>
    private static void Key(ScenesFixture game, Key key, string? focused = null)
    {
        PauseTests.Press(game, key);
        if (focused is not null)
            Assert.Equal(focused, game.Host.Ui.Navigation.Focused?.Name);
    }
}
