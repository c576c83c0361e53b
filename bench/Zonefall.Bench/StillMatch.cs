using System.Diagnostics;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// A normal match a few seconds after landing, headless, with the player's fighter standing still, left to us and
/// never dying, and the landing zone's own bots gone: a quiet stage to put fighters or bodies on and time frames.
/// </summary>
internal static class StillMatch
{
    public const int Seed = 3;

    public static MatchRun Land(out PlayerController player)
    {
        var match = new MatchRun(Seed);
        player = match.Manager.player!.GetComponent<PlayerController>()!;
        if (player.GetComponent<Autopilot>() is { } pilot)
            pilot.Enabled = false;
        match.Play(1f);
        player.isMobileInput = false;
        player.isAttackMobile = false;
        player.Health = Undying;
        match.Play(3f);
        foreach (var other in match.Manager.AllBots.ToList())
            other.SetActive(false);
        match.Play(0.5f);
        return match;
    }

    /// <summary>
    /// How the runtime was told to tier its code. By default it waits until no new code has been compiled for
    /// 100 ms before it counts calls, and building a match every round keeps postponing that, so "warm" frames may
    /// still run code it has not optimised; this project sets the delay to 0, as the game does, and
    /// DOTNET_TC_CallCountingDelayMs overrides it.
    /// </summary>
    public static string Tiering()
    {
        var delay = Environment.GetEnvironmentVariable("DOTNET_TC_CallCountingDelayMs")
            ?? AppContext.GetData("System.Runtime.TieredCompilation.CallCountingDelayMs") as string;
        return "call-counting delay: " + (delay is null
            ? "the runtime's default (set DOTNET_TC_CallCountingDelayMs=0 for steady figures)"
            : delay + " ms");
    }

    /// <summary>Health no fight in a bench run wears down.</summary>
    public const float Undying = 1e9f;

    /// <summary>Collects the garbage of building the match now, so no collection falls in the frames timed next.</summary>
    public static void CollectNow()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Steps as many frames as the array holds and writes each one's time in microseconds into it.</summary>
    public static void TimeEachFrame(MatchRun match, double[] frames)
    {
        CollectNow();
        for (var i = 0; i < frames.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            match.Step();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
    }

    public static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
