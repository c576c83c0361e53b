using System.Diagnostics;
using System.Globalization;
using Zonefall.Desktop.Loop;
using Zonefall.Engine.Platform;
using Zonefall.Game.Settings;

namespace Zonefall.Bench;

/// <summary>How the processes a benchmark starts were built.</summary>
public enum Build
{
    /// <summary>`dotnet build`: assemblies the runtime compiles as they run, started by `dotnet`.</summary>
    Jit,

    /// <summary>`dotnet publish`: executables compiled ahead of time.</summary>
    Native,
}

/// <summary>
/// The game and the bare window as processes, from either build. The JIT build is the assemblies beside this one;
/// the native build is published once per run of the benchmarks into a folder beside them (so it needs what the
/// native compiler needs: clang and zlib's headers).
/// </summary>
internal static class GameBuilds
{
    private static readonly Lazy<string> DefaultWindowFlags = new(WindowFlagsOfANewProfile, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<string> NativeFolder = new(PublishNative, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The game with these options, its data (and log) in <paramref name="dataFolder"/>.</summary>
    public static ProcessStartInfo Game(Build build, string dataFolder, params string[] options) =>
        Start(build, "zonefall", dataFolder, options);

    /// <summary>
    /// The start-up benchmark's baseline: a bare window opened and presented once, with the creation flags the game
    /// gives its window on a new profile.
    /// </summary>
    public static ProcessStartInfo BareWindow(Build build, string dataFolder) => Start(build, "bare-window", dataFolder, [DefaultWindowFlags.Value]);

    private static string WindowFlagsOfANewProfile()
    {
        var profile = Path.Combine(Path.GetTempPath(), "zonefall-bench-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            using var store = SqlitePreferenceStore.Open(profile);
            return ((uint)DisplayApplier.CreationFlags(new DisplaySettings(store))).ToString(CultureInfo.InvariantCulture);
        }
        finally
        {
            File.Delete(profile);
        }
    }

    private static ProcessStartInfo Start(Build build, string program, string dataFolder, string[] options)
    {
        var start = build == Build.Native
            ? new ProcessStartInfo(Path.Combine(NativeFolder.Value, program, program))
            : new ProcessStartInfo(Dotnet());
        if (build == Build.Jit)
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        foreach (var option in options)
            start.ArgumentList.Add(option);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        start.WorkingDirectory = dataFolder;
        // the game's log goes to the run's folder, not the user's
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        return start;
    }

    private static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>Publishes the game and the bare window natively, from the sources this benchmark was built from.</summary>
    private static string PublishNative()
    {
        var root = RepositoryRoot();
        var folder = Path.Combine(AppContext.BaseDirectory, "native");
        Publish(Path.Combine(root, "src", "Zonefall.Desktop"), Path.Combine(folder, "zonefall"));
        Publish(Path.Combine(root, "bench", "Zonefall.BareWindow"), Path.Combine(folder, "bare-window"));
        return folder;
    }

    private static void Publish(string project, string output)
    {
        Console.WriteLine($"// publishing {project} natively into {output}");
        var start = new ProcessStartInfo(Dotnet()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "publish", project, "-c", "Release", "-o", output, "-nologo" })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish {project} failed (the native build needs clang and zlib1g-dev):\n{printed}{errors.Result}");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Zonefall.sln")))
                return folder.FullName;
        throw new InvalidOperationException("The benchmark runs from the repository's build output; no Zonefall.sln above " + AppContext.BaseDirectory);
    }
}
