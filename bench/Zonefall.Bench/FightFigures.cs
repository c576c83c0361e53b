using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Bench;

/// <summary>
/// How the fights of whole autopilot matches play, over a range of seeds: the share of bot time spent stuck (a
/// bot that has not attacked for <see cref="StuckFrames"/> frames and in them has stayed within
/// <see cref="StuckSpan"/> of one spot: running on the spot into something, or standing about), next to the share
/// of bot time a bot not attacking ends up less than <see cref="StillSpan"/> from where it was a second ago (which
/// also counts every turn back the way it came, and the second after it stood to shoot), the share of a gun
/// bot's attacking frames at a rival it has no clear line to (the ground in the way from where its shot starts,
/// at its muzzle's height, to each of the rival's head, chest and middle), and the jumps the player's fighter makes crossing a zone (from the exit he came in by to
/// another one he leaves by, with no house on the way). Run: <c>dotnet run -c Release --project bench/Zonefall.Bench -- fight-figures 21 40</c>.
/// </summary>
internal static class FightFigures
{
    public const string Command = "fight-figures";
    private const int Window = 60;
    private const int StuckFrames = 15;
    private const float StuckSpan = 0.1f;
    private const float StillSpan = 0.3f;
    private const float JumpSpeed = 6f;

    /// <summary>Heights above a fighter's origin of his head, chest and middle.</summary>
    private static readonly float[] BodyPoints = { 1f, 0.5f, 0f };

