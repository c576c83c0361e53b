using System.Diagnostics;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// A sound server of the tests' own: PulseAudio with one null sink, on a private socket, so the game's audio device
/// opens on it as on a player's machine and the sink's monitor can be recorded, without touching any sound server
/// of the machine's. One serves the test process: started on first use (again, should it have ended idle) and
/// stopped when the process ends.
/// </summary>
internal sealed class AudioServer : IDisposable
{
    public const string SinkName = "zonefall";
    public const int SampleRate = 44100;

    /// <summary>Set (to 1) where the listening tests must run: a server that cannot be had fails them instead of skipping them.</summary>
    public const string RequiredVariable = "ZONEFALL_LISTENING_REQUIRED";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly Lock Gate = new();
    private static AudioServer? shared;

    private readonly Process process;
    private readonly string folder;

    private AudioServer(Process process, string folder)
    {
        this.process = process;
        this.folder = folder;
    }

    /// <summary>The address clients are given, as PULSE_SERVER or --server.</summary>
    public string Address => "unix:" + Socket(folder);

    public static bool IsRequired => Environment.GetEnvironmentVariable(RequiredVariable) == "1";

    /// <summary>The process's server, started again if it ended idle meanwhile, or why there is none.</summary>
    public static (AudioServer? Server, string Problem) Get()
    {
        lock (Gate)
        {
            if (shared is not null && !shared.process.HasExited)
                return (shared, "");
            shared?.Dispose();
            (shared, var problem) = Start();
            return (shared, problem);
        }
    }

    public void Dispose()
    {
        if (!Directory.Exists(folder))
            return;
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static (AudioServer?, string) Start()
    {
        foreach (var tool in new[] { "pulseaudio", "parec", "pactl" })
        {
            if (FindOnPath(tool) is null)
                return (null, $"{tool} is not installed (apt-get install pulseaudio pulseaudio-utils)");
        }
        var folder = Path.Combine(Path.GetTempPath(), "zonefall-sound-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // no configuration of the machine's and only our sink and socket; root may run it this way too. It ends
        // with the test process, or by itself minutes after its last client should the process be killed
        foreach (var argument in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=300", "--disallow-exit", "--use-pid-file=no", "--log-target=stderr",
                     "-L", $"module-native-protocol-unix socket={Socket(folder)} auth-anonymous=1",
                     "-L", $"module-null-sink sink_name={SinkName} rate={SampleRate} channels=2",
                 })
            start.ArgumentList.Add(argument);
        start.Environment["PULSE_RUNTIME_PATH"] = folder;
        start.Environment["PULSE_STATE_PATH"] = folder;
        start.Environment["HOME"] = folder;
        var process = Process.Start(start)!;
        var log = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var server = new AudioServer(process, folder);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience && !process.HasExited)
        {
            if (File.Exists(Socket(folder)) && SinkIsUp(server.Address))
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
                return (server, "");
            }
            Thread.Sleep(50);
        }
        server.Dispose();
        var said = log.Wait(1000) ? log.Result.Trim() : "";
        return (null, $"PulseAudio did not start within {Patience.TotalSeconds} s: {said}");
    }

    private static bool SinkIsUp(string address)
    {
        var check = new ProcessStartInfo("pactl") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "--server=" + address, "list", "short", "sinks" })
            check.ArgumentList.Add(argument);
        using var pactl = Process.Start(check)!;
        var output = pactl.StandardOutput.ReadToEnd();
        pactl.WaitForExit();
        return pactl.ExitCode == 0 && output.Contains(SinkName, StringComparison.Ordinal);
    }

    private static string Socket(string folder) => Path.Combine(folder, "native");

    private static string? FindOnPath(string tool)
    {
        foreach (var directory in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(directory, tool);
            if (directory.Length > 0 && File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
