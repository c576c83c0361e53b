using System.CommandLine;
using Zonefall.Desktop.Cli;
using Zonefall.Desktop.Startup;

namespace Zonefall.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        var clock = new StartupClock();
        return Run(args, Console.Error, DesktopPaths.DefaultLogFile(), clock);
    }

    /// <summary>
    /// Parses the command line and runs the game. Bad options end the run at once with one line on the console
    /// and the usage status.
    /// </summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter console, string logPath, StartupClock? clock = null)
    {
        var startup = clock ?? new StartupClock();
        var command = new DesktopCommand();
        command.Root.SetAction(result => DesktopApp.Run(command.Read(result), console, logPath, startup));
        var parsed = command.Root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            console.WriteLine($"zonefall: {OneLine(parsed.Errors[0].Message)} (see --help)");
            return ExitCodes.Usage;
        }
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>A message laid out over several lines (a list of allowed values), joined into one.</summary>
    private static string OneLine(string message) =>
        string.Join(' ', message.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
