using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Platform;
using Zonefall.Game.Profile;
using Zonefall.Game.Settings;

namespace Zonefall.Game.Replays;

/// <summary>
/// Plays a recorded match again: as its scene loads, the game is set back to how it stood then, on a profile of the
/// match's own in memory; then each frame's recorded duration, window size and input take the place of the real
/// ones. Leaving the scene puts the player's own profile, settings and input back.
/// </summary>
internal sealed class MatchPlayback
{
    private readonly InputState played = new();
    private BinaryReader? reader;
    private long lastSteps;
    private int width, height;

    private IPreferenceStore? ownStore;
    private ProfileRecord? ownRecord;
    private GameSettings? ownSettings;
    private bool ownAutoplay;

    public bool Active { get; private set; }

    public MatchTape? Tape { get; private set; }

    /// <summary>Frames still to play.</summary>
    public int FramesLeft { get; private set; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Recorded game seconds played so far.</summary>
    public float SecondsPlayed { get; private set; }

    /// <summary>The window's size the match saw at the frame just played.</summary>
    public (int Width, int Height) ScreenSize => (width, height);

    /// <summary>The next frame's recorded duration, before it is played (0 once none is left).</summary>
    public float NextFrameSeconds { get; private set; }

    /// <summary>Sets the game back to the moment the tape's scene loaded, before the scene is built.</summary>
    public void Begin(GameHost host, MatchTape tape)
    {
        var services = host.Services;
        ownStore = services.Preferences;
        ownRecord = GlobalData.Record;
        ownSettings = GameSettings.Current;
        ownAutoplay = services.Autoplay;

        var (store, record) = tape.Profile.Open();
        services.Preferences = store;
        services.Autoplay = tape.Autoplay;
        host.Set(record);
        var settings = new GameSettings(host, store);
        settings.UseBotDifficultyForRun(tape.Profile.Difficulty);
        host.Set(settings);

        host.ResumeAt(tape.Start);
        played.CopyFrom(ReplayFile.StartInputOf(tape));
        host.Input.CopyFrom(played);
        width = tape.ScreenWidth;
        height = tape.ScreenHeight;
        host.ScreenWidth = width;
        host.ScreenHeight = height;
        reader = new BinaryReader(new MemoryStream(tape.Frames, writable: false));
        lastSteps = 0;
        Tape = tape;
        FramesLeft = tape.PlayedFrames;
        FramesPlayed = 0;
        SecondsPlayed = 0f;
        Active = true;
        PeekNext();
    }

    /// <summary>Puts the recorded frame in place of the real one; returns its duration.</summary>
    public float Feed(GameHost host)
    {
        if (FramesLeft == 0 || reader is null)
        {
            // past the recording the match stands still
            host.Input.CopyFrom(played);
            return 0f;
        }
        var seconds = FrameCoding.Read(reader, ref lastSteps, ref width, ref height, played);
        host.Input.CopyFrom(played);
        host.ScreenWidth = width;
        host.ScreenHeight = height;
        FramesLeft--;
        FramesPlayed++;
        SecondsPlayed += Math.Clamp(seconds, 0f, FrameTime.MaximumFrame) * host.Time.TimeScale;
        PeekNext();
        return seconds;
    }

    /// <summary>The player's own profile, settings and autopilot come back.</summary>
    public void End(GameHost host)
    {
        if (!Active)
            return;
        Active = false;
        Tape = null;
        reader = null;
        var services = host.Services;
        services.Preferences = ownStore!;
        services.Autoplay = ownAutoplay;
        host.Set(ownRecord!);
        host.Set(ownSettings!);
        ownSettings!.ApplyVolumes();
        ownStore = null;
        ownRecord = null;
        ownSettings = null;
    }

    private void PeekNext()
    {
        if (FramesLeft == 0 || reader is null)
        {
            NextFrameSeconds = 0f;
            return;
        }
        NextFrameSeconds = Math.Clamp(FrameCoding.Peek(reader, lastSteps), 0f, FrameTime.MaximumFrame);
    }
}
