using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Zonefall.Bench;

/// <summary>
/// Plays whole matches of one seed until the runtime has nothing left to optimise in them: the last
/// <see cref="Window"/> matches spent less than <see cref="MostCompiling"/> of their time compiling, and the fastest
/// of them lies within <see cref="Tolerance"/> of the fastest of the window before.
/// </summary>
/// <remarks>
/// The runtime optimises a method once it has been called <see cref="CallCountThreshold"/> times at its current tier,
/// and with dynamic PGO a hot method passes two such counts (an instrumented tier, then the optimised one). Code a
/// match runs once (a zone's building, a bot's, the round's end) therefore compiles in waves some 30 and 60 matches
/// into a run, each slowing the match it falls in by half or more, and the matches between two waves are quiet and
/// agree by chance. A window one match longer than the threshold cannot fall between waves: every method a match
/// calls at least once would reach its next count inside it. What still compiles now and then (the runtime's own
/// rare paths, a method or two at a time) costs too little to count, so the window is judged by time spent
/// compiling rather than by methods. The fastest of a window, not each match, is compared: on a shared machine other
/// work only ever slows a match down. Each match starts after a full collection, as the measured ones do, so their
/// figures compare. Each match's figure and compiling are printed.
/// </remarks>
internal static class SteadyWarmUp
{
    /// <summary>Calls at one tier after which the runtime compiles a method at the next (its default).</summary>
    public const int CallCountThreshold = 30;

    /// <summary>How many matches in a row make one window: more than a call count, so no wave falls between.</summary>
    public const int Window = CallCountThreshold + 1;

    /// <summary>The share of a window's time that compiling may take.</summary>
    public const double MostCompiling = 0.005;

    /// <summary>How far apart the two windows' fastest figures may lie, as a share of the earlier one.</summary>
    public const double Tolerance = 0.03;

    /// <summary>A seed not steady after this many matches is measured anyway, and its warm-up says so.</summary>
    public const int MostMatches = 250;

    public static WarmUp Play(int seed)
    {
        var figures = new List<double>();
        var seconds = new List<double>();
        var compiling = new List<double>();
        for (var played = 1; played <= MostMatches; played++)
        {
            // as before each measured match: the last match's garbage collected, so none is collected in this one's build
            StillMatch.CollectNow();
            var methods = JitInfo.GetCompiledMethodCount();
            var compileTime = JitInfo.GetCompilationTime();
            var start = Stopwatch.GetTimestamp();
            double gameSeconds;
            using (var match = new MatchRun(seed))
            {
                match.PlayToResults();
                gameSeconds = match.GameSeconds;
            }
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var compiled = JitInfo.GetCompiledMethodCount() - methods;
            var compiledSeconds = (JitInfo.GetCompilationTime() - compileTime).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// warm-up, seed {seed}, match {played}: {gameSeconds / wall:F0} × real time, {compiled} methods compiled in {compiledSeconds * 1000:F1} ms"));
            figures.Add(gameSeconds / wall);
            seconds.Add(wall);
            compiling.Add(compiledSeconds);
            if (figures.Count >= 2 * Window && Quiet(seconds, compiling)
                && Math.Abs(Fastest(figures, figures.Count - Window) / Fastest(figures, figures.Count - 2 * Window) - 1.0) <= Tolerance)
                return new WarmUp(played, true);
        }
        return new WarmUp(MostMatches, false);
    }

    /// <summary>Whether the last window's matches spent little enough of their time compiling.</summary>
    private static bool Quiet(List<double> seconds, List<double> compiling)
    {
        double wall = 0, compiled = 0;
        for (var i = seconds.Count - Window; i < seconds.Count; i++)
        {
            wall += seconds[i];
            compiled += compiling[i];
        }
        return compiled <= MostCompiling * wall;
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
