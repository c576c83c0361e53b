using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Input;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tests.Match;

/// <summary>The whole match scene "Game" of a normal match, with helpers to move the player and tap the screen.</summary>
internal sealed class MatchScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public MatchScene(int seed)
    {
        Host = new GameHost(new HostServices { Seed = seed });
        GlobalData.Record.Tutorial_step = 2;
        GameScenes.Register(Host);
        Host.LoadScene("Game");
        Manager = Host.Scenes.ActiveScene.FindObjectOfType<GameManager>()!;
        Map = Manager.mManager!;
        Path = Manager.pManager!;
        Frames(1);
    }

    public GameHost Host { get; }

    public GameManager Manager { get; }

    public MapManager Map { get; }

    public PathManager Path { get; }

    public GameObject Player => Manager.player!;

    public GameObject Level(string name) => Manager.AllLevels.Single(level => level.Name == name);

    public GameObject Cell(string name) => Path.ContainerBox.Single(cell => cell.Name == name);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Puts the player at a share of the way from the current level's left border to its right one.</summary>
    public void PlaceAcross(float share)
    {
        var left = Manager.cManager!.borders[0]!.Position2D;
        var right = Manager.cManager.borders[1]!.Position2D;
        Player.Transform.Position = new Vector3(Vector2.Lerp(left, right, share), 0f);
    }

    /// <summary>Travels to a level at once, as an exit would, and waits for the travel to end.</summary>
    public void TravelTo(string level)
    {
        Manager.Travel(level);
        Seconds(0.7f);
    }

    /// <summary>A tap (down and up) at a point of the canvas.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var canvas = Host.Scenes.ActiveScene.FindObjectOfType<Canvas>()!;
        var screen = canvas.CanvasToScreenPoint(canvasPoint);
        Host.Input.QueuePointer(new PointerEvent(PointerPhase.Down, EventSystem.MousePointerId, screen));
        Frames(1);
        Host.Input.QueuePointer(new PointerEvent(PointerPhase.Up, EventSystem.MousePointerId, screen));
        Frames(1);
    }

    /// <summary>A tap in the middle of an object of the match screen.</summary>
    public void Tap(GameObject target) => Tap(target.Transform.Position2D);

    public void Dispose() => Host.Dispose();
}
