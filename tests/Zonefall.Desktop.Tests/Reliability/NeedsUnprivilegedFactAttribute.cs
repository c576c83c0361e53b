namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>A test of file permissions: skipped, with the reason, for a privileged user, who may write anywhere.</summary>
public sealed class NeedsUnprivilegedFactAttribute : FactAttribute
{
    public NeedsUnprivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess)
            Skip = "Runs as a privileged user, for whom no folder is read-only; run the tests as an ordinary user.";
    }
}
