using Zonefall.Engine.Platform;
using Zonefall.Game.Match;
using Zonefall.Game.Menu;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// A tour of the game on a profile: the menu with today's reward and each of its windows, a match with its pause and
/// map, the results, a replay (with the level-up reward it stops for), a second match and back to the menu. No step may raise an exception, every screen on
/// the way has to stay readable, the menu's pictures of the player show something, and the counts a round adds to
/// never go down.
/// </summary>
internal static class ProfileTour
{
    /// <summary>The whole tour on a profile past the tutorial with the given values written into it.</summary>
    public static void Run(string profile, Action<IPreferenceStore> write)
    {
        using var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            write(store);
        }, seed: profile.Length);
        var problems = new List<string>();
        var countsBefore = Counts(game.Store);

        game.Seconds(ScenesFixture.FirstRunToMainWindow + 1f);
        Look(game, problems);
        // today's calendar reward comes up over the main window
        Open(game, problems, "Collect button");
        VisitMenuWindows(game, problems);
        game.Click("Play button");
        game.Until(() => game.Scene == "Game");
        PlayRound(game, problems);
        game.Click("Replay button");
        game.Until(() => game.Scene == "Main");
        Look(game, problems);
        // a level the round brought stops the replay for its reward, and only then
        game.Seconds(ScenesFixture.Frame);
        var levelUp = game.Find<StartMainWindow>();
        Assert.Equal(game.Store.GetInt("isReadyShowLevelUp") == 1, levelUp.IsShown);
        if (levelUp.IsShown)
            Open(game, problems, "Collect button");
        game.Until(() => game.Scene == "Game");
        PlayRound(game, problems);
        game.Click("Main button");
        game.Until(() => game.Scene == "Main" && game.Main.MainWindow!.ActiveSelf);
        Look(game, problems);

        Assert.True(problems.Count == 0, profile + ":\n" + string.Join('\n', problems.Distinct()));
        // the menu's pictures of the player show a flag and an avatar, never a blank square
        Assert.NotNull(game.Main.FlagImageMain!.Sprite);
        Assert.All(game.Main.AvatarsImage, image => Assert.NotNull(image.Sprite));
        // two rounds only ever add to the player's counts, however large they were
        var countsAfter = Counts(game.Store);
        foreach (var (key, before) in countsBefore)
            Assert.True(countsAfter[key] >= before, $"{profile}: {key} went from {before} to {countsAfter[key]}");
    }

    /// <summary>The stored counts that a round adds to.</summary>
    private static Dictionary<string, int> Counts(IPreferenceStore store)
    {
        var counts = new Dictionary<string, int>();
        foreach (var key in new[] { "Coin", "LeadboardKills", "LevelPlayer", "SessionCount" })
            counts[key] = store.GetInt(key, 0);
        for (var i = 0; i < 14; i++)
            counts["MissionValue" + i] = store.GetInt("MissionValue" + i, 0);
        return counts;
    }

    /// <summary>Each of the main window's buttons but Play, with the windows behind it, and back.</summary>
    private static void VisitMenuWindows(ScenesFixture game, List<string> problems)
    {
        Open(game, problems, "Settings button", "Edit profile button", "Flag button", "Back button", "Avatar button", "Back button", "Confirm button");
        foreach (var section in new[] { "Missions button", "Rewards button", "Shop button", "Leaderboard button" })
            Open(game, problems, section, "Back button");
        Open(game, problems, "Settings button", "Back button");
    }

    /// <summary>A few seconds of a match with its pause and map screens, then the player's death and the results.</summary>
    private static void PlayRound(ScenesFixture game, List<string> problems)
    {
        game.Seconds(3f);
        Look(game, problems);
        Open(game, problems, "Settings button", "Resume button", "Map button", "Close button");
        var manager = game.Find<GameManager>();
        RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
        game.Seconds(1f);
        Look(game, problems);
    }

    /// <summary>Presses the buttons one after another, looking at each screen once its fade has played out.</summary>
    private static void Open(ScenesFixture game, List<string> problems, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Click(button);
            game.Seconds(2f * Zonefall.Game.Menu.Main.FadeTime + 0.2f);
            Look(game, problems);
        }
    }

    private static void Look(ScenesFixture game, List<string> problems) => problems.AddRange(Readability.Problems(game.Host));
}
