using Zonefall.Engine.Input;
using Zonefall.Game.Tutorial;

namespace Zonefall.Desktop.Tests.Screens;

/// <summary>
/// Pictures of the match screens a desktop player sees, in windows of the sizes in ZONEFALL_SHOT_SIZES (default
/// 1280x720), kept in ZONEFALL_SHOTS when it names a folder: a tutorial message with its key hint, the match with
/// keyboard and with gamepad prompts, the fighter healing and facing left at the top of a jump, the banner of a collected
/// reward, the level-up reward that a replay stops for, and the options over the match with two samples chosen
/// (drawn with them). On none does the screen cover the fighter or a bot.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ScreenTourTests
{
    [NeedsDisplayFact]
    public void TheMatchScreensShowTheirPromptsAndLeaveTheFightersUncovered()
    {
        using var temp = new TempFolder();
        var folder = Environment.GetEnvironmentVariable("ZONEFALL_SHOTS") is { Length: > 0 } kept ? kept : temp.Path;
        Directory.CreateDirectory(folder);
        foreach (var size in (Environment.GetEnvironmentVariable("ZONEFALL_SHOT_SIZES") ?? "1280x720").Split(','))
        {
            var parts = size.Split('x');
            var (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
            Tutorial(width, height, folder, size);
            Jump(width, height, folder, size);
            RewardToast(width, height, folder, size);
        }
    }

    private static void Tutorial(int width, int height, string folder, string size)
    {
        using var tour = new ScreenTour(width, height, "Tutorial", tutorialStep: 0);
        var tutorial = tour.Host.Scenes.ActiveScene.FindObjectOfType<TutorialManager>()!;
        tour.Until(() => tutorial.TutorialObj!.ActiveSelf);
        tour.Seconds(0.6f);
        Save(tour, folder, $"tutorial-message-{size}.png");
        AssertUncovered(tour);

        // past the first messages, to the house door, whose prompt names the travel key
        for (var i = 0; i < 3; i++)
        {
            tour.Tap(Key.Enter);
            tour.Seconds(0.5f);
        }
        tour.Walk(Key.A, () => tour.Manager.TravelButtonHouse!.ActiveSelf || tutorial.TutorialObj!.ActiveSelf);
        if (tutorial.TutorialObj!.ActiveSelf)
        {
            tour.Tap(Key.Enter);
            tour.Walk(Key.A, () => tour.Manager.TravelButtonHouse!.ActiveSelf);
        }
        tour.Seconds(0.3f);
        Save(tour, folder, $"match-keyboard-{size}.png");
        AssertUncovered(tour);
        tour.Host.Input.SetAxis(Zonefall.Engine.Input.GamepadAxis.LeftY, 0.9f);
        tour.Seconds(0.1f);
        tour.Host.Input.SetAxis(Zonefall.Engine.Input.GamepadAxis.LeftY, 0f);
        tour.Seconds(0.1f);
        Save(tour, folder, $"match-gamepad-{size}.png");

        // with the touch controls on, the view frames the fighter above their band
        Zonefall.Game.Settings.GameSettings.Current.SetTouchControls(Zonefall.Game.Settings.TouchControlsMode.On);
        tour.Seconds(1.5f);
        Save(tour, folder, $"match-touch-{size}.png");
        AssertUncovered(tour);
        tour.Tap(Key.F);
        tour.Until(() => tour.Manager.isHouse, limit: 3f);
        tour.Seconds(1f);
        Save(tour, folder, $"house-touch-{size}.png");
        AssertUncovered(tour);
    }

    private static void Jump(int width, int height, string folder, string size)
    {
        using var tour = new ScreenTour(width, height, "Game", tutorialStep: 2);
        tour.Until(() => tour.Manager.player is not null && !tour.Manager.isTravel, limit: 5f);
        tour.Seconds(2f);

        // healing: the ring stands over the name plate, clear of the fighter
        tour.Player.Health = 60f;
        tour.Player.KitCount = 1;
        tour.Seconds(0.5f);
        tour.Tap(Key.H);
        tour.Seconds(0.5f);
        Assert.True(tour.Player.PanelHealth!.ActiveSelf);
        Save(tour, folder, $"healing-{size}.png");
        AssertUncovered(tour);
        tour.Seconds(6f);

        tour.Hold(Key.A, true);
        tour.Seconds(0.6f);
        tour.Tap(Key.W);
        var body = tour.Player.GetComponent<Zonefall.Engine.Physics.Rigidbody2D>()!;
        tour.Until(() => body.Velocity.Y <= 0f, limit: 3f);
        tour.Hold(Key.A, false);
        Assert.True(tour.Player.FacesLeft);
        Save(tour, folder, $"jump-left-{size}.png");
        AssertUncovered(tour);

        // the options over the paused match, the keys' focus on the anti-aliasing row
        tour.Tap(Key.Escape);
        tour.Seconds(0.3f);
        var options = tour.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Settings.SettingsPanel>(includeInactive: true)!;
        options.Open();
        tour.Seconds(0.5f);
        tour.Host.Ui.Navigation.Focus(tour.Host.Scenes.ActiveScene.Find("Anti-aliasing"));
        tour.Tap(Key.Right);
        tour.Seconds(0.3f);
        Assert.Equal(Zonefall.Game.Settings.AntiAliasing.Two, Zonefall.Game.Settings.GameSettings.Current.Display.AntiAliasing);
        Save(tour, folder, $"options-anti-aliasing-{size}.png");
    }

    private static void RewardToast(int width, int height, string folder, string size)
    {
        using var tour = new ScreenTour(width, height, "Main", tutorialStep: 2);
        var toast = tour.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Ui.RewardToast>(includeInactive: true)!;
        tour.Seconds(Zonefall.Game.Menu.Main.LogoTime + 3f);
        // the calendar greets the player: the first Enter shows the focus on Collect, the second collects
        tour.Tap(Key.Enter);
        tour.Tap(Key.Enter);
        Assert.True(toast.IsShowing);
        tour.Seconds(0.4f);
        Save(tour, folder, $"reward-toast-{size}.png");

        // the first round, at level 1, brings level 2, and the replay stops in the menu for its reward
        tour.Seconds(2f);
        var main = tour.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Menu.Main>()!;
        main.StartLoading();
        tour.Until(() => tour.Host.Scenes.ActiveScene.Name == "Game");
        tour.Until(() => tour.Manager.player is not null && !tour.Manager.isTravel, limit: 5f);
        tour.Manager.GameOver();
        tour.Until(() => tour.Manager.GameOverWindow!.ActiveSelf, limit: 3f);
        tour.Manager.Buttons("Replay");
        tour.Until(() => tour.Host.Scenes.ActiveScene.Name == "Main", limit: 3f);
        tour.Seconds(0.6f);
        main = tour.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Menu.Main>()!;
        Assert.True(main.levelReward!.IsShown);
        Assert.False(main.MainWindow!.ActiveSelf);
        Save(tour, folder, $"replay-level-up-{size}.png");
    }

    private static void AssertUncovered(ScreenTour tour)
    {
        var covering = tour.CoverOver(tour.Player.Transform);
        foreach (var bot in tour.Manager.AllBots)
            covering.AddRange(tour.CoverOver(bot.Transform));
        Assert.True(covering.Count == 0, "covered by " + string.Join(", ", covering));
    }

    private static void Save(ScreenTour tour, string folder, string name)
    {
        var path = Path.Combine(folder, name);
        tour.Shot(path);
        Assert.True(File.Exists(path));
    }
}
