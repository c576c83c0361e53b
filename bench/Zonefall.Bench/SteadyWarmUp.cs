using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Zonefall.Bench;

/// <summary>
/// Plays whole matches of one seed until their speed has settled: the last <see cref="Window"/> matches compiled no
/// method at all, and the fastest of them lies within <see cref="Tolerance"/> of the fastest of the window before.
/// A figure alone is not enough: code run a few times a match (a zone's building, a bot's) is optimised only after
/// some dozens of matches, the compiling slows the match it happens in, and matches still waiting for it can agree by
/// chance. The fastest of a window, not each match, is compared: on a shared machine other work only ever slows a
/// match down. Each match's figure is printed.
/// </summary>
internal static class SteadyWarmUp
{
    /// <summary>How many matches in a row make one window.</summary>
    public const int Window = 5;

    /// <summary>How far apart the two windows' fastest figures may lie, as a share of the earlier one.</summary>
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
            if (quietInARow >= Window && figures.Count >= 2 * Window)
            {
                var last = Fastest(figures, figures.Count - Window);
                var before = Fastest(figures, figures.Count - 2 * Window);
                if (Math.Abs(last / before - 1.0) <= Tolerance)
                    return new WarmUp(played, true);
            }
        }
        return new WarmUp(MostMatches, false);
    }

    private static double Fastest(List<double> figures, int from)
    {
        var fastest = 0.0;
        for (var i = from; i < from + Window; i++)
            fastest = Math.Max(fastest, figures[i]);
        return fastest;
    }
}

/// <summary>How many whole matches the warm-up played, and whether the last of them showed the speed had settled.</summary>
internal readonly record struct WarmUp(int Matches, bool Steady);
