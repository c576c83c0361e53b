using System.Globalization;
using Zonefall.Engine;

namespace Zonefall.Desktop.Logging;

/// <summary>
/// The executable's log: each line goes to the console (standard error) and, with a time stamp, to the log file.
/// A log file that cannot be opened or written (a full disk) leaves the console alone, with one warning; a console
/// that cannot be written is left out silently. Logging never stops the game.
/// </summary>
internal sealed class DesktopLogSink : ILogSink, IDisposable
{
    private readonly TextWriter console;
    private readonly object gate = new();
    private StreamWriter? file;

    private DesktopLogSink(TextWriter console, StreamWriter? file)
    {
        this.console = console;
        this.file = file;
    }

    /// <summary>Where the log file is, or null when it could not be opened.</summary>
    public string? FilePath { get; private init; }

    public static DesktopLogSink Open(string path, TextWriter console)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return new DesktopLogSink(console, new StreamWriter(stream) { AutoFlush = true }) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            console.WriteLine($"warning: the log file {path} cannot be written ({e.Message}); logging to the console only.");
            return new DesktopLogSink(console, null);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            WriteConsole(Prefix(level) + message);
            WriteFile(level, message);
        }
    }

    /// <summary>
    /// Reports a failure that ends the run: the whole exception, stack included, in the log file, and one line
    /// with the reason on the console.
    /// </summary>
    public void Fail(string reason, Exception? exception = null)
    {
        lock (gate)
        {
            WriteConsole("zonefall: " + reason);
            WriteFile(LogLevel.Error, exception is null ? reason : reason + Environment.NewLine + exception);
        }
    }

    public void Dispose()
    {
        lock (gate)
            CloseFile();
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "",
    };

    private static bool IsWriteFailure(Exception e) => e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException;

    private void WriteConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // nowhere left to say it
        }
    }

    private void WriteFile(LogLevel level, string message)
    {
        if (file is null)
            return;
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            file.WriteLine(stamp + " " + Prefix(level) + message);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            CloseFile();
            WriteConsole($"warning: the log file {FilePath} cannot be written ({e.Message}); logging to the console only.");
        }
    }

    /// <summary>Lets go of the file; what it could not take is dropped.</summary>
    private void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // the unwritten rest of the buffer is dropped with it
        }
    }
}
