using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Tests.Fighters;

/// <summary>
/// The arena for the player: a floor 80 wide and (unless left out) the fighter's controls on a canvas, the touch
/// controls shown only on a touch unless asked for.
/// </summary>
internal sealed class FighterFixture : ArenaFixture
{
    public FighterFixture(int seed = 1, int tutorialStep = 2, int level = 5, bool controls = true, int skin = -1, bool touchControls = false)
        : base(new HostServices { Seed = seed }, tutorialStep)
    {
        BuildArena(80f, controls, level, skin);
        if (touchControls)
            Zonefall.Game.Settings.GameSettings.Current.SetTouchControls(Zonefall.Game.Settings.TouchControlsMode.On);
        Player = PlayerObject.GetComponent<PlayerController>()!;
        Body = PlayerObject.GetComponent<Rigidbody2D>()!;
        Frames(30);
    }

    public PlayerController Player { get; }

    public Rigidbody2D Body { get; }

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
}
