using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Career;

namespace Zonefall.Bench;

/// <summary>
/// The match history's costs on a profile file that holds 100,000 matches: what keeping a match adds to the round
/// end's one transaction (<c>RoundEnd</c> with the row against the same changes without it, the baseline), opening
/// the Career window once its totals have been added up (<c>OpenCareer</c>, the menu's real window), and adding
/// them up the first time (<c>FirstTotals</c>, a read of the whole history). The round end's commit waits for the
/// disk and varies by far more than the row costs, so <c>KeepMatch</c> measures the history's own part alone:
/// the records read and the row written inside a group whose commit comes once per iteration.
/// </summary>
[Config(typeof(Settings))]
public class CareerBenchmarks
{
    public const int StoredMatches = 100_000;

    private static readonly MatchRecord Sample = new()
    {
        EndedAt = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc),
        Rank = 4,
        Fighters = 30,
        Kills = 3,
        SecondsSurvived = 200f,
        ZonesVisited = 4,
        DamageDealt = 300,
        DamageTaken = 80,
        ShotsFired = 40,
        ShotsHit = 22,
        MostUsedWeapon = "Ak47",
        Outcome = MatchOutcome.Killed,
        KilledBy = "Rex 041",
        KilledWith = "Sniper",
        KillsByWeapon = "Pistol=1,Ak47=2",
        Coins = 10,
        Experience = 0.13f,
    };

    private string folder = "";
    private IPreferenceStore? store;
    private GameHost? host;
    private GameObject? career;
    private int round;

    // an outer group held open over an iteration, so that the matches kept in it are saved once at its end
    private IDisposable? open;

    [GlobalSetup]
    public void FillAProfile()
    {
        folder = Path.Combine(Path.GetTempPath(), "zonefall-career-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = SqlitePreferenceStore.Open(Path.Combine(folder, "profile.db"));
        store.SetInt("Tutorial_step", 2);
        using (store.Transaction())
        {
            for (var i = 0; i < StoredMatches; i++)
                store.History.Add(Sample with { Rank = 1 + i % 30, Kills = i % 13, SecondsSurvived = 30f + i % 400 });
        }

        host = new GameHost(new HostServices { Preferences = store });
        GameScenes.Register(host);
        host.LoadScene("Main");
        career = host.Scenes.ActiveScene.FindObjectOfType<CareerWindow>(includeInactive: true)!.GameObject;
        // the first open adds the totals up; every later one only reads the newest matches
        career.SetActive(true);
        career.SetActive(false);
    }

    [GlobalCleanup]
    public void RemoveTheProfile()
    {
        host?.Dispose();
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RoundEndWithoutHistory() => RoundEnd(withHistory: false);

    [Benchmark]
    public void RoundEnd() => RoundEnd(withHistory: true);

    /// <summary>The history's own work in a round end, the records read and the row written, without the commit both share.</summary>
    [Benchmark]
    public void KeepMatch()
    {
        host!.MakeCurrent();
        using (store!.Transaction())
        {
            open ??= store.Transaction();
            CareerBook.Record(store.History, Sample with { Kills = ++round % 9 });
        }
    }

    [IterationCleanup(Target = nameof(KeepMatch))]
    public void SaveTheKeptMatches()
    {
        open?.Dispose();
        open = null;
    }

    [Benchmark]
    public void OpenCareer()
    {
        host!.MakeCurrent();
        career!.SetActive(true);
        career.SetActive(false);
    }

    [Benchmark]
    public int FirstTotals() => CareerTotals.Of(store!.History).Matches;

    /// <summary>The round end's changes to the profile (kills, experience, level, coins, a mission), in its one transaction.</summary>
    private void RoundEnd(bool withHistory)
    {
        host!.MakeCurrent();
        round++;
        using (store!.Transaction())
        {
            store.SetInt("LeadboardKills", round);
            store.SetFloat("ExpPlayer", 0.5f);
            store.SetInt("LevelPlayer", 20);
            store.SetInt("isReadyShowLevelUp", 0);
            store.SetInt("Coin", round);
            store.SetInt("MissionValue5", round);
            if (withHistory)
                CareerBook.Record(store.History, Sample with { Kills = round % 9 });
        }
    }

    private sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default.WithWarmupCount(3).WithIterationCount(15));
        }
    }
}
