using BenchmarkDotNet.Attributes;
using Zonefall.Desktop.Rendering;
using Zonefall.Engine;
using Zonefall.Game;

namespace Zonefall.Bench;

/// <summary>Cost and garbage of finding and ordering a frame's world renderers, the drawing work done without a window.</summary>
[MemoryDiagnoser]
public class DrawOrderBenchmarks
{
    private readonly RenderQueue queue = new();
    private GameHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new GameHost();
        GameScenes.Register(host);
        host.LoadScene("Game");
        host.Tick(1f / 60f);
        queue.Collect(host.Scenes.ActiveScene);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public int Collect()
    {
        queue.Collect(host.Scenes.ActiveScene);
        return queue.Count;
    }
}
