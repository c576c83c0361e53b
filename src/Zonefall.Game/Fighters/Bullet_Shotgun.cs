using Zonefall.Engine;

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

    protected override void Start()
    {
        if (Bullet is null)
            return;
        var flipped = Transform.LocalScale.X > 0f;
        for (var i = 0; i < PelletCount; i++)
        {
            var pellet = Bullet.Instantiate(Transform.Position, GameRandom.Range(SpreadMin, SpreadEnd));
            if (pellet.GetComponent<BulletManager>() is { } round)
            {
                var direction = BulletManager.RightAxis(pellet.Transform);
                round.Velocity = ShotProcedure.BulletSpeed * (flipped ? -direction : direction);
                round.Damage = Damage;
                round.isPlayer = i == 0 && isPlayer;
            }
            pellet.Transform.LocalScale *= PelletScale;
            GameObject.Destroy(pellet, PelletLifetime);
        }
    }
}
