using System.CommandLine;
using Zonefall.Desktop.Cli;

namespace Zonefall.Desktop;

internal static class Program
{
    public static int Main(string[] args) => Run(args, Console.Error, DesktopPaths.DefaultLogFile());

    /// <summary>
    /// Parses the command line and runs the game. Bad options end the run at once with one line on the console
    /// and the usage status.
    /// </summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter console, string logPath)
    {
        var command = new DesktopCommand();
        command.Root.SetAction(result => DesktopApp.Run(command.Read(result), console, logPath));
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
