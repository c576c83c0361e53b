namespace Zonefall.Game.Replays;

/// <summary>
/// One replay of the list: its tape when it can be played, else the one line saying why not and the few words of
/// it the list shows.
/// </summary>
public sealed record ReplayEntry(string Name, MatchTape? Tape, string? Problem, string? Reason = null);
