using System.Numerics;
using System.Runtime.CompilerServices;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Match;
using Zonefall.Game.Tests.Match;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// Matches back to back through the results, the menu and a replay: no exception, every scene arrives with the
/// objects it had the first time, earlier scenes are freed, and memory comes back to where it was.
/// </summary>
[Collection(SoloCollection.Name)]
public class SoakTests
{
    /// <summary>Game time of one match before the player falls.</summary>
    private const float MatchSeconds = 45f;

    /// <summary>
    /// Memory the process may hold at the menu above what it held there the first time; a match scene held on to
    /// would be well over a megabyte.
    /// </summary>
    private const long MemorySlack = 512 << 10;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void MatchesBackToBackComeBackToTheirBaseline(int seed)
    {
        using var game = new ScenesFixture(store => store.SetInt("Tutorial_step", 2), seed: seed);
        var player = new Random(seed);
        var matches = Math.Max(2, (int)(SoakSettings.Minutes * 60f / MatchSeconds));
        var earlierScenes = new List<WeakReference<Scene>>();
        game.Seconds(ScenesFixture.FirstRunToMainWindow);
        var menuObjects = 0;
        var matchObjects = 0;
        var menuMemory = 0L;

        game.Click("Play button");
        for (var match = 0; match < matches; match++)
        {
            earlierScenes.Add(Remember(game.Host));
            game.Until(() => game.Scene == "Game");
            // right after its load a scene holds what it was built with, the same every time
            var objects = CountObjects(game.Host);
            if (match == 0)
                matchObjects = objects;
            Assert.Equal(matchObjects, objects);

            PlayMatch(game, player);
            game.Click(match == matches - 1 ? "Main button" : "Replay button");
            earlierScenes.Add(Remember(game.Host));
            game.Until(() => game.Scene == "Main");
            objects = CountObjects(game.Host);
            // the pointer lets go of what it hovered in the old scene with the new scene's first frame
            game.Seconds(0.1f);
            var memory = SettledMemory();
            if (match == 0)
            {
                menuObjects = objects;
                menuMemory = memory;
            }
            Assert.Equal(menuObjects, objects);
            Assert.True(memory <= menuMemory + MemorySlack, $"match {match}: {memory >> 10} KB at the menu, {menuMemory >> 10} KB the first time");
            for (var i = 0; i < earlierScenes.Count; i++)
                Assert.False(earlierScenes[i].TryGetTarget(out _), $"match {match}: scene {i} left behind is still held");
        }
        game.Until(() => game.Main.MainWindow!.ActiveSelf);
    }

    /// <summary>The player runs, jumps, picks up and shoots at random for a while, then falls; the results show.</summary>
    private static void PlayMatch(ScenesFixture game, Random player)
    {
        var input = game.Host.Input;
        Key[] moves = { Key.A, Key.D, Key.W, Key.E, Key.R, Key.Digit1, Key.Digit2, Key.MouseLeft };
        for (var second = 0f; second < MatchSeconds; second += 0.5f)
        {
            var key = moves[player.Next(moves.Length)];
            input.MousePosition = new Vector2(player.Next(game.Host.ScreenWidth), player.Next(game.Host.ScreenHeight));
            input.SetKey(key, true);
            game.Seconds(0.5f);
            input.SetKey(key, false);
        }
        var manager = game.Find<GameManager>();
        RoundEnd.PlayerDies(manager);
        game.Until(() => manager.GameOverWindow!.ActiveSelf);
    }

    // the active scene is only ever touched in methods of their own, so no hidden local of the test keeps it alive

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> Remember(GameHost host) => new(host.Scenes.ActiveScene);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int CountObjects(GameHost host) => host.Scenes.ActiveScene.CountObjects();

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
