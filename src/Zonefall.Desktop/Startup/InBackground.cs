using Zonefall.Engine;

namespace Zonefall.Desktop.Startup;

/// <summary>Start-up work that needs no window, run on a thread of the pool while the window opens.</summary>
internal static class InBackground
{
    /// <summary>Runs the work on a thread of the pool, its log lines going where this thread's go.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var log = Log.ThreadSink;
        return Task.Run(() =>
        {
            Log.ThreadSink = log;
            try
            {
                return work();
            }
            finally
            {
                Log.ThreadSink = null;
            }
        });
    }
}
