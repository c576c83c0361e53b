using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Platform;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Replays;

namespace Zonefall.Game.Tests.Replays;

/// <summary>A headless game whose matches the autopilot plays, with what a match looks like at a moment.</summary>
internal sealed class ReplayFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ReplayFixture(int seed, bool autoplay = true, IPreferenceStore? store = null, string? replayFolder = null)
    {
        Host = new GameHost(new HostServices { Seed = seed, Autoplay = autoplay, Preferences = store ?? new MemoryPreferenceStore(), ReplayFolder = replayFolder });
        GameScenes.Register(Host);
        Desk = ReplayDesk.Of(Host);
    }

    public GameHost Host { get; }

    public ReplayDesk Desk { get; }

    public GameManager? Manager => Host.Scenes.ActiveScene.FindObjectOfType<GameManager>(includeInactive: true);

    /// <summary>A match straight away, past the tutorial unless asked for.</summary>
    public ReplayFixture Start(string scene = "Game", int tutorialStep = 2)
    {
        Host.MakeCurrent();
        GlobalData.Tutorial_step = tutorialStep;
        Host.LoadScene(scene);
        return this;
    }

    public void Frames(int count, float frame = Frame)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(frame);
    }

    /// <summary>Steps frames until the round's results show, at most a number of them; false if they never did.</summary>
    public bool UntilResults(int most)
    {
        for (var i = 0; i < most; i++)
        {
            if (Manager is { isPlayerDead: true })
                return true;
            Host.Tick(Frame);
        }
        return false;
    }

    /// <summary>Plays a tape back in this game, from its scene's load to its last frame.</summary>
    public void PlayBack(MatchTape tape)
    {
        Host.MakeCurrent();
        Desk.PlayNow(tape);
        while (Desk.Playing && !Desk.PlaybackOver)
            Host.Tick(Frame);
    }

    /// <summary>What the match and the profile hold: two runs of the same match give the same text.</summary>
    public string State()
    {
        Host.MakeCurrent();
        var m = Manager!;
        var player = m.player!.Transform.Position;
        return string.Join(" | ",
            "frame " + Host.FrameCount, "time " + Host.Time.Elapsed.ToString("R", CultureInfo.InvariantCulture),
            "session " + m.SessionTime.ToString("R", CultureInfo.InvariantCulture), "left " + m.GeneralCountPlayers, "kills " + m.CountKill,
            "dead " + m.isPlayerDead, "won " + m.isWinner, "level " + m.currentNameLevel, "bots " + m.AllBots.Count, "weapons " + m.AllWeapons.Count,
            "closed " + string.Join(",", m.nameClosedZone), "at " + player.X.ToString("R", CultureInfo.InvariantCulture) + "," + player.Y.ToString("R", CultureInfo.InvariantCulture),
            "coins " + GlobalData.Coin, "exp " + GlobalData.ExpPlayer.ToString("R", CultureInfo.InvariantCulture), "level " + GlobalData.LevelPlayer,
            "missions " + string.Join(",", GlobalData.MissionValue.ToArray()), "last " + Host.Services.Preferences.History.Last?.Outcome);
    }

    public void Dispose() => Host.Dispose();
}
