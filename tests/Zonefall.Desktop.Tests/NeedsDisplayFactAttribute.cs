namespace Zonefall.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, with the reason, where no X display is set.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: DISPLAY is not set. Run under a virtual X screen, e.g. xvfb-run -a -s '-screen 0 1280x720x24' dotnet test (as .ci/run does).";
    }
}
