using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests;

/// <summary>
/// The ground every fight and match test stands on: a host of its own with the profile's tutorial step, and, when
/// built, a camera, a match controller with the real flags, a long floor whose top is at y = <see cref="FloorTop"/>
/// and the player from the real template standing on it at x = 0, with the fighter's controls on a canvas when asked.
/// </summary>
internal abstract class ArenaFixture : IDisposable
{
    public const float FloorTop = -4f;
    public const float Stand = FloorTop + 1.5f;
    public const float Frame = 1f / 60f;

    protected ArenaFixture(HostServices services, int tutorialStep)
    {
        Host = new GameHost(services);
        GlobalData.Record.Tutorial_step = tutorialStep;
    }

    public GameHost Host { get; }

    public GameManager Manager { get; protected set; } = null!;

    public GameObject PlayerObject { get; private set; } = null!;

    /// <summary>Where dropped pickups go; the scene's root unless an arena level holds them.</summary>
    protected Transform? DropParent { get; set; }

    public void Frames(int count, float frame = Frame)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A static box tagged "Floor" on the ground layer.</summary>
    public GameObject Floor(Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var floor = new GameObject("Floor", parent) { Tag = "Floor", Layer = Layers.Ground };
        floor.Transform.Position = new Vector3(centre, 0f);
        floor.AddComponent<BoxCollider2D>().Size = size;
        return floor;
    }

    /// <summary>A pickup or item from its template, dropped at a point.</summary>
    public GameObject Drop(Prefab template, Vector2 at)
    {
        var copy = template.Instantiate(new Vector3(at, 0f), parent: DropParent);
        copy.Name = template.Name;
        return copy;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Builds the arena with a floor of the given width: the player's level (its skin, none when −1) set first, and
    /// a level, when given, made before the match controller, which lists it, and holding the floor.
    /// </summary>
    protected void BuildArena(float floorWidth, bool controls, int playerLevel, int skin, Func<GameObject>? level = null)
    {
        GlobalData.Record.LevelPlayer = playerLevel;
        GlobalData.Record.SelectedSkin = skin;
        Host.Build(() =>
        {
            var rig = new GameObject("CameraManager");
            rig.Transform.Position = new Vector3(0f, 0f, -10f);
            new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 6f;
            var arena = level?.Invoke();
            if (arena is not null)
                Floor(new Vector2(0f, FloorTop - 0.5f), new Vector2(floorWidth, 1f), arena.Transform);
            Manager = new GameObject("GameManager").AddComponent<GameManager>();
            if (arena is not null)
                Manager.AllLevels.Add(arena);
            Manager.AllFlags.AddRange(Flags.All);
            if (arena is null)
                Floor(new Vector2(0f, FloorTop - 0.5f), new Vector2(floorWidth, 1f));
            PlayerObject = PlayerPrefab.Build(new Vector3(0f, Stand, 0f));
            if (controls)
                FighterControls.Build(UiFactory.Canvas().Transform, Manager, PlayerObject);
        });
    }
}
