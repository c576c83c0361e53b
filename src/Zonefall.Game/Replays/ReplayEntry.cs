namespace Zonefall.Game.Replays;

/// <summary>One replay of the list: its tape when it can be played, else the one line saying why not.</summary>
public sealed record ReplayEntry(string Name, MatchTape? Tape, string? Problem);
