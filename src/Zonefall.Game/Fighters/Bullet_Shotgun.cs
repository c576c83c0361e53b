using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// A shotgun shell: the moment it starts it bursts into five pellets fanned a few degrees apart, each carrying the
/// shell's one damage roll; only the first pellet carries the player's credit for a kill.
/// </summary>
public sealed class Bullet_Shotgun : Behaviour
{
    public const int PelletCount = 5;
    public const int SpreadMin = -5;
    public const int SpreadEnd = 4;
    public const float PelletScale = 0.5f;
    public const float PelletLifetime = 0.35f;

    /// <summary>The pellet template: a bullet.</summary>
    public Prefab? Bullet;

    public bool isPlayer;
    public int Damage;

    /// <summary>Where the shot starts inside the shooter, and the shooter's body, handed on to every pellet.</summary>
    public Vector2 From;
    public Rigidbody2D? Shooter;

    /// <summary>The weapon that fired it.</summary>
    public Transform? Weapon;

    // set each time the shell is shown, spent by the burst once its shooter has set it up
    private bool loaded;

    protected override void OnEnable() => loaded = true;

    protected override void Start() => Burst();

    /// <summary>A shell shown again from the pool has started long ago: it bursts at its next update instead.</summary>
    protected override void Update() => Burst();

    private void Burst()
    {
        if (!loaded || Bullet is null)
            return;
        loaded = false;
        var flipped = Transform.LocalScale.X > 0f;
        for (var i = 0; i < PelletCount; i++)
        {
            var pellet = Bullet.Spawn(Transform.Position, GameRandom.Range(SpreadMin, SpreadEnd));
            if (pellet.GetComponent<BulletManager>() is { } round)
            {
                var direction = BulletManager.RightAxis(pellet.Transform);
                round.Launch(ShotProcedure.BulletSpeed * (flipped ? -direction : direction), From, Shooter);
                round.Damage = Damage;
                round.isPlayer = i == 0 && isPlayer;
                round.Weapon = Weapon;
            }
            pellet.Transform.LocalScale *= PelletScale;
            Prefab.Release(pellet, PelletLifetime);
        }
    }
}
