/*
 * Runs the registered scenes with autoplay on, checking that the host gets itself from the menu
 * into a match, and through the results window into another. Beyond ticking, the test steps in
 * once, cutting the match's player count to one so the round can end without being fought out.
 * Progress is read from the active scene's name, the load count and the preference store handed to
 * the host.
 */
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Match;

namespace Zonefall.Game.Tests.Bots;

public class AutoplayFlowTests
{
    [Fact]
    public void UnderAutoplayTheMenuPressesPlayTheResultsWindowReplayAndTheLevelUpIsCollected()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_step", 2);
        store.SetInt("OpenedDays0", 1);
        using var host = new GameHost(new HostServices { Preferences = store, Autoplay = true, Seed = 3 });
        GameScenes.Register(host);
        host.LoadScene("Main");

        Assert.True(TickUntil(host, () => host.Scenes.ActiveScene.Name == "Game", seconds: 30f), "the menu never started a match");
        var firstMatch = host.Scenes.LoadCount;
        var manager = host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;
        host.Tick(1f / 60f);
        manager.GeneralCountPlayers = 1;

        // The name alone would hold at once, since the finished match is still "Game"; two further
        // loads are required, so a first match at load 2 means waiting for load 4.
        Assert.True(TickUntil(host, () => host.Scenes.ActiveScene.Name == "Game" && host.Scenes.LoadCount >= firstMatch + 2, seconds: 30f),
            "the results window never replayed into a new match");
        // the round raised the level, and the replay passed its reward window by collecting it
        Assert.Equal(2, store.GetInt("LevelPlayer"));
        Assert.Equal(0, store.GetInt("isReadyShowLevelUp"));
    }

    private static bool TickUntil(GameHost host, Func<bool> done, float seconds)
    {
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            host.Tick(1f / 60f);
            if (done())
                return true;
        }
        return false;
    }
}
