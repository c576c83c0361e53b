using Xunit.Abstractions;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Architecture;

public class DependencyTests(ITestOutputHelper output)
{
    [Fact]
    public void ReportNamespaceCycles()
    {
        var graph = NamespaceGraph.Read(typeof(GlobalData).Assembly, "Zonefall.Game");
        foreach (var cycle in graph.Cycles()) output.WriteLine(graph.Describe(cycle));
        foreach (var l in graph.Links.OrderBy(l => l.Key)) output.WriteLine($"L {l.Key.From} -> {l.Key.To} {l.Value}");
    }
}
