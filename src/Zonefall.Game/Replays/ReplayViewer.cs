using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Replays;

/// <summary>
/// Watching a match played back in a window: each shown frame steps as many recorded frames as the speed asks
/// (0.25 ×, 1 ×, 2 × or 4 ×; none while paused; ten seconds' worth at once to skip), follows the player or any live
/// bot the way the match watcher does, and reads the viewer's keys, pad and clicks on its bar from input of its
/// own, so nothing the viewer does reaches the match. The match keeps its own camera, which every recorded frame
/// sees where the match left it; the view moves it to the fighter followed only while the frame is drawn.
/// </summary>
public sealed class ReplayViewer
{
    public static readonly float[] Speeds = [0.25f, 1f, 2f, 4f];
    public const float SkipSeconds = 10f;

    /// <summary>Recorded frames one shown frame may step: a skip of ten seconds at 60 frames a second, and some.</summary>
    public const int MostFramesAShownFrame = 720;

    private const float FollowRate = 5f;

    private readonly GameHost host;
    private readonly ReplayDesk desk;
    private readonly ReplayBar bar;
    private readonly List<GameObject> candidates = new();
    private Camera? camera;
    private GameManager? manager;
    private MatchWatcher? watcher;
    private Vector3 matchCameraLocal;
    private bool viewMoved;
    private float viewX;
    private float due;
    private int pressedOn = -1;

    private ReplayViewer(GameHost host, ReplayDesk desk, ReplayBar bar)
    {
        this.host = host;
        this.desk = desk;
        this.bar = bar;
    }

    /// <summary>The viewer's own input: the window reads into it instead of the match's while a match plays back.</summary>
    public InputState Input { get; } = new();

    public int SpeedIndex { get; private set; } = 1;

    public float Speed => Speeds[SpeedIndex];

    public bool Paused { get; private set; }

    /// <summary>A window shows the replay: its frames are stepped from here, and it ends when the viewer leaves.</summary>
    public bool Watched { get; private set; }

    /// <summary>The fighter followed; null follows the match's own camera (the player, or whom he watched).</summary>
    public GameObject? Followed { get; private set; }

    internal static ReplayViewer Build(GameHost host, ReplayDesk desk, InputState live)
    {
        var viewer = new ReplayViewer(host, desk, ReplayBar.Build());
        viewer.Input.CopyFrom(live);
        viewer.Input.EndFrame();
        return viewer;
    }

    /// <summary>One shown frame: the viewer's controls, then the recorded frames due, then the view.</summary>
    public void ShowFrame(float realSeconds)
    {
        Watched = true;
        FindScene();
        RestoreMatchView();
        var (width, height) = (host.ScreenWidth, host.ScreenHeight);
        var leave = ReadControls();
        // a window that loses the focus pauses the replay, as it pauses a match
        if (!Input.HasFocus)
            Paused = true;
        Input.EndFrame();
        if (leave)
        {
            desk.Leave();
            if (!desk.Left)
                host.Tick(realSeconds);
            return;
        }
        var playback = desk.Playback;
        if (!Paused)
            due += realSeconds * Speed;
        var stepped = 0;
        while (playback.FramesLeft > 0 && playback.NextFrameSeconds <= due && stepped < MostFramesAShownFrame)
        {
            due -= playback.NextFrameSeconds;
            host.Tick(0f);
            stepped++;
            if (!desk.Playing)
                return;
        }
        // a slow machine does not pile up frames it could not show; a skip goes on over the next shown frames
        due = playback.FramesLeft == 0 ? 0f : Math.Min(due, SkipSeconds + 1f);
        host.ScreenWidth = width;
        host.ScreenHeight = height;
        ShowView(realSeconds);
        bar.Show(this, playback, desk.PlaybackOver, Input.LastDevice == InputDevice.Gamepad);
    }

    /// <summary>Follows the next (or previous) of the player and the live bots.</summary>
    public void Step(int direction)
    {
        Candidates();
        if (candidates.Count == 0)
            return;
        var at = Followed is null ? 0 : Math.Max(0, candidates.IndexOf(Followed));
        var next = ((at + direction) % candidates.Count + candidates.Count) % candidates.Count;
        Followed = next == 0 ? null : candidates[next];
    }

    public void TogglePause() => Paused = !Paused;

    public void ChangeSpeed(int direction) => SpeedIndex = Math.Clamp(SpeedIndex + direction, 0, Speeds.Length - 1);

    public void SetSpeed(int index) => SpeedIndex = Math.Clamp(index, 0, Speeds.Length - 1);

