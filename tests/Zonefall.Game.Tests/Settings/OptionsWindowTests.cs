/*
 * Opens the options window inside a running match and works its rows by clicks and raw pointer
 * events, checking both the settings object and the text the row shows. It is one long scenario
 * over a shared GameSettings.Current, so each expected value builds on the clicks before it and
 * the steps cannot be reordered freely. Value and ChoiceValue read the shown text back from the
 * scene.
 */
using System.Numerics;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Settings;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Settings;

public class OptionsWindowTests
{
    [Fact]
    public void TheRowsChangeTheSettingsByPointerAndShowChangesMadeElsewhere()
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), scene: "Game");
        var scene = game.Host.Scenes.ActiveScene;
        var settings = GameSettings.Current;
        game.Seconds(0.5f);
        game.Click("Settings button");
        game.Click("Options button");
        game.Seconds(0.4f);

        // the slider's track: a press at a quarter of its length, then a drag past its end
        var track = scene.Find("Master volume")!.Transform.Find("Track")!.GameObject.GetComponent<RectTransform>()!;
        var rect = track.ScreenRect;
        // On a track that starts at x = 100 and is 200 wide this is x = 150, a quarter of the way,
        // hence the volume of 0.25.
        var quarter = new Vector2(rect.X + rect.Width / 4f, rect.Center.Y);
        game.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, 0, quarter));
        game.Host.Tick(ScenesFixture.Frame);
        Assert.Equal(0.25f, settings.MasterVolume, 2);
        // The target lies 50 past the track's right edge, so the volume has to stop at 1 and not
        // run beyond it.
        game.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Move, 0, new Vector2(rect.XMax + 50f, rect.Center.Y)));
        game.Host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, 0, new Vector2(rect.XMax + 50f, rect.Center.Y)));
        game.Host.Tick(ScenesFixture.Frame);
        Assert.Equal(1f, settings.MasterVolume);
        Assert.Equal("100%", Value(game, "Master volume"));

        // Taken after the volume changes, so the two display rows clicked next account for the
        // whole rise of 2.
        var revision = settings.Display.Revision;
        game.Click("Window size");
        Assert.Equal((1366, 768), (settings.Display.Width, settings.Display.Height));
        Assert.Equal("1366 × 768", ChoiceValue(game, "Window size"));
        game.Click("Vertical sync");
        Assert.False(settings.Display.VSync);
        Assert.Equal(revision + 2, settings.Display.Revision);

        // a size is for a window only; full screen dims and locks the row
        settings.Display.SetMode(WindowMode.Fullscreen);
        // The mode was set in code and not through its row; the row needs frames to pick the
        // change up.
        game.Seconds(0.1f);
        Assert.Equal("FULL SCREEN", ChoiceValue(game, "Window mode"));
        Assert.False(scene.Find("Window size")!.GetComponent<Button>()!.Interactable);
        game.Click("Window size");
        Assert.Equal(1366, settings.Display.Width);

        // One click for each cap in the list goes full circle to the default, however many caps
        // there are. Two further clicks then lead to 120.
        for (var i = 0; i < DisplaySettings.FrameCaps.Length; i++)
            game.Click("Frame cap");
        Assert.Equal(DisplaySettings.DefaultFrameCap, settings.Display.FrameCap);
        game.Click("Frame cap");
        game.Click("Frame cap");
        Assert.Equal("120 FPS", ChoiceValue(game, "Frame cap"));

        Assert.Equal("OFF", ChoiceValue(game, "Anti-aliasing"));
        game.Click("Anti-aliasing");
        game.Click("Anti-aliasing");
        Assert.Equal((AntiAliasing.Four, "4×"), (settings.Display.AntiAliasing, ChoiceValue(game, "Anti-aliasing")));
        // Two clicks went from Off to Four; the third wraps round to Off.
        game.Click("Anti-aliasing");
        Assert.Equal(AntiAliasing.Off, settings.Display.AntiAliasing);

        Assert.Equal("NORMAL", ChoiceValue(game, "Bot difficulty"));
        game.Click("Bot difficulty");
        Assert.Equal((BotDifficulty.Hard, "HARD"), (settings.BotDifficulty, ChoiceValue(game, "Bot difficulty")));
        Assert.Equal((int)BotDifficulty.Hard, game.Store.GetInt(GameSettings.BotDifficultyKey));
        game.Click("Bot difficulty");
        Assert.Equal("EASY", ChoiceValue(game, "Bot difficulty"));
    }

    private static string Value(ScenesFixture game, string row) =>
        game.Host.Scenes.ActiveScene.Find(row)!.Transform.Find("Value")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Rows that step through choices hold their text one level deeper, under "Choice", than the
    /// slider row that Value reads.
    /// </summary>
    private static string ChoiceValue(ScenesFixture game, string row) =>
        game.Host.Scenes.ActiveScene.Find(row)!.Transform.Find("Choice")!.Find("Value")!.GameObject.GetComponent<Text>()!.Value;
}
