namespace Zonefall.Engine.Platform;

/// <summary>
/// The finished matches of a profile, oldest first, kept beside its values. A match added inside the store's
/// group of changes is saved with them, whole or not at all.
/// </summary>
public interface IMatchHistory
{
    /// <summary>The matches kept.</summary>
    int Count { get; }

    /// <summary>The latest match, or null before the first.</summary>
    MatchRecord? Last { get; }

    /// <summary>The records of the normal matches kept.</summary>
    MatchBests Bests();

    /// <summary>Keeps a finished match, saved before the call (or the open group of changes) ends.</summary>
    void Add(MatchRecord match);

    /// <summary>
    /// Fills <paramref name="into"/> with up to <paramref name="count"/> matches, newest first, after skipping the
    /// <paramref name="skip"/> newest.
    /// </summary>
    void ReadNewest(int skip, int count, List<MatchRecord> into);

    /// <summary>Hands every match to <paramref name="visit"/>, oldest first.</summary>
    void ReadAll(Action<MatchRecord> visit);
}
