namespace Zonefall.Game.Replays;

/// <summary>What the list of replays shows of one without playing it: the scene, when it was played, how long, how it ended.</summary>
public sealed record ReplaySummary(string Scene, DateTime RecordedAt, float Seconds, int Frames, string Result);
