namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// A test that listens to a real sound server's output: skipped, with the reason, where no server can be started,
/// unless the environment says the listening tests must run (as .ci/run does), where it fails with the reason.
/// </summary>
public sealed class NeedsAudioServerFactAttribute : FactAttribute
{
    public NeedsAudioServerFactAttribute(bool window = false)
    {
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !AudioServer.IsRequired)
        {
            Skip = "No display: DISPLAY is not set. Run under a virtual X screen, e.g. xvfb-run -a -s '-screen 0 1280x720x24' dotnet test (as .ci/run does).";
            return;
        }
        var (server, problem) = AudioServer.Get();
        if (server is null && !AudioServer.IsRequired)
            Skip = $"No sound server for the listening tests: {problem}. .ci/run installs it and sets {AudioServer.RequiredVariable}=1, where these tests must run.";
    }
}
