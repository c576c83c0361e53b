namespace Zonefall.Desktop;

/// <summary>A reason to stop the run that is fully told by its message, with the exit status to end with.</summary>
internal sealed class DesktopFailure(string message, int exitCode = ExitCodes.Failure) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
