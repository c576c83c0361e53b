using System.Diagnostics;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>
/// The game's real executable (<see cref="GameExecutable"/>) run as a process of its own, with its data folder (and so its log) in a test's
/// folder.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> console;

    private GameProcess(Process process)
    {
        this.process = process;
        // read while it runs, so a chatty run never blocks on a full pipe
        console = process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Starts the executable with these options, working in <paramref name="dataFolder"/> and taking a folder under
    /// it, not made yet, for the user's data folder.
    /// </summary>
    public static GameProcess Start(string dataFolder, params string[] options) => Start(dataFolder, _ => { }, options);

    /// <summary>As <see cref="Start(string, string[])"/>, with these environment variables set (or removed, where null) for the run.</summary>
    public static GameProcess StartWith(string dataFolder, IReadOnlyDictionary<string, string?> environment, params string[] options) =>
        Start(dataFolder, start =>
        {
            foreach (var (name, value) in environment)
                start.Environment[name] = value;
        }, options);

    /// <summary>Starts the executable as <see cref="Start(string, string[])"/> does, with its start changed first (its environment).</summary>
    public static GameProcess Start(string dataFolder, Action<ProcessStartInfo> adjust, params string[] options)
    {
        var start = GameExecutable.Start();
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        // nothing the run writes may land beside the tests
        start.WorkingDirectory = dataFolder;
        Directory.CreateDirectory(dataFolder);
        // a data folder made by the run itself: the zonefall folder under it does not exist yet
        start.Environment["XDG_DATA_HOME"] = Path.Combine(dataFolder, "share");
        foreach (var option in options)
            start.ArgumentList.Add(option);
        adjust(start);
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Runs the executable to its end; the exit status and what it wrote to the console.</summary>
    public static (int Status, string Console) Run(string dataFolder, params string[] options) => Run(dataFolder, _ => { }, options);

    public static (int Status, string Console) Run(string dataFolder, Action<ProcessStartInfo> adjust, params string[] options)
    {
        using var game = Start(dataFolder, adjust, options);
        return game.WaitForExit();
    }

    /// <summary>Waits for the end of the run; the exit status and what it wrote to the console.</summary>
    public (int Status, string Console) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "the game did not end within " + Patience);
        return (process.ExitCode, console.Result);
    }

    /// <summary>Asks the run to stop, as the system does at shutdown; it ends at a frame's end and writes its report.</summary>
    public void Stop()
    {
        using var signal = Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        signal.WaitForExit();
    }

    /// <summary>Ends the run at once, as a crash or a power cut would, with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>The log file's text, or nothing when the run made none.</summary>
    public static string LogOf(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "share", "zonefall", DesktopPaths.LogFileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }
}
