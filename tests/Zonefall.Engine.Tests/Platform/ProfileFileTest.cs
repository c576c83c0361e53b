namespace Zonefall.Engine.Tests.Platform;

/// <summary>A test on a profile file in a folder of its own, with this thread's log lines kept for reading.</summary>
public abstract class ProfileFileTest : IDisposable
{
    protected ProfileFileTest()
    {
        Log.ThreadSink = Logged;
    }

    protected TempFolder Folder { get; } = new();

    protected ListLogSink Logged { get; } = new();

    protected string ProfilePath => Folder.File("profile.db");

    public void Dispose()
    {
        Log.ThreadSink = null;
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
