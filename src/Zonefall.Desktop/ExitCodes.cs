namespace Zonefall.Desktop;

/// <summary>The executable's exit status.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run failed: no window, an unreadable profile, an error in the game.</summary>
    public const int Failure = 1;

    /// <summary>The command line asked for something that cannot be done.</summary>
    public const int Usage = 2;
}
