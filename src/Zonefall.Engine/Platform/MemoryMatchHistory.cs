namespace Zonefall.Engine.Platform;

/// <summary>A match history that lasts as long as the process: for tests and for a profile in memory.</summary>
public sealed class MemoryMatchHistory : IMatchHistory
{
    private readonly List<MatchRecord> matches = new();

    public int Count => matches.Count;

    public MatchRecord? Last => matches.Count == 0 ? null : matches[^1];

    public void Add(MatchRecord match) => matches.Add(match);

    public MatchBests Bests()
    {
        var bests = new MatchBests();
        foreach (MatchRecord match in matches)
            bests = bests.With(match);

        return bests;
    }

    public void ReadNewest(int skip, int count, List<MatchRecord> into)
    {
        into.Clear();
        for (int i = matches.Count - 1 - skip; i >= 0 && into.Count < count; i--)
            into.Add(matches[i]);
    }

    public void ReadAll(Action<MatchRecord> visit)
    {
        foreach (MatchRecord match in matches)
            visit(match);
    }
}
