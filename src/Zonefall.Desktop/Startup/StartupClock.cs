using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zonefall.Desktop.Startup;

/// <summary>
/// Times a run's start by phase, from the process's start to its first drawn frame, for the log line that says how
/// long the first frame took. The game's own share is every phase but the runtime's start and the window's
/// opening, which a bare window pays as well.
/// </summary>
internal sealed class StartupClock
{
    /// <summary>The start of the line logged once the first frame is drawn.</summary>
    public const string FirstFrameLine = "First frame drawn";

    /// <summary>The phases a bare window of the same kind pays too: not counted as the game's own.</summary>
    private static readonly string[] WindowsOwn = ["runtime", "window"];

    private readonly List<(string Phase, double Milliseconds)> phases = [];
    // asking for the process's start time costs milliseconds: it is asked on a thread of the pool; the clock keeps
    // UTC, as the first local time sets up the globalization library, which is then timed in the phase needing it
    private readonly Task<DateTime> processStart = Task.Run(() => Process.GetCurrentProcess().StartTime.ToUniversalTime());
    private readonly DateTime madeAt = DateTime.UtcNow;
    private long lastMark = Stopwatch.GetTimestamp();

    /// <summary>Ends the phase running since the last mark (or since the clock was made), under this name.</summary>
    public void Mark(string phase)
    {
        var now = Stopwatch.GetTimestamp();
        phases.Add((phase, Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds));
        lastMark = now;
    }

    /// <summary>
    /// One line: the time from the process's start to now, the game's own share of it, then each phase, as in
    /// "First frame drawn 312 ms after start; the game's own 41 ms: runtime 45, options 6, ... first draw 3".
    /// </summary>
    public string FirstFrameSummary()
    {
        var total = 0.0;
        var own = 0.0;
        var list = new StringBuilder();
        var runtime = (madeAt - processStart.GetAwaiter().GetResult()).TotalMilliseconds;
        foreach (var (phase, milliseconds) in phases.Prepend(("runtime", runtime)))
        {
            total += milliseconds;
            if (Array.IndexOf(WindowsOwn, phase) < 0)
                own += milliseconds;
            list.Append(list.Length == 0 ? "" : ", ").Append(phase).Append(' ')
                .Append(milliseconds.ToString("F1", CultureInfo.InvariantCulture));
        }
        return string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine} {total:F0} ms after start; the game's own {own:F1} ms: {list}");
    }
}
