using System.Runtime.CompilerServices;
using Zonefall.Engine;
using Zonefall.Game.Tests.Menu;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// Matches played by the autopilot back to back, the menu passing itself and the results replaying: no exception,
/// every scene arrives with the objects it had the first time, the scenes left behind are freed, and memory at the
/// menu comes back to where it was.
/// </summary>
[Collection(SoloCollection.Name)]
public class SoakTests
{
    /// <summary>About how long an autopilot's match lasts, in game seconds.</summary>
    private const float TypicalMatch = 200f;

    /// <summary>The longest a match may take before the soak counts it as stuck, in game seconds.</summary>
    private const float LongestMatch = 900f;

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
        using var game = new ScenesFixture(store =>
        {
            store.SetInt("Tutorial_step", 2);
            // today's reward is collected, so nothing holds the menu up
            store.SetInt("OpenedDays0", 1);
        }, seed: seed, autoplay: true);
        var matches = Math.Max(2, (int)(SoakSettings.Minutes * 60f / TypicalMatch));
        var earlierScenes = new List<WeakReference<Scene>>();
        var firstObjects = new Dictionary<string, int>();
        var menuMemory = 0L;

        for (var sceneChange = 0; sceneChange < 2 * matches; sceneChange++)
        {
            var left = game.Scene;
            earlierScenes.Add(Remember(game.Host));
            game.Until(() => game.Scene != left, limit: LongestMatch);

            // right after its load a scene holds what it was built with, the same every time
            var objects = CountObjects(game.Host);
            Assert.Equal(firstObjects.TryAdd(game.Scene, objects) ? objects : firstObjects[game.Scene], objects);
            // the pointer lets go of what it hovered in the old scene with the new scene's first frame
            game.Seconds(0.1f);
            var memory = SettledMemory();
            for (var i = 0; i < earlierScenes.Count; i++)
                Assert.False(earlierScenes[i].TryGetTarget(out _), $"change {sceneChange}: scene {i} left behind is still held");
            if (game.Scene != "Main")
                continue;
            if (menuMemory == 0L)
                menuMemory = memory;
            Assert.True(memory <= menuMemory + MemorySlack, $"change {sceneChange}: {memory >> 10} KB at the menu, {menuMemory >> 10} KB the first time");
        }
    }

    // the active scene is only ever touched in methods of their own, so no hidden local of the test keeps it alive

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> Remember(GameHost host) => new(host.Scenes.ActiveScene);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int CountObjects(GameHost host) => host.Scenes.ActiveScene.CountObjects();

    /// <summary>The memory still reachable after a full collection.</summary>
    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
