namespace Zonefall.Game.Replays;

/// <summary>
/// A replay file that cannot be played: its message is the one line the player is shown, and its reason the few
/// words the list of replays has room for.
/// </summary>
public sealed class ReplayRefusedException(string message, string reason) : Exception(message)
{
    public string Reason { get; } = reason;
}
