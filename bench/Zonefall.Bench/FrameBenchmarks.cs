using BenchmarkDotNet.Attributes;
using Zonefall.Engine;
using Zonefall.Game;
using Zonefall.Game.Profile;

namespace Zonefall.Bench;

/// <summary>Cost and garbage of one simulated frame (a host tick) of an empty scene and of the game's scenes.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 300;

    private GameHost host = null!;

    [Params("Empty", "Game")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        host = new GameHost();
        GameScenes.Register(host);
        host.Scenes.Register("Empty", static () => { });
        // a profile past the tutorial, so "Game" is a normal match landed in a zone
        GlobalData.Record.Tutorial_step = 2;
        host.LoadScene(Scene);
        // settle into the steady state: first-frame set-ups done, effects at their running particle count
        for (var i = 0; i < WarmUpFrames; i++)
            host.Tick(Frame);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Tick() => host.Tick(Frame);
}
