/*
 * Covers how GameHost swaps registered scenes. A scene is a builder callback, and a load requested
 * through Scenes.Load waits for the end of the next Tick, where the old objects are torn down
 * before the new builder runs. A shared journal passed to the probes of both scenes records that
 * order.
 */
using Zonefall.Engine;

namespace Zonefall.Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void LoadAskedDuringAFrameEndsTheOldSceneAtTheFrameEndAndBuildsTheNewOne()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        Probe? first = null;
        host.Scenes.Register("Main", () =>
        {
            first = new GameObject("menu").AddComponent<Probe>();
            first.Label = "menu";
            first.Journal = journal;
        });
        host.Scenes.Register("Game", () =>
        {
            var probe = new GameObject("match").AddComponent<Probe>();
            probe.Label = "match";
            probe.Journal = journal;
        });
        host.LoadScene("Main");
        host.Tick(0.1f);
        // Leaves an endless sequence running, so the later count of 0 proves that the scene change
        // dropped it.
        first!.StartSequence(first.Ticker(0f));

        Scenes.Load("Game");
        Assert.Equal("Main", host.Scenes.ActiveScene.Name);
        host.Tick(0.1f);

        Assert.Equal("Game", host.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal(0, host.RunningSequences);
        // Start isn't filtered out, so its absence shows that the new probe has only been woken
        // and enabled in this tick.
        Assert.Equal(
            new[] { "menu.OnDisable", "menu.OnDestroy", "match.Awake", "match.OnEnable" },
            journal.SkipWhile(line => line != "menu.OnDisable").Where(line => !line.EndsWith("Update") && !line.Contains("tick")));
        Assert.Single(host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void UnknownSceneIsRefusedWithItsName()
    {
        using var host = new GameHost();
        var error = Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
    }
}
