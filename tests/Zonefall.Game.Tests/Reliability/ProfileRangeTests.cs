using Zonefall.Engine.Platform;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// Stored values no build of the game writes, as an edited or damaged profile may hold them: the menu, its windows and
/// two matches with a replay between them run without an exception, and every screen on the way stays readable.
/// </summary>
public class ProfileRangeTests
{
    public static TheoryData<string, Action<IPreferenceStore>> OddProfiles => new()
    {
        { "a normal profile", _ => { } },
        { "skin 99", store => store.SetInt("SelectedSkin", 99) },
        { "skin -5", store => store.SetInt("SelectedSkin", -5) },
        { "a negative level", store => store.SetInt("LevelPlayer", -7) },
        { "a level of a million", store => store.SetInt("LevelPlayer", 1_000_000) },
        { "mission 20 selected", store => store.SetInt("SelectedActiveMission0", 20) },
        { "the most coins an int holds", store => { store.SetInt("Coin", int.MaxValue); store.SetInt("Diamond", int.MaxValue); } },
        { "negative coins", store => { store.SetInt("Coin", int.MinValue); store.SetInt("Diamond", -1); } },
        { "experience out of range", store => store.SetFloat("ExpPlayer", 1e9f) },
        { "experience not a number", store => store.SetFloat("ExpPlayer", float.NaN) },
        { "a nickname of 10,000 characters", store => store.SetString("Nickname", new string('W', 10_000)) },
        { "a nickname of words", store => store.SetString("Nickname", string.Join(' ', Enumerable.Repeat("Bob", 2_000))) },
        { "a nickname of control characters", store => store.SetString("Nickname", "\0Ann\n\u001B[31m\a\r\tX\u007F") },
        { "an empty nickname", store => store.SetString("Nickname", "") },
        { "a flag that does not exist", store => store.SetString("NumberFlag", "zz-nowhere") },
        { "avatar 50", store => store.SetInt("avatarSelectedNumber", 50) },
        { "avatar -1", store => store.SetInt("avatarSelectedNumber", -1) },
        { "opened avatars out of range", store => { store.SetInt("isOpenedAvatars3", 7); store.SetInt("isOpenedSkins0", -2); } },
        { "counters out of range", store =>
            {
                for (var i = 0; i < 14; i++)
                    store.SetInt("MissionValue" + i, int.MaxValue);
                store.SetInt("LeadboardKills", int.MaxValue);
                store.SetInt("SessionCount", int.MaxValue);
                store.SetInt("isReadyShowLevelUp", 9);
            }
        },
        { "everything at once", store =>
            {
                store.SetInt("SelectedSkin", 99);
                store.SetInt("LevelPlayer", -7);
                store.SetInt("SelectedActiveMission0", 20);
                store.SetInt("Coin", int.MaxValue);
                store.SetString("Nickname", new string('W', 10_000) + "\0\n");
                store.SetString("NumberFlag", "zz-nowhere");
                store.SetInt("avatarSelectedNumber", 50);
            }
        },
    };

    [Theory]
    [MemberData(nameof(OddProfiles))]
    public void MenuAndTwoMatchesRunAndStayReadable(string profile, Action<IPreferenceStore> write)
    {
        using var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            // today's calendar day is collected, so no reward window covers the menu's buttons
            store.SetInt("OpenedDays0", 1);
            write(store);
        }, seed: profile.Length);
        var problems = new List<string>();
        var countsBefore = Counts(game.Store);

        game.Seconds(ScenesFixture.FirstRunToMainWindow);
        Look(game, problems);
        VisitMenuWindows(game, problems);
        game.Click("Play button");
        game.Until(() => game.Scene == "Game");
        PlayRound(game, problems);
        game.Click("Replay button");
        game.Until(() => game.Scene == "Main");
        Look(game, problems);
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
