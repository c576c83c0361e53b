using Zonefall.Game.Match;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// Minutes of random presses, joystick drags, keys and typing on whatever screen is up — menu windows, the match,
/// its map, pause and results — raise no exception. A screen the monkey stays on too long is left the way a player
/// would leave it, so every screen gets its share.
/// </summary>
public class MonkeyTests
{
    /// <summary>Game time in the menu before Play is pressed for the monkey.</summary>
    private const float LongestInMenu = 40f;

    /// <summary>Game time in a match before the player falls for the monkey: drawn anew for each match, up to this.</summary>
    private const int LongestInMatch = 30;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void RandomPlayOnEveryScreenRaisesNothing(int seed, int tutorialStep)
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", tutorialStep), seed: seed);
        var monkey = new ScreenMonkey(game.Host, seed);
        var stays = new Random(seed);
        var scenes = new HashSet<string>();
        var resultsSeen = false;
        var scene = game.Scene;
        var leaveAt = LongestInMenu;

        while (monkey.Seconds < SoakSettings.Minutes * 60f)
        {
            monkey.Act();
            if (game.Scene != scene)
            {
                scene = game.Scene;
                // the first round is ended soon, so the results are played with however the monkey leaves matches
                leaveAt = monkey.Seconds + (scene == "Main" ? LongestInMenu : resultsSeen ? stays.Next(1, LongestInMatch) : 1f);
            }
            scenes.Add(scene);
            if (monkey.Seconds < leaveAt)
                continue;
            if (scene == "Main")
            {
                game.Main.StartLoading();
            }
            else
            {
                EndRound(game);
                resultsSeen = true;
            }
            leaveAt = float.MaxValue;
        }

        Assert.Contains("Main", scenes);
        Assert.Contains("Game", scenes);
        Assert.True(resultsSeen, "no round was ended");
    }

    /// <summary>The player falls, out of a paused match if it was paused, and the results come up (unless he fell already).</summary>
    private static void EndRound(ScenesFixture game)
    {
        var manager = game.Find<GameManager>();
        // a player fallen already may be watching the match on, the results put away
        if (manager.GameOverWindow!.ActiveSelf || manager.isPlayerDead)
            return;
        if (manager.SettingWindows!.ActiveSelf)
            manager.SettingWindows.SetActive(false);
        RoundEnd.PlayerDies(manager);
        // a match the monkey is leaving already (the pause's Leave, the results' buttons) ends with its scene
        game.Until(() => manager.GameOverWindow.ActiveSelf || manager.GameObject.IsDestroyed, limit: 5f);
    }
}
