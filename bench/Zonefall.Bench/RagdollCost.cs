using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// What a falling ragdoll costs a frame: in a still match (see <see cref="StillMatch"/>) a bot is made beside the
/// player's fighter and, a second later, killed by a blow that throws it; the frames from the blow until the body is removed
/// are timed against the same kill with the ragdoll taken away, so the difference is the ragdoll's alone: over its
/// fall (until <see cref="DeadScript.FreezeAfter"/>, when it is frozen at the latest), in its first flight, and lying
/// frozen until it goes, and the bytes a fall allocates (from the blow until the body is removed, beyond the same kill
/// without it). For scale, the same stretch with the bot alive and fighting against no bot at all. The bot carries
/// nothing, so nothing is dropped. Rounds take each case in turn in a fresh match; the first rounds only warm up. Headless; pin it to one core for steady figures.
/// Run: <c>DOTNET_TC_CallCountingDelayMs=0 taskset -c 3 dotnet run -c Release --project bench/Zonefall.Bench -- ragdoll-cost</c>.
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
        var life = (int)MathF.Round(EnemyController.RemoveAfter * 60f) - 1;
        var cases = Enum.GetValues<Case>();
        var frames = new double[life];
        // every round plays the same match, so a frame's least time over the rounds is its cost without the noise
        var least = cases.Select(_ => Enumerable.Repeat(double.MaxValue, life).ToArray()).ToArray();
        var restFrames = new List<double>();
        // the least over the rounds: a round's first-time growth of the physics library's pools is no part of a fall
        var fallBytes = long.MaxValue;
        var killBytes = long.MaxValue;
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            // a fresh match each round, so that no zone closes and the match never ends while we time it
            using var match = StillMatch.Land(out var player);
            foreach (var which in cases)
            {
                var rest = Trial(match, player, which, frames, out var allocated);
                if (round < WarmUpRounds)
                    continue;
                if (which == Case.Ragdoll)
                    fallBytes = Math.Min(fallBytes, allocated);
                else if (which == Case.Removed)
                    killBytes = Math.Min(killBytes, allocated);
                for (var i = 0; i < life; i++)
                    least[(int)which][i] = Math.Min(least[(int)which][i], frames[i]);
                if (which == Case.Ragdoll)
                    restFrames.Add(rest);
            }
        }
        double Cost(Case with, Case without, int from, int to) =>
            Mean(least[(int)with], from, to) - Mean(least[(int)without], from, to);
        Console.WriteLine($"falling ragdoll: warm headless frames, each frame's least time over {Rounds} rounds");
        Console.WriteLine(StillMatch.Tiering());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame with the kill, the ragdoll taken away:                {Mean(least[(int)Case.Removed], 0, fall),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ragdoll's cost a frame over its fall ({fall} frames, blow to {DeadScript.FreezeAfter} s): {Cost(Case.Ragdoll, Case.Removed, 0, fall),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ragdoll's cost a frame in its first {FlightFrames} frames:                {Cost(Case.Ragdoll, Case.Removed, 0, FlightFrames),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ragdoll's cost a frame lying, {DeadScript.FreezeAfter} s to its removal:            {Cost(Case.Ragdoll, Case.Removed, fall, life),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"a live bot's cost a frame (fighting), for scale:           {Cost(Case.Alive, Case.NoBot, 0, fall),6:F1} µs"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames from the blow until every part rests (frozen or asleep): {StillMatch.Median(restFrames),4:F0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bytes a new bot's fall allocates, beyond its kill without it: {fallBytes - killBytes,6} B"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bytes a pooled bot's second death allocates, blow to removal: {PooledDeath(),6} B"));
    }

    /// <summary>
    /// A bot from the match's pool killed, released and handed out again, as play does: the bytes allocated from its
    /// second killing blow until it is back in the pool, its fall and everything else of the death included.
    /// </summary>
    private static long PooledDeath()
    {
        using var match = StillMatch.Land(out var player);
        var at = player.Transform.Position + new Vector3(Beside, 0f, 0f);
        var level = match.Manager.currentLevels!.Transform;
        long allocated = 0;
        for (var life = 0; life < 2; life++)
        {
            var bot = match.Manager.BotObj!.Spawn(at, parent: level).GetComponent<EnemyController>()!;
            match.Play(1f);
            Array.Clear(bot.Weapons);
            StillMatch.CollectNow();
            var before = GC.GetAllocatedBytesForCurrentThread();
            bot.Damage(1000, 1f, bot.Transform.Position2D, false);
            match.Play(EnemyController.RemoveAfter + 0.5f);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }

    /// <summary>
    /// Times the frames of one case into the array and counts the bytes allocated from the blow to the last of them;
    /// returns the frame the ragdoll came to rest at.
    /// </summary>
    private static int Trial(MatchRun match, PlayerController player, Case which, double[] frames, out long allocated)
    {
        var level = match.Manager.currentLevels!.Transform;
        EnemyController? bot = null;
        if (which != Case.NoBot)
        {
            var at = player.Transform.Position + new Vector3(Beside, 0f, 0f);
            bot = match.Manager.BotObj!.Instantiate(at, parent: level).GetComponent<EnemyController>()!;
        }
        match.Play(1f);
        StillMatch.CollectNow();
        var before = GC.GetAllocatedBytesForCurrentThread();
        DeadScript? dead = null;
        if (bot is not null && which != Case.Alive)
        {
            Array.Clear(bot.Weapons);
            dead = bot.PhisicsBody?.GetComponent<DeadScript>();
            if (which == Case.Removed)
                bot.PhisicsBody = null;
            bot.Damage(1000, 1f, bot.Transform.Position2D, false);
        }
        var rest = frames.Length;
        for (var i = 0; i < frames.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            match.Step();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (which == Case.Ragdoll && rest == frames.Length && dead is not null && AtRest(dead))
                rest = i + 1;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bot is not null && !bot.GameObject.IsDestroyed)
            Zonefall.Engine.GameObject.Destroy(bot.GameObject);
        match.Play(0.5f);
        return rest;
    }

    private static double Mean(double[] values, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++)
            sum += values[i];
        return sum / (to - from);
    }

    private static bool AtRest(DeadScript dead)
    {
        if (dead.rBody is { IsAwake: true, BodyType: not BodyType2D.Static })
            return false;
        foreach (var limb in dead.Limbs)
            if (limb is { IsAwake: true, BodyType: not BodyType2D.Static })
                return false;
        return true;
    }
}
