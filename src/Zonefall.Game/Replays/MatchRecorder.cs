using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Game.Career;
using Zonefall.Game.Match;

namespace Zonefall.Game.Replays;

/// <summary>
/// Records the match being played, from its scene's load: at the load, how the game stands; then every frame as the
/// game receives it. The frames go into one buffer kept for the whole run, so recording allocates nothing per frame.
/// </summary>
internal sealed class MatchRecorder
{
    public const string Unfinished = "Left before the end";

    private const int StartingCapacity = 256 * 1024;

    private readonly MemoryStream frames = new(StartingCapacity);
    private readonly BinaryWriter writer;
    private readonly InputState before = new();
    private GameHost? host;
    private string scene = "";
    private HostMoment start;
    private ProfileSnapshot? profile;
    private byte[] startInput = [];
    private int startWidth, startHeight, lastWidth, lastHeight;
    private long lastSteps;
    private int frameCount;
    private float seconds;
    private DateTime startedAt;
    private GameManager? manager;

    public MatchRecorder() => writer = new BinaryWriter(frames);

    public bool Recording { get; private set; }

    /// <summary>Begins a recording as the scene loads, before it is built: the build's own draws are the match's.</summary>
    public void Begin(GameHost host, string sceneName)
    {
        this.host = host;
        scene = sceneName;
        start = host.Moment;
        profile = ProfileSnapshot.Take(host);
        startInput = StartInputBytes(host.Input);
        before.CopyFrom(host.Input);
        startWidth = lastWidth = host.ScreenWidth;
        startHeight = lastHeight = host.ScreenHeight;
        lastSteps = 0;
        frameCount = 0;
        seconds = 0f;
        startedAt = host.Services.Clock.Now.ToUniversalTime();
        manager = null;
        frames.SetLength(0);
        Recording = true;
    }

    /// <summary>Records a frame; returns its duration in whole steps, which the match then steps by.</summary>
    public float Frame(GameHost host, float deltaSeconds)
    {
        if (!Recording)
            return deltaSeconds;
        var steps = FrameCoding.StepsOf(deltaSeconds);
        deltaSeconds = FrameCoding.SecondsOf(steps);
        // found once the scene runs; kept, so the match's end can be named after its scene is gone
        manager ??= host.Scenes.ActiveScene.FindObjectOfType<GameManager>(includeInactive: true);
        if (FrameCoding.Write(writer, steps, ref lastSteps, host.ScreenWidth, host.ScreenHeight, ref lastWidth, ref lastHeight, host.Input, before))
            before.CopyFrom(host.Input);
        frameCount++;
        seconds += Math.Clamp(deltaSeconds, 0f, FrameTime.MaximumFrame) * host.Time.TimeScale;
        return deltaSeconds;
    }

    /// <summary>Ends the recording: as the scene is left, or as the run ends in it.</summary>
    public MatchTape Finish(bool bySceneChange)
    {
        Recording = false;
        writer.Flush();
        var summary = new ReplaySummary(scene, startedAt, manager?.SessionTime ?? seconds, frameCount, Result());
        // the scene that ended is not held on to
        manager = null;
        return new MatchTape
        {
            GameVersion = ReplayFile.GameVersion,
            Summary = summary,
            Seed = host!.Services.Seed,
            Autoplay = host.Services.Autoplay,
            Start = start,
            ScreenWidth = startWidth,
            ScreenHeight = startHeight,
            StartInput = startInput,
            Profile = profile!,
            EndsBySceneChange = bySceneChange && frameCount > 0,
            FrameCount = frameCount,
            Frames = frames.ToArray(),
        };
    }

    /// <summary>How the match ended, in the list's words, from the history's row of it; or that it was left before its end.</summary>
    private string Result()
    {
        if (manager is not { isPlayerDead: true } || host!.Services.Preferences.History.Last is not { } row || row.EndedAt < startedAt)
            return Unfinished;
        var kills = row.Kills.ToString(CultureInfo.InvariantCulture) + (row.Kills == 1 ? " kill" : " kills");
        var ending = row.Outcome switch
        {
            MatchOutcome.Won => "winner",
            MatchOutcome.ClosedZone => "caught in a closed zone",
            MatchOutcome.Killed when row.KilledBy.Length > 0 => "killed by " + row.KilledBy,
            MatchOutcome.Killed => "killed",
            _ => "finished",
        };
        return "#" + row.Rank.ToString(CultureInfo.InvariantCulture) + " · " + kills + " · " + ending;
    }

    private static byte[] StartInputBytes(InputState input)
    {
        using var bytes = new MemoryStream();
        using (var startWriter = new BinaryWriter(bytes))
            InputDelta.Write(startWriter, input, new InputState());
        return bytes.ToArray();
    }
}
