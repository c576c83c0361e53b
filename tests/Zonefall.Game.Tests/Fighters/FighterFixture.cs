using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Fighters;
using Zonefall.Game.Scenes.Hud;
using Zonefall.Game.Scenes.Ui;

namespace Zonefall.Game.Tests.Fighters;

/// <summary>
/// A tiny match: a camera, a match controller, a long floor whose top is at y = <see cref="FloorTop"/>, the
/// player from the real template standing on it at x = 0, and (unless left out) the fighter's controls on a canvas,
/// the touch controls shown only on a touch unless asked for.
/// </summary>
internal sealed class FighterFixture : IDisposable
{
    public const float FloorTop = -4f;
    public const float Frame = 1f / 60f;

    public FighterFixture(int seed = 1, int tutorialStep = 2, int level = 5, bool controls = true, int skin = -1, bool touchControls = false)
    {
        Host = new GameHost(new HostServices { Seed = seed });
        GlobalData.Record.Tutorial_step = tutorialStep;
        GlobalData.Record.LevelPlayer = level;
        GlobalData.Record.SelectedSkin = skin;
        Host.Build(() =>
        {
            var rig = new GameObject("CameraManager");
            rig.Transform.Position = new Vector3(0f, 0f, -10f);
            new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 6f;
            Manager = new GameObject("GameManager").AddComponent<GameManager>();
            Manager.AllFlags.AddRange(Flags.All);
            Floor(new Vector2(0f, FloorTop - 0.5f), new Vector2(80f, 1f));
            PlayerObject = PlayerPrefab.Build(new Vector3(0f, FloorTop + 1.5f, 0f), Manager);
            if (controls)
                FighterControls.Build(UiFactory.Canvas().Transform, Manager, PlayerObject);
        });
        if (touchControls)
            Zonefall.Game.Settings.GameSettings.Current.SetTouchControls(Zonefall.Game.Settings.TouchControlsMode.On);
        Player = PlayerObject.GetComponent<PlayerController>()!;
        Body = PlayerObject.GetComponent<Rigidbody2D>()!;
        Frames(30);
    }

    public GameHost Host { get; }

    public GameManager Manager { get; private set; } = null!;

    public GameObject PlayerObject { get; private set; } = null!;

    public PlayerController Player { get; }

    public Rigidbody2D Body { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A static box tagged "Floor" on the ground layer.</summary>
    public GameObject Floor(Vector2 centre, Vector2 size)
    {
        var floor = new GameObject("Floor") { Tag = "Floor", Layer = Layers.Ground };
        floor.Transform.Position = new Vector3(centre, 0f);
        floor.AddComponent<BoxCollider2D>().Size = size;
        return floor;
    }

    /// <summary>A pickup or item from its template, dropped at a point.</summary>
    public GameObject Drop(Prefab template, Vector2 at)
    {
        var copy = template.Instantiate(new Vector3(at, 0f));
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>A standing target tagged "Enemy" that counts the damage it takes.</summary>
    public EnemyController Dummy(Vector2 feet)
    {
        EnemyController dummy = null!;
        Host.Build(() =>
        {
            var target = new GameObject("Dummy") { Tag = "Enemy", Layer = Layers.Fighters };
            target.Transform.Position = new Vector3(feet.X, feet.Y + 1.5f, 0f);
            target.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
            var capsule = target.AddComponent<CapsuleCollider2D>();
            capsule.Size = PlayerController.StandingSize;
            capsule.Offset = PlayerController.StandingOffset;
            dummy = target.AddComponent<EnemyController>();
        });
        return dummy;
    }

    /// <summary>Holds the movement joystick to one side (−1, 0, +1), or lets it go.</summary>
    public void Move(float x)
    {
        Player.isMobileInput = x != 0f;
        Player.InputMobileVectorMove = new Vector2(x, 0f);
    }

    /// <summary>Holds the attack joystick to one side, or lets it go.</summary>
    public void Aim(bool held, float x = 0f)
    {
        Player.isAttackMobile = held;
        Player.InputMobileVectorAttack = new Vector2(x, 0f);
    }

    public void Dispose() => Host.Dispose();
}