    public static void Run(int first, int last)
    {
        var totals = new Tally();
        var crossings = new SortedDictionary<string, List<int>>();
        Console.WriteLine("seed  match s  bot s   stuck %  still 1 s %  gun attack frames  no line %  zone crossings (jumps)");
        for (var seed = first; seed <= last; seed++)
        {
            var tally = new Tally();
            var seedCrossings = new List<string>();
            using (var match = new MatchRun(seed))
                Play(match, tally, crossings, seedCrossings);
            totals.Add(tally);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{seed,4}  {tally.Seconds,7:F0}  {tally.BotFrames / 60.0,6:F0}  {tally.StuckShare,7:F2}  {tally.StillShare,11:F2}  {tally.GunAttackFrames,17}  {tally.NoLineShare,9:F2}  {string.Join(' ', seedCrossings)}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"all   {totals.Seconds,7:F0}  {totals.BotFrames / 60.0,6:F0}  {totals.StuckShare,7:F2}  {totals.StillShare,11:F2}  {totals.GunAttackFrames,17}  {totals.NoLineShare,9:F2}"));
        Console.WriteLine("jumps per crossing, by zone: crossings, mean, most");
        var all = new List<int>();
        foreach (var (zone, jumps) in crossings)
        {
            all.AddRange(jumps);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {zone,-3} {jumps.Count,3}  {jumps.Average(),5:F1}  {jumps.Max(),3}"));
        }
        if (all.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  all {all.Count,3}  {all.Average(),5:F1}  {all.Max(),3}"));
        Console.WriteLine("jumps walking each zone from its left edge exit to its right one, alone:");
        var walks = new List<string>();
        foreach (var level in Game.Scenes.Island.IslandData.AllLevels)
            walks.Add(level.Name + ":" + ZoneWalk.Jumps(level).ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("  " + string.Join(' ', walks));
    }

    private static void Play(MatchRun match, Tally tally, SortedDictionary<string, List<int>> crossings, List<string> seedCrossings)
    {
        var trails = new Dictionary<EnemyController, Trail>();
        var bots = new List<EnemyController>();
        var player = match.Manager.player!.GetComponent<PlayerController>()!;
        string? zone = null;
        string? cameFrom = null;
        var cameIn = false;
        var jumps = 0;
        var lastRise = 0f;
        while (!match.AtResults && match.Frames < MatchRun.MostFrames)
        {
            match.Step();
            var manager = match.Manager;

            // the player's fighter: jumps, and the zone he is crossing
            var rise = player.rBody?.Velocity.Y ?? 0f;
            if (rise >= JumpSpeed && lastRise < JumpSpeed)
                jumps++;
            lastRise = rise;
            var here = manager.isHouse ? "house" : manager.currentNameLevel;
            if (!manager.isTravel && here != zone)
            {
                // out by the exit he came in by is no crossing
                if (zone is not null and not "house" && here != "house" && cameIn && here != cameFrom)
                {
                    if (!crossings.TryGetValue(zone, out var list))
                        crossings[zone] = list = new List<int>();
                    list.Add(jumps);
                    seedCrossings.Add(zone + ":" + jumps.ToString(CultureInfo.InvariantCulture));
                }
                // a crossing starts at an exit: a house visit, or the landing, spoils it
                cameIn = zone is not null && zone != "house" && here != "house";
                cameFrom = zone;
                zone = here;
                jumps = 0;
            }

            bots.Clear();
            foreach (var bot in manager.AllBots)
                if (bot.ActiveInHierarchy && bot.GetComponent<EnemyController>() is { isDeath: false } controller)
                    bots.Add(controller);
            foreach (var bot in bots)
            {
                tally.BotFrames++;
                if (!trails.TryGetValue(bot, out var trail))
                    trails[bot] = trail = new Trail();
                trail.Add(bot.Transform.Position.X, bot.isAttack);
                if (trail.Stuck)
                    tally.StuckFrames++;
                if (trail.Still)
                    tally.StillFrames++;
                if (bot.isAttack && Engagement.IsGun(bot.typeWeapon) && bot.CurrentWeapon is { } gun && bot.TargetEnemy is { } rival)
                {
                    tally.GunAttackFrames++;
                    // the line a shot flies along: from inside the bot at the height of its muzzle, out through the muzzle
                    var muzzle = ShotProcedure.Muzzle(gun, bot.rBody);
                    if (!AnyLine(match, ShotProcedure.Start(muzzle, bot.rBody), rival))
                        tally.NoLineFrames++;
                }
            }
        }
        tally.Seconds += match.GameSeconds;
    }

    /// <summary>Whether any of the rival's head, chest and middle can be seen from the muzzle past the ground.</summary>
    private static bool AnyLine(MatchRun match, Vector2 from, GameObject rival)
    {
        foreach (var height in BodyPoints)
        {
            var to = rival.Transform.Position2D + new Vector2(0f, height);
            if (match.Host.Physics.Raycast(from, to - from, Vector2.Distance(from, to), Layers.GroundMask) is null)
                return true;
        }
        return false;
    }

    private sealed class Tally
    {
        public double Seconds;
        public long BotFrames;
        public long StuckFrames;
        public long StillFrames;
        public long GunAttackFrames;
        public long NoLineFrames;

        public double StuckShare => BotFrames == 0 ? 0 : 100.0 * StuckFrames / BotFrames;

        public double StillShare => BotFrames == 0 ? 0 : 100.0 * StillFrames / BotFrames;

        public double NoLineShare => GunAttackFrames == 0 ? 0 : 100.0 * NoLineFrames / GunAttackFrames;

        public void Add(Tally other)
        {
            Seconds += other.Seconds;
            BotFrames += other.BotFrames;
            StuckFrames += other.StuckFrames;
            StillFrames += other.StillFrames;
            GunAttackFrames += other.GunAttackFrames;
            NoLineFrames += other.NoLineFrames;
        }
    }

    /// <summary>A bot's last second: where it stood each frame, and how many frames ago it last attacked.</summary>
    private sealed class Trail
    {
        private readonly Queue<float> xs = new();
        private int sinceAttack;

        public void Add(float x, bool attacking)
        {
            xs.Enqueue(x);
            if (xs.Count > Window)
                xs.Dequeue();
            sinceAttack = attacking ? 0 : sinceAttack + 1;
            Still = !attacking && xs.Count == Window && MathF.Abs(xs.Peek() - x) < StillSpan;
            Stuck = false;
            if (sinceAttack < StuckFrames || xs.Count < StuckFrames)
                return;
            var lowest = float.MaxValue;
            var highest = float.MinValue;
            var skip = xs.Count - StuckFrames;
            foreach (var at in xs)
            {
                if (skip-- > 0)
                    continue;
                lowest = MathF.Min(lowest, at);
                highest = MathF.Max(highest, at);
            }
            Stuck = highest - lowest < StuckSpan;
        }

        /// <summary>Not attacking for the last frames, and within a hair of one spot all along.</summary>
        public bool Stuck { get; private set; }

        /// <summary>Not attacking now, and hardly further than a second ago.</summary>
        public bool Still { get; private set; }
    }
}
