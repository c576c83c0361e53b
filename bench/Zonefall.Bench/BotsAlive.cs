using System.Globalization;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// What a frame costs against the number of bots alive and fighting: in a still match (see <see cref="StillMatch"/>)
/// the given number of bots is made at the zone's spawn points, as the match makes them, and kept from dying; after
/// they have met and fought for a while, frames are timed. Each count is timed in rounds of fresh matches, the counts
/// taken in turn within a round; the first rounds only warm up. Every round plays the same seeded match, so rounds
/// differ only by the machine's noise and the least round is given as the cost. Headless; pin it to one core for steady figures.
/// Run: <c>taskset -c 3 dotnet run -c Release --project bench/Zonefall.Bench -- bots-alive</c>.
/// </summary>
internal static class BotsAlive
{
    public const string Command = "bots-alive";

    private static readonly int[] Counts = { 0, 8, 16, 32, 64 };
    private const int WarmUpRounds = 3;
    private const int Rounds = 10;
    private const float MeetSeconds = 3f;
    private const int TimedFrames = 600;

    public static void Run()
    {
        var times = new List<double>[Counts.Length];
        for (var i = 0; i < Counts.Length; i++)
            times[i] = new List<double>();
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
            for (var i = 0; i < Counts.Length; i++)
            {
                var time = Fight(Counts[i], out var alive);
                if (alive != Counts[i])
                    throw new InvalidOperationException($"{alive} of {Counts[i]} bots alive at the end");
                if (round >= WarmUpRounds)
                    times[i].Add(time);
            }
        // every round plays the same match, so a slower round is the machine's noise: the least is the frame's cost
        var eight = times[Array.IndexOf(Counts, 8)].Min();
        Console.WriteLine($"bots alive fighting: warm headless frame, the least of {Rounds} rounds' means over {TimedFrames} frames");
        Console.WriteLine("bots   µs/frame   × 8 bots   median µs   max µs");
        for (var i = 0; i < Counts.Length; i++)
        {
            var least = times[i].Min();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Counts[i],4}  {least,9:F1}  {least / eight,9:F2}  {StillMatch.Median(times[i]),10:F1}  {times[i].Max(),7:F1}"));
        }
    }

    /// <summary>Mean frame time of a fight of the given number of bots, and how many were alive at its end.</summary>
    private static double Fight(int count, out int alive)
    {
        using var match = StillMatch.Land(out _);
        var level = match.Manager.currentLevels!.Transform;
        var spawnPoints = level.GetChild(0);
        var bots = new List<EnemyController>();
        for (var i = 0; i < count; i++)
        {
            var point = spawnPoints.GetChild(i % spawnPoints.ChildCount);
            var bot = match.Manager.BotObj!.Instantiate(point.Position, parent: level).GetComponent<EnemyController>()!;
            bot.Health = StillMatch.Undying;
            bots.Add(bot);
        }
        match.Play(MeetSeconds);
        var time = StillMatch.TimeFrames(match, TimedFrames);
        alive = 0;
        foreach (var bot in bots)
            if (!bot.isDeath && bot.GameObject.ActiveInHierarchy)
                alive++;
        return time;
    }
}