    /// <summary>Plays the next ten recorded seconds as fast as they go.</summary>
    public void Skip()
    {
        if (desk.Playback.FramesLeft > 0)
            due += SkipSeconds;
    }

    /// <summary>Puts the match's camera back where the match left it, before a recorded frame is stepped.</summary>
    public void RestoreMatchView()
    {
        if (!viewMoved || camera is null)
            return;
        camera.Transform.LocalPosition = matchCameraLocal;
        viewMoved = false;
    }

    /// <summary>The name the bar shows for the fighter followed.</summary>
    public string FollowedName()
    {
        if (Followed?.GetComponent<EnemyController>() is { } bot)
            return bot.PlayerName?.Text ?? Followed.Name;
        return GlobalData.Nickname;
    }

    private void FindScene()
    {
        if (camera is not null && !camera.GameObject.IsDestroyed)
            return;
        camera = Camera.Main;
        var scene = host.Scenes.ActiveScene;
        manager = scene.FindObjectOfType<GameManager>(includeInactive: true);
        watcher = scene.FindObjectOfType<MatchWatcher>(includeInactive: true);
        if (camera is not null)
            viewX = camera.Transform.Position.X;
    }

    /// <summary>The viewer's keys and pad, and clicks on the bar's buttons; true when the viewer leaves.</summary>
    private bool ReadControls()
    {
        var input = Input;
        foreach (var control in ReplayBar.Controls)
            if (input.GetKeyDown(control.Key) || input.GetKeyDown(control.PadButton) || (control.AlsoKey != Key.None && input.GetKeyDown(control.AlsoKey)))
                if (Press(control.Action))
                    return true;
        foreach (var pointer in input.PointerEvents)
        {
            var hit = bar.ButtonAt(pointer.Position);
            if (pointer.Phase == PointerPhase.Down)
                pressedOn = hit;
            else if (pointer.Phase == PointerPhase.Up)
            {
                var clicked = hit >= 0 && hit == pressedOn;
                pressedOn = -1;
                if (clicked && Press(ReplayBar.Controls[hit].Action))
                    return true;
            }
        }
        return false;
    }

    private bool Press(ReplayAction action)
    {
        switch (action)
        {
            case ReplayAction.Previous:
                Step(-1);
                break;
            case ReplayAction.Next:
                Step(1);
                break;
            case ReplayAction.Pause:
                TogglePause();
                break;
            case ReplayAction.Slower:
                ChangeSpeed(-1);
                break;
            case ReplayAction.Faster:
                ChangeSpeed(1);
                break;
            case ReplayAction.Skip:
                Skip();
                break;
            case ReplayAction.Leave:
                return true;
        }
        return false;
    }

    /// <summary>The player first, then the live bots in the match's order.</summary>
    private void Candidates()
    {
        candidates.Clear();
        if (manager?.player is { } player)
            candidates.Add(player);
        if (manager is null)
            return;
        foreach (var bot in manager.AllBots)
            if (IsAlive(bot))
                candidates.Add(bot);
    }

    private bool IsAlive(GameObject? fighter) =>
        fighter is { IsDestroyed: false, ActiveInHierarchy: true } && manager is not null && manager.AllBots.Contains(fighter)
        && fighter.GetComponent<EnemyController>() is { isDeath: false };

    /// <summary>Frames the fighter followed as the match's camera frames its own, within the level's borders.</summary>
    private void ShowView(float realSeconds)
    {
        if (camera is null || camera.GameObject.IsDestroyed)
            return;
        if (Followed is not null && !IsAlive(Followed))
            Followed = watcher?.Successor(Followed);
        matchCameraLocal = camera.Transform.LocalPosition;
        var matchCameraPosition = camera.Transform.Position;
        if (Followed is null)
        {
            viewX = matchCameraPosition.X;
            return;
        }
        var target = Followed.Transform.Position;
        var half = camera.Aspect * camera.OrthographicSize;
        var x = target.X;
        if (manager?.cManager?.borders is [Transform left, Transform right] && right.Position.X - left.Position.X > 2f * half)
            x = Math.Clamp(x, left.Position.X + half, right.Position.X - half);
        viewX = GameMath.Lerp(viewX, x, Math.Min(1f, realSeconds * FollowRate * Math.Max(1f, Speed)));
        var size = camera.OrthographicSize;
        var lowestForTop = target.Y + CameraManager.FighterTop - size + 2f * size * CameraManager.TopBand;
        camera.Transform.Position = new Vector3(viewX, MathF.Max(matchCameraPosition.Y, lowestForTop), matchCameraPosition.Z);
        viewMoved = true;
    }
}
