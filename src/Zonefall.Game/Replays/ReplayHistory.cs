using Zonefall.Engine.Platform;

namespace Zonefall.Game.Replays;

/// <summary>
/// The history a match played back sees: the player's records and latest match as they stood when it was recorded,
/// and the matches finished while it plays.
/// </summary>
public sealed class ReplayHistory(MatchBests recorded, MatchRecord? recordedLast) : IMatchHistory
{
    private readonly MemoryMatchHistory played = new();

    public int Count => played.Count;

    public MatchRecord? Last => played.Last ?? recordedLast;

    public MatchBests Bests()
    {
        var bests = recorded;
        played.ReadAll(match => bests = bests.With(match));
        return bests;
    }

    public void Add(MatchRecord match) => played.Add(match);

    public void ReadNewest(int skip, int count, List<MatchRecord> into) => played.ReadNewest(skip, count, into);

    public void ReadAll(Action<MatchRecord> visit) => played.ReadAll(visit);
}
