namespace Zonefall.Engine;

/// <summary>Writes each line to standard error, prefixed with its level when it is not plain information; a line it cannot write is dropped.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        try
        {
            Console.Error.WriteLine(level switch
            {
                LogLevel.Info => message,
                LogLevel.Warning => "warning: " + message,
                _ => "error: " + message,
            });
        }
        catch (IOException)
        {
            // a standard error that cannot be written (a full device) takes nothing, and the game goes on
        }
    }
}
