using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Zonefall.Bench;

/// <summary>
/// Plays whole matches of one seed until their speed has settled: <see cref="Settled"/> matches in a row during which
/// the runtime compiled no method at all, whose multiples of real time lie within <see cref="Tolerance"/> of each
/// other. A figure alone is not enough: code run a few times a match (a zone's building, a bot's) is optimised only
/// after some dozens of matches, the runtime compiling it slows the match it happens in, and matches still waiting for
/// it can agree by chance. Each match's figure is printed.
/// </summary>
internal static class SteadyWarmUp
{
    /// <summary>How many matches in a row must agree.</summary>
    public const int Settled = 5;

    /// <summary>How far apart the settled matches' figures may lie: the fastest over the slowest, less one.</summary>
    public const double Tolerance = 0.03;

    /// <summary>A seed not steady after this many matches is measured anyway, and its warm-up says so.</summary>
    public const int MostMatches = 120;

    public static WarmUp Play(int seed)
    {
        var figures = new List<double>();
        var quietInARow = 0;
        for (var played = 1; played <= MostMatches; played++)
        {
            var methods = JitInfo.GetCompiledMethodCount();
            var start = Stopwatch.GetTimestamp();
            double gameSeconds;
            using (var match = new MatchRun(seed))
            {
                match.PlayToResults();
                gameSeconds = match.GameSeconds;
            }
            var figure = gameSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
            var compiled = JitInfo.GetCompiledMethodCount() - methods;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// warm-up, seed {seed}, match {played}: {figure:F0} × real time, {compiled} methods compiled"));
            quietInARow = compiled == 0 ? quietInARow + 1 : 0;
            figures.Add(figure);
            if (quietInARow >= Settled && Agree(figures))
                return new WarmUp(played, true);
        }
        return new WarmUp(MostMatches, false);
    }

    private static bool Agree(List<double> figures)
    {
        var slowest = double.MaxValue;
        var fastest = 0.0;
        for (var i = figures.Count - Settled; i < figures.Count; i++)
        {
            slowest = Math.Min(slowest, figures[i]);
            fastest = Math.Max(fastest, figures[i]);
        }
        return fastest / slowest - 1.0 <= Tolerance;
    }
}

/// <summary>How many whole matches the warm-up played, and whether the last of them showed the speed had settled.</summary>
internal readonly record struct WarmUp(int Matches, bool Steady);
