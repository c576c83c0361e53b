using System.Globalization;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// What a frame costs against the number of bots alive and fighting: in a still match (see <see cref="StillMatch"/>)
/// the given number of bots is made at the zone's spawn points, as the match makes them, and kept from dying; after
/// they have met and fought for a while, frames are timed. Each count is timed in rounds of fresh matches, the counts
/// taken in turn within a round; the first rounds only warm up. Every round plays the same seeded match, so a frame's least
/// time over the rounds is taken as its cost. Headless; pin it to one core for steady figures.
/// Run: <c>DOTNET_TC_CallCountingDelayMs=0 taskset -c 3 dotnet run -c Release --project bench/Zonefall.Bench -- bots-alive</c>.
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
        // every round plays the same match, so a frame's least time over the rounds is its cost without the noise
        var least = Counts.Select(_ => Enumerable.Repeat(double.MaxValue, TimedFrames).ToArray()).ToArray();
        var frames = new double[TimedFrames];
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
            for (var i = 0; i < Counts.Length; i++)
            {
                Fight(Counts[i], frames, out var alive);
                if (alive != Counts[i])
                    throw new InvalidOperationException($"{alive} of {Counts[i]} bots alive at the end");
                if (round < WarmUpRounds)
                    continue;
                for (var f = 0; f < TimedFrames; f++)
                    least[i][f] = Math.Min(least[i][f], frames[f]);
            }
        var eight = least[Array.IndexOf(Counts, 8)].Average();
        Console.WriteLine($"bots alive fighting: warm headless frame, mean over {TimedFrames} frames of each frame's least time in {Rounds} rounds");
        Console.WriteLine(StillMatch.Tiering());
        Console.WriteLine("bots   µs/frame   × 8 bots");
        for (var i = 0; i < Counts.Length; i++)
        {
            var mean = least[i].Average();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Counts[i],4}  {mean,9:F1}  {mean / eight,9:F2}"));
        }
    }

    /// <summary>Times the frames of a fight of the given number of bots; tells how many were alive at its end.</summary>
    private static void Fight(int count, double[] frames, out int alive)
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
        StillMatch.TimeEachFrame(match, frames);
        alive = 0;
        foreach (var bot in bots)
            if (!bot.isDeath && bot.GameObject.ActiveInHierarchy)
                alive++;
    }
}
