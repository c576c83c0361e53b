using System.Diagnostics;

namespace Zonefall.Desktop.Tests.Reliability;

/// <summary>
/// How the tests start the game's executable: the native one when <see cref="Variable"/> names it (`.ci/run`
/// publishes it and runs these tests again against it), else the JIT build beside the tests, run by dotnet.
/// </summary>
internal static class GameExecutable
{
    public const string Variable = "ZONEFALL_EXECUTABLE";

    /// <summary>The tests that start the executable as a process carry this trait, so they can be run on their own.</summary>
    public const string Category = "Executable";

    /// <summary>A start of the executable with no options yet.</summary>
    public static ProcessStartInfo Start()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } native)
            return new ProcessStartInfo(native);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zonefall.dll"));
        return start;
    }
}
