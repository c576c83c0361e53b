namespace Zonefall.Game.Career;

/// <summary>How a match ended, as the history keeps it.</summary>
public static class MatchOutcome
{
    public const string Won = "won";
    public const string Killed = "killed";
    public const string ClosedZone = "closed zone";

    /// <summary>The tutorial's script ended the match, the player alive.</summary>
    public const string Finished = "finished";
}
