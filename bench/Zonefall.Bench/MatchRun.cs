using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Bench;

/// <summary>
/// A whole normal match the way the executable's --autoplay plays it headless: the player lands in a zone, the
/// autopilot plays him against the bots, and it ends when the results window comes up. Frames are 1/60 s, as a
/// headless run steps them; nothing is logged. The bots fight at Normal unless told another difficulty.
/// </summary>
internal sealed class MatchRun : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>A match that has not ended after this long (an hour of play) is stopped.</summary>
    public const int MostFrames = 60 * 60 * 60;

    public MatchRun(int seed, BotDifficulty difficulty = BotDifficulty.Normal)
    {
        var store = new MemoryPreferenceStore();
        // past the tutorial, and today's reward collected: a normal match
        store.SetInt("Tutorial_step", 2);
        store.SetInt("OpenedDays0", 1);
        if (difficulty != BotDifficulty.Normal)
            store.SetInt(GameSettings.BotDifficultyKey, (int)difficulty);
        Host = new GameHost(new HostServices
        {
            Preferences = store,
            Network = new FixedNetworkReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            LogSink = new QuietLogSink(),
            Autoplay = true,
            Seed = seed,
        });
        GameScenes.Register(Host);
        ProfileLoader.LoadForDirectStart(store);
        Host.LoadScene("Game");
        Manager = Host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;
    }

    public GameHost Host { get; }

    public GameManager Manager { get; }

    public int Frames { get; private set; }

    /// <summary>The most bots alive at once so far.</summary>
    public int PeakBots { get; private set; }

    /// <summary>Bytes allocated by the frames stepped so far (the scene's own building not counted).</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Frames so far that allocated nothing at all.</summary>
    public int QuietFrames { get; private set; }

    /// <summary>Garbage collections of any generation during the frames stepped so far.</summary>
    public int Collections { get; private set; }

    /// <summary>Play time so far: the frames at 1/60 s each.</summary>
    public double GameSeconds => Frames * (double)Frame;

    public bool AtResults => Manager.GameOverWindow!.ActiveSelf;

    public void Step()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
        Host.Tick(Frame);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        AllocatedBytes += bytes;
        if (bytes == 0)
            QuietFrames++;
        Collections += GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) - collections;
        Frames++;
        PeakBots = Math.Max(PeakBots, Manager.AllBots.Count);
    }

    /// <summary>Plays on until the results window is up.</summary>
    public void PlayToResults()
    {
        while (!AtResults && Frames < MostFrames)
            Step();
    }

    /// <summary>Plays the given stretch of game time, or less if the match ends first.</summary>
    public void Play(float seconds)
    {
        for (var frame = 0; frame < seconds / Frame && !AtResults; frame++)
            Step();
    }

    public void Dispose() => Host.Dispose();

    private sealed class QuietLogSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
