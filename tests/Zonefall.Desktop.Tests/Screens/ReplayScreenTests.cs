using Raylib_cs;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Fighters;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;
using Zonefall.Game.Replays;

namespace Zonefall.Desktop.Tests.Screens;

/// <summary>
/// Pictures of replays, in windows of the sizes in ZONEFALL_SHOT_SIZES (default 1280x720), kept in ZONEFALL_SHOTS
/// when it names a folder: a match played back at 2 × following a bot, whom the bar does not cover, and the Career
/// window's list of replays with a damaged one and one of another version among them, and the results window's row
/// of buttons with REPLAY among them.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ReplayScreenTests
{
    [NeedsDisplayFact]
    public void PlaybackFollowingABotAndTheListOfReplays()
    {
        using var temp = new TempFolder();
        var folder = Environment.GetEnvironmentVariable("ZONEFALL_SHOTS") is { Length: > 0 } kept ? kept : temp.Path;
        Directory.CreateDirectory(folder);
        var tape = Recorded(seed: 3, seconds: 100f);
        foreach (var size in (Environment.GetEnvironmentVariable("ZONEFALL_SHOT_SIZES") ?? "1280x720").Split(','))
        {
            var parts = size.Split('x');
            var (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
            Playback(tape, width, height, Path.Combine(folder, $"replay-2x-following-a-bot-{size}.png"));
            List(tape, width, height, temp.File("replays-" + size), Path.Combine(folder, $"replays-list-{size}.png"));
            Results(width, height, "Game", Path.Combine(folder, $"results-replay-button-{size}.png"));
        }
    }

    /// <summary>The results window with its REPLAY button among the others of its row.</summary>
    private static void Results(int width, int height, string scene, string path)
    {
        using var tour = new ScreenTour(width, height, scene, tutorialStep: 2);
        tour.Seconds(2f);
        tour.Manager.GameOver();
        tour.Until(() => tour.Manager.GameOverWindow!.ActiveSelf);
        tour.Seconds(0.8f);
        Assert.NotNull(tour.Manager.GameOverWindow!.Transform.GetChild(0).Find(ReplayButton.Name));
        tour.Shot(path);
    }

    private static void Playback(MatchTape tape, int width, int height, string path)
    {
        using var tour = new ScreenTour(width, height, "Main", tutorialStep: 2);
        var desk = ReplayDesk.Of(tour.Host);
        desk.PlayNow(tape);
        var viewer = desk.Viewer!;
        viewer.SetSpeed(3);
        for (var shown = 0; shown < 20000 && !desk.PlaybackOver && LiveBot(tour) is null; shown++)
            Show(tour, viewer);
        Assert.NotNull(LiveBot(tour));
        viewer.SetSpeed(2);
        viewer.Step(1);
        for (var shown = 0; shown < 90; shown++)
            Show(tour, viewer);
        Assert.Equal(2f, viewer.Speed);
        Assert.NotNull(viewer.Followed?.GetComponent<EnemyController>());
        tour.Shot(path);
        Assert.True(File.Exists(path));
        var covering = tour.CoverOver(viewer.Followed!.Transform);
        Assert.True(covering.Count == 0, "the followed bot is covered by " + string.Join(", ", covering));
    }

    /// <summary>A shown frame, in a window of its own size, as the window loop gives it.</summary>
    private static void Show(ScreenTour tour, ReplayViewer viewer)
    {
        tour.Host.ScreenWidth = Raylib.GetRenderWidth();
        tour.Host.ScreenHeight = Raylib.GetRenderHeight();
        viewer.ShowFrame(ScreenTour.Frame);
    }

    private static void List(MatchTape tape, int width, int height, string replays, string path)
    {
        var shelf = new ReplayShelf(replays);
        for (var i = 0; i < 5; i++)
            shelf.Save(tape);
        var files = Directory.GetFiles(replays).Order(StringComparer.Ordinal).ToArray();
        // one cut short, one from another version of the game
        File.WriteAllBytes(files[1], File.ReadAllBytes(files[1])[..200]);
        var other = File.ReadAllBytes(files[3]);
        other[13] = (byte)(other[13] == (byte)'9' ? '8' : '9');
        File.WriteAllBytes(files[3], other);

        using var tour = new ScreenTour(width, height, "Main", tutorialStep: 2, replayFolder: replays, profile: store => store.SetInt("OpenedDays0", 1));
        tour.Seconds(Main.LogoTime + 3f);
        var main = tour.Host.Scenes.ActiveScene.FindObjectOfType<Main>()!;
        main.OpenCareer(true);
        tour.Seconds(1.2f);
        tour.Shot(path.Replace("replays-list", "career-replays-button"));
        main.OpenReplays(true);
        tour.Seconds(1.2f);
        var list = tour.Host.Scenes.ActiveScene.FindObjectOfType<ReplayList>()!;
        Assert.Equal(5, list.Entries.Count);
        Assert.Equal(3, list.Entries.Count(entry => entry.Tape is not null));
        tour.Shot(path);
        Assert.True(File.Exists(path));
    }

    private static GameObject? LiveBot(ScreenTour tour)
    {
        if (tour.Host.Scenes.ActiveScene.FindObjectOfType<Zonefall.Game.Match.GameManager>() is not { } manager)
            return null;
        foreach (var bot in manager.AllBots)
            if (bot.ActiveInHierarchy && bot.GetComponent<EnemyController>() is { isDeath: false })
                return bot;
        return null;
    }

    /// <summary>A match the autopilot plays headless, recorded for some seconds.</summary>
    private static MatchTape Recorded(int seed, float seconds)
    {
        using var host = new GameHost(new HostServices { Seed = seed, Autoplay = true, Network = new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork) });
        GameScenes.Register(host);
        GlobalData.Tutorial_step = 2;
        host.LoadScene("Game");
        for (var t = 0f; t < seconds; t += ScreenTour.Frame)
            host.Tick(ScreenTour.Frame);
        var desk = ReplayDesk.Of(host);
        desk.RunEnding();
        return desk.Latest!;
    }
}
