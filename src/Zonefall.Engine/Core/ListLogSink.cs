namespace Zonefall.Engine;

/// <summary>Keeps every line in memory, so tests can read what was logged.</summary>
public sealed class ListLogSink : ILogSink
{
    private readonly List<string> lines = new();
    private readonly object gate = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return lines.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
            lines.Add(message);
    }
}
