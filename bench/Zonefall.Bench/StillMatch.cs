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

    /// <summary>Health no fight in a bench run wears down.</summary>
    public const float Undying = 1e9f;

    /// <summary>Collects the garbage of building the match now, so no collection falls in the frames timed next.</summary>
    public static void CollectNow()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Mean microseconds a frame over the given number of frames.</summary>
    public static double TimeFrames(MatchRun match, int frames)
    {
        CollectNow();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
            match.Step();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
    }

    public static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
