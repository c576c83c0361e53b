namespace Zonefall.Engine;

/// <summary>
/// The game's log. Lines go to the sink of the running host on this thread, or to the process-wide
/// default sink when no host runs here (start-up, tools).
/// </summary>
public static class Log
{
    [ThreadStatic] private static ILogSink? threadSink;

    /// <summary>The sink used on threads without a host sink of their own: standard error.</summary>
    public static ILogSink DefaultSink { get; } = new ConsoleLogSink();

    /// <summary>The sink used on this thread; set by the host that runs here.</summary>
    public static ILogSink? ThreadSink
    {
        get => threadSink;
        set => threadSink = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => (threadSink ?? DefaultSink).Write(level, message);
}
