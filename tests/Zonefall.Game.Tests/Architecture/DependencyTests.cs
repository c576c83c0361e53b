using Xunit.Abstractions;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Architecture;

/// <summary>
/// The game's namespaces form layers: the profile at the bottom with the engine, then the settings, the shared
/// pictures and the shared UI; above them navigation, fighters, the match, ads, progression, the tutorial and the
/// menu; the scenes put those together. A namespace may use the ones below it; a link upwards closes a cycle and is
/// allowed only where the game's design needs it, each written down here with its reason.
/// </summary>
public class DependencyTests(ITestOutputHelper output)
{
    private const string Root = "Zonefall.Game";

    /// <summary>The links upwards that the design needs (or that stand until their subsystem is reworked).</summary>
    public static readonly IReadOnlyList<(string From, string To, string Reason)> UpwardLinks =
    [
        ("Ads", "Match", "a rewarded video asked for at the round's end pays its doubled reward back to the match controller"),
        ("Ads", "Progression.Chests", "a rewarded video asked for on a chest opens that chest when it ends"),
        ("Ads", "Progression.DailyReward", "a rewarded video asked for by the timed reward pays it when it ends"),
        ("Progression.Missions", "Progression.Chests", "a completed mission's reward is a chest set on a chest place, and opening chests counts for a mission"),
        ("Navigation", "Match", "the map, the route and the travel buttons follow the match controller's zones and travel, which drives them"),
        ("Fighters", "Match", "fighters report hits, kills and deaths to the match controller and the autopilot reads the round"),
        ("Menu", "Tutorial", "the menu tour lives over the menu's windows: the menu tells it when the rewards, the missions and the editor close"),
        ("Progression.DailyReward", "Tutorial", "collecting the first calendar day is a step of the menu tour, which the daily reward tells when it is collected"),
    ];

    /// <summary>The shared layers at the bottom, each with all it may use.</summary>
    public static readonly TheoryData<string, string[]> SharedLayers = new()
    {
        { "Profile", [] },
        { "Art", ["Scenes.Island"] }, // the decorations' pictures follow the island's decoration kinds until they move to the match world
        { "Settings", ["Profile", "Art"] },
        { "Ui", ["Profile", "Art", "Settings"] },
    };

    private static readonly NamespaceGraph Graph = NamespaceGraph.Read(typeof(GlobalData).Assembly, Root);

    [Fact]
    public void NoNamespaceCycleRemainsBeyondTheUpwardLinksTheDesignNeeds()
    {
        var allowed = UpwardLinks.Select(l => (Full(l.From), Full(l.To))).ToList();
        foreach (var cycle in Graph.Cycles())
            output.WriteLine("cycle of " + Graph.Describe(cycle));
        foreach (var (from, to) in allowed.Where(l => !Graph.Links.ContainsKey(l)))
            output.WriteLine($"allowed link no longer used: {from} -> {to}");

        var remaining = Graph.Without(allowed);
        var cycles = remaining.Cycles();

        Assert.True(cycles.Count == 0, "cycles beyond the allowed links:\n" + string.Join("\n", cycles.Select(remaining.Describe)));
    }

    [Theory]
    [MemberData(nameof(SharedLayers))]
    public void TheSharedLayersUseOnlyTheLayersBelowThem(string layer, string[] below)
    {
        var mayUse = below.Select(Full).ToHashSet();
        var wrong = Graph.Links
            .Where(l => l.Key.From == Full(layer) && !mayUse.Contains(l.Key.To))
            .Select(l => $"{l.Key.From} -> {l.Key.To} ({l.Value})");

        Assert.Empty(wrong);
    }

    [Fact]
    public void OnlyTheSceneListAndTheScenesUseTheScenes()
    {
        string[] scenes = [Full("Scenes.Menu"), Full("Scenes.Game"), Full("Scenes.Tutorial")];
        var wrong = Graph.Links
            .Where(l => scenes.Contains(l.Key.To) && l.Key.From != Root && !l.Key.From.StartsWith(Full("Scenes."), StringComparison.Ordinal))
            .Select(l => $"{l.Key.From} -> {l.Key.To} ({l.Value})");

        Assert.Empty(wrong);
    }

    private static string Full(string name) => Root + "." + name;
}
