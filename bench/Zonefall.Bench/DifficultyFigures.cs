using System.Globalization;
using Zonefall.Game.Match;
using Zonefall.Game.Settings;

namespace Zonefall.Bench;

/// <summary>
/// How the autopilot fares against the bots at each difficulty: whole autopilot matches of a range of seeds at
/// Easy, Normal and Hard, with the place the results give, the kills and the damage the player's fighter took
/// (health and armour lost, whatever healed it since), per seed and on average. Run:
/// <c>dotnet run -c Release --project bench/Zonefall.Bench -- difficulty-figures 1 20</c>.
/// </summary>
internal static class DifficultyFigures
{
    public const string Command = "difficulty-figures";

    public static void Run(int first, int last)
    {
        var difficulties = Enum.GetValues<BotDifficulty>();
        var places = new double[difficulties.Length];
        var kills = new double[difficulties.Length];
        var wins = new int[difficulties.Length];
        var damage = new double[difficulties.Length];
        var minutes = new double[difficulties.Length];
        Console.WriteLine("seed  " + string.Join("  ", difficulties.Select(static d => $"{d,-6} place kills damage")));
        for (var seed = first; seed <= last; seed++)
        {
            var row = new List<string>();
            for (var i = 0; i < difficulties.Length; i++)
            {
                using var match = new MatchRun(seed, difficulties[i]);
                var taken = PlayCountingDamage(match);
                damage[i] += taken;
                minutes[i] += match.GameSeconds / 60.0;
                var place = GameManager.ResultsPlace(match.Manager.GeneralCountPlayers, match.Manager.isWinner);
                places[i] += place;
                kills[i] += match.Manager.CountKill;
                if (match.Manager.isWinner)
                    wins[i]++;
                row.Add(string.Create(CultureInfo.InvariantCulture, $"{"",-6} {place,5} {match.Manager.CountKill,5} {taken,6:F0}"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seed,4}  {string.Join("  ", row)}"));
        }
        var matches = last - first + 1;
        Console.WriteLine("difficulty  matches  mean place  mean kills  wins  damage taken a minute");
        for (var i = 0; i < difficulties.Length; i++)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{difficulties[i],-10}  {matches,7}  {places[i] / matches,10:F2}  {kills[i] / matches,10:F2}  {wins[i],4}  {damage[i] / minutes[i],21:F1}"));
    }

    /// <summary>Plays to the results, adding up every fall of the fighter's health and armour.</summary>
    private static double PlayCountingDamage(MatchRun match)
    {
        var fighter = match.Manager.player!.GetComponent<Game.Fighters.PlayerController>()!;
        var taken = 0.0;
        var health = fighter.Health;
        var armor = fighter.Armor;
        while (!match.AtResults && match.Frames < MatchRun.MostFrames)
        {
            match.Step();
            taken += Math.Max(0f, health - fighter.Health) + Math.Max(0f, armor - fighter.Armor);
            health = fighter.Health;
            armor = fighter.Armor;
        }
        return taken;
    }
}
