using Zonefall.Engine;

namespace Zonefall.Game.Replays;

/// <summary>
/// The replays of one running game: it records every match scene from its load until it is left (or the run ends)
/// and keeps it on the shelf, and plays a recorded match again when asked. It is the host's frame tap, the one
/// place where a frame's time and input reach the game, and the scenes tell it when they load.
/// </summary>
public sealed class ReplayDesk : IFrameTap
{
    private readonly GameHost host;
    private readonly MatchRecorder recorder = new();
    private MatchTape? pending;
    private bool playLatestPending;

    private ReplayDesk(GameHost host)
    {
        this.host = host;
        Shelf = new ReplayShelf(host.Services.ReplayFolder);
    }

    /// <summary>The desk of a host, made the host's frame tap when first asked for.</summary>
    public static ReplayDesk Of(GameHost host) => host.Get(() =>
    {
        var desk = new ReplayDesk(host);
        host.FrameTap = desk;
        return desk;
    });

    public static ReplayDesk Current => Of(GameHost.Current);

    public ReplayShelf Shelf { get; }

    /// <summary>The latest match recorded in this run.</summary>
    public MatchTape? Latest { get; private set; }

    /// <summary>Where the latest recording was kept (null when it could not be).</summary>
    public string? LatestFile { get; private set; }

    public bool Recording => recorder.Recording;

    internal MatchPlayback Playback { get; } = new();

    /// <summary>A match is being played back.</summary>
    public bool Playing => Playback.Active;

    /// <summary>The match played back has no frame left to play.</summary>
    public bool PlaybackOver => Playback.Active && Playback.FramesLeft == 0;

    /// <summary>The viewer of a match played back in a window, once its scene is built.</summary>
    public ReplayViewer? Viewer { get; private set; }

    /// <summary>A run that only plays a replay ends when the viewer leaves it, instead of going to the menu.</summary>
    public bool LeavingEndsRun { get; set; }

    /// <summary>The viewer has left a replay whose leaving ends the run.</summary>
    public bool Left { get; private set; }

    // the real input when a playback began: the viewer starts from it, so keys held then are not new presses
    private readonly Engine.Input.InputState liveInput = new();

    float IFrameTap.Frame(GameHost tapped, float deltaSeconds)
    {
        if (Playback.Active)
        {
            // with no one watching (a game without a window), a match played to its end goes back to the menu
            if (Playback.FramesLeft == 0 && Viewer is not { Watched: true })
                Leave();
            Viewer?.RestoreMatchView();
            return Playback.Feed(tapped);
        }
        return recorder.Frame(tapped, deltaSeconds);
    }

    /// <summary>Called as a scene loads, before it is built; a match scene is recorded unless it is played back.</summary>
    public void SceneLoading(string scene, bool isMatch)
    {
        if (recorder.Recording)
            Keep(recorder.Finish(bySceneChange: true));
        if (Playback.Active)
        {
            if (Viewer is { } viewer)
                host.Input.CopyFrom(viewer.Input);
            Viewer = null;
            Playback.End(host);
        }
        if (playLatestPending)
        {
            playLatestPending = false;
            pending = Latest;
        }
        if (pending is { } tape && tape.Scene == scene)
        {
            pending = null;
            liveInput.CopyFrom(host.Input);
            Playback.Begin(host, tape);
            return;
        }
        pending = null;
        if (isMatch)
            recorder.Begin(host, scene);
    }

    /// <summary>Called once the scene is built: a match played back gets its viewer.</summary>
    public void SceneBuilt()
    {
        if (Playback.Active)
            Viewer = ReplayViewer.Build(host, this, liveInput);
    }

    /// <summary>The run ends: a match still being recorded is kept as far as it went.</summary>
    public void RunEnding()
    {
        if (recorder.Recording)
            Keep(recorder.Finish(bySceneChange: false));
    }

    /// <summary>The results window's "REPLAY": the match just played, again, from its start.</summary>
    public void PlayLatest()
    {
        if (Playback.Active || !recorder.Recording)
            return;
        playLatestPending = true;
        host.Scenes.LoadScene(host.Scenes.ActiveScene.Name);
    }

    /// <summary>Plays a recorded match: its scene loads at the end of this frame.</summary>
    public void Play(MatchTape tape)
    {
        pending = tape;
        host.Scenes.LoadScene(tape.Scene);
    }

    /// <summary>Plays a recorded match at once, outside any frame: the start of a run that plays one.</summary>
    public void PlayNow(MatchTape tape)
    {
        pending = tape;
        host.LoadScene(tape.Scene);
    }

    /// <summary>Leaves the match played back for the first scene (the menu), at the end of this frame.</summary>
    public void Leave()
    {
        if (LeavingEndsRun)
            Left = true;
        else if (Playback.Active && host.Scenes.BuildOrder.Count > 0)
            host.Scenes.LoadScene(host.Scenes.BuildOrder[0]);
    }

    private void Keep(MatchTape tape)
    {
        Latest = tape;
        LatestFile = Shelf.Save(tape);
    }
}
