namespace Zonefall.Desktop;

/// <summary>The executable's exit status; the README lists them.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run failed: the profile path is not a file, an error in the game.</summary>
    public const int Failure = 1;

    /// <summary>The command line asked for something that cannot be done.</summary>
    public const int Usage = 2;

    /// <summary>Another game is playing on the same profile.</summary>
    public const int ProfileInUse = 3;

    /// <summary>There is no display to open the window on.</summary>
    public const int NoDisplay = 4;

    /// <summary>The run ended normally, but some of its progress could not be saved to the profile.</summary>
    public const int NotSaved = 5;
}
