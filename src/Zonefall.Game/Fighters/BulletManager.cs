using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// One bullet (or shotgun pellet): flies straight at its velocity and, on meeting a fighter, deals its damage to
/// that fighter and is gone; walls and everything else it passes through. Each physics step it looks ahead along
/// its path for a fighter's shape, so it cannot jump over a thin fighter at full speed. Its first look runs from
/// inside the shooter out to the muzzle, passing over the shooter's own shapes, so a rival standing closer than
/// the muzzle is hit too.
/// </summary>
public sealed class BulletManager : Behaviour
{
    public int Damage;

    /// <summary>Fired by the player: a kill counts for the player.</summary>
    public bool isPlayer;

    /// <summary>Where the bullet started; a victim to its right is hit towards the right.</summary>
    public Vector2 startPos;

    /// <summary>The weapon that fired it.</summary>
    public Transform? Weapon;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity;

    /// <summary>The body of the fighter who fired; its shapes are never hit.</summary>
    public Rigidbody2D? Shooter;

    private bool spent;
    private bool leadIn;

    /// <summary>The object's own rightward axis in the world.</summary>
    public static Vector2 RightAxis(Transform transform)
    {
        var radians = transform.Rotation * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// Each flight, the first and every one after the bullet comes back from the pool, starts here; a bullet
    /// launched before it is switched on keeps the start its shooter gave it.
    /// </summary>
    protected override void OnEnable()
    {
        if (!leadIn)
            startPos = Transform.Position2D;
        spent = false;
    }

    protected override void OnDisable()
    {
        leadIn = false;
        Shooter = null;
    }

    /// <summary>
    /// Sends the bullet off from where it lies (the muzzle); the shot itself starts at <paramref name="from"/>
    /// inside the shooter, and the stretch from there to the muzzle is looked along first.
    /// </summary>
    public void Launch(Vector2 velocity, Vector2 from, Rigidbody2D? shooter)
    {
        Velocity = velocity;
        startPos = from;
        Shooter = shooter;
        leadIn = true;
    }

    protected override void FixedUpdate()
    {
        if (spent)
            return;
        var from = Transform.Position2D;
        if (leadIn)
        {
            leadIn = false;
            var toMuzzle = from - startPos;
            var near = Physics2D.Raycast(startPos, toMuzzle.LengthSquared() > 0f ? toMuzzle : Velocity, toMuzzle.Length(), Layers.FighterMask, Shooter);
            if (near is { } closeBy && Strike(closeBy.Collider, closeBy.Point))
                return;
        }
        var step = Velocity * Time.DeltaTime;
        var hit = Physics2D.Raycast(from, Velocity, step.Length(), Layers.FighterMask, Shooter);
        if (hit is { } contact && Strike(contact.Collider, contact.Point))
            return;
        Transform.Position = new Vector3(from + step, Transform.Position.Z);
    }

    /// <summary>Deals the bullet's damage to a fighter's shape; false for anything else.</summary>
    private bool Strike(Collider2D shape, Vector2 at)
    {
        var victim = shape.GameObject;
        var dir = startPos.X - victim.Transform.Position.X < 0f ? 1f : -1f;
        if (!victim.CompareTag("Enemy") && !victim.CompareTag("Player"))
            return false;
        Attacker.Note(victim, Shooter?.GameObject);
        if (victim.CompareTag("Enemy"))
            victim.GetComponent<EnemyController>()?.Damage(Damage, dir, at, isPlayer);
        else if (victim.GetComponent<PlayerController>() is { } player)
            player.Damage(Damage, dir, at, Weapon);
        spent = true;
        Transform.Position = new Vector3(at, Transform.Position.Z);
        Prefab.Release(GameObject);
        return true;
    }
}
