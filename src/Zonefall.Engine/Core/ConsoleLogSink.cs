namespace Zonefall.Engine;

/// <summary>Writes each line to standard error, prefixed with its level when it is not plain information.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            Console.Error.WriteLine(message);
        else
            Console.Error.WriteLine(level == LogLevel.Warning ? "warning: " + message : "error: " + message);
    }
}
