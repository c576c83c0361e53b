namespace Zonefall.Game.Replays;

/// <summary>A replay file that cannot be played: its message is the one line the player is shown.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
