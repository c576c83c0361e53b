using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// What a falling ragdoll costs a frame: in a still match (see <see cref="StillMatch"/>) a bot is made beside the
/// player's fighter and, a second later, killed by a blow that throws it; the frames of its fall (from the blow until
/// the body is frozen, <see cref="DeadScript.FreezeAfter"/>) are timed against the same kill with the ragdoll taken
/// away, so the difference is the ragdoll's alone. For scale, the same stretch with the bot alive and fighting against
/// no bot at all. The bot carries nothing, so nothing is dropped. Rounds take each case in turn in a fresh match; the
/// first rounds only warm up. Headless; pin it to one core for steady figures.
/// Run: <c>taskset -c 3 dotnet run -c Release --project bench/Zonefall.Bench -- ragdoll-cost</c>.
/// </summary>
internal static class RagdollCost
{
    public const string Command = "ragdoll-cost";

    private const int WarmUpRounds = 10;
    private const int Rounds = 60;
    private const float Beside = -3f;
    private const int FlightFrames = 30;

    private enum Case { Ragdoll, Removed, Alive, NoBot }

    public static void Run()
    {
        var fall = (int)MathF.Round(DeadScript.FreezeAfter * 60f);
        var cases = Enum.GetValues<Case>();
        var whole = cases.Select(_ => new List<double>()).ToArray();
        var flight = cases.Select(_ => new List<double>()).ToArray();
        var restFrames = new List<double>();
        var frames = new double[fall];
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            // a fresh match each round, so that no zone closes and the match never ends while we time it
            using var match = StillMatch.Land(out var player);
            foreach (var which in cases)
            {
                var rest = Trial(match, player, which, frames);
                if (round < WarmUpRounds)
                    continue;
                whole[(int)which].Add(frames.Average());
                flight[(int)which].Add(frames.Take(FlightFrames).Average());
                if (which == Case.Ragdoll)
                    restFrames.Add(rest);
            }
        }
        double Cost(List<double>[] times, Case with, Case without) => times[(int)with].Min() - times[(int)without].Min();
        Console.WriteLine($"falling ragdoll: warm headless frames, the least of {Rounds} rounds (a round's mean; medians after /)");
        Console.Write("frame µs over the fall:");
        foreach (var which in cases)
            Console.Write(string.Create(CultureInfo.InvariantCulture, $"  {which} {whole[(int)which].Min():F1} / {StillMatch.Median(whole[(int)which]):F1}"));
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ragdoll's cost a frame over its fall ({fall} frames): {Cost(whole, Case.Ragdoll, Case.Removed),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ragdoll's cost a frame in its first {FlightFrames} frames:   {Cost(flight, Case.Ragdoll, Case.Removed),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"a live bot's cost a frame (fighting):        {Cost(whole, Case.Alive, Case.NoBot),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames from the blow until every part rests: {StillMatch.Median(restFrames),6:F0}"));
    }

    /// <summary>Times the frames of one case into the array; returns the frame the ragdoll came to rest at.</summary>
    private static int Trial(MatchRun match, PlayerController player, Case which, double[] frames)
    {
        var level = match.Manager.currentLevels!.Transform;
        EnemyController? bot = null;
        if (which != Case.NoBot)
        {
            var at = player.Transform.Position + new Vector3(Beside, 0f, 0f);
            bot = match.Manager.BotObj!.Instantiate(at, parent: level).GetComponent<EnemyController>()!;
        }
        match.Play(1f);
        DeadScript? dead = null;
        if (bot is not null && which != Case.Alive)
        {
            Array.Clear(bot.Weapons);
            dead = bot.PhisicsBody?.GetComponent<DeadScript>();
            if (which == Case.Removed)
                bot.PhisicsBody = null;
            bot.Damage(1000, 1f, bot.Transform.Position2D, false);
        }
        StillMatch.CollectNow();
        var rest = frames.Length;
        for (var i = 0; i < frames.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            match.Step();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (which == Case.Ragdoll && rest == frames.Length && dead is not null && AtRest(dead))
                rest = i + 1;
        }
        if (bot is not null)
            Zonefall.Engine.GameObject.Destroy(bot.GameObject);
        match.Play(0.5f);
        return rest;
    }

    private static bool AtRest(DeadScript dead)
    {
        if (dead.rBody is { IsAwake: true })
            return false;
        foreach (var limb in dead.Limbs)
            if (limb.IsAwake)
                return false;
        return true;
    }
}
