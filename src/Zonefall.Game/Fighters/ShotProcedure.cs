using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The gun part of a fighter's shot procedure, shared by the player and the bots: a bullet (or, from the shotgun,
/// a shell of pellets) leaves the weapon's muzzle at a slight random tilt with one roll of the weapon's damage,
/// lives half a second, and the weapon flashes and sounds. The shot starts inside the shooter, on his middle line
/// at the muzzle's height (never higher than his own head), so whoever stands between his body and the muzzle is
/// hit as well.
/// </summary>
public static class ShotProcedure
{
    public const float BulletSpeed = 30f;
    public const float ShotLifetime = 0.5f;
    public const int TiltMin = -2;
    public const int TiltEnd = 1;

    /// <summary>A shot leaves at least this far below the top of its shooter's body.</summary>
    public const float HeadRoom = 0.2f;

    /// <summary>Where a shot leaves the gun: its muzzle, though never higher than a little below the shooter's head.</summary>
    public static Vector2 Muzzle(WeaponManager weapon, Rigidbody2D? shooter)
    {
        var muzzle = weapon.Firepos?.Position2D ?? weapon.Transform.Position2D;
        // a gun raised to the eyes would shoot over the head of a rival as tall as the shooter
        if (shooter?.GetComponent<CapsuleCollider2D>() is { } body)
            muzzle.Y = MathF.Min(muzzle.Y, body.Bounds.Max.Y - HeadRoom);
        return muzzle;
    }

    /// <summary>Where a shot starts: inside the shooter, on his middle line at the height of the muzzle.</summary>
    public static Vector2 Start(Vector2 muzzle, Rigidbody2D? shooter) => new(shooter?.Transform.Position.X ?? muzzle.X, muzzle.Y);

    /// <summary>A shot aimed at a point is tilted towards it by at most this many degrees.</summary>
    public const float MostAim = 30f;

    /// <summary>Fires the weapon; a bullet (not a shell) may be aimed at a point, within <see cref="MostAim"/> of level.</summary>
    public static void Fire(WeaponManager weapon, bool facesLeft, Prefab? bullet, Prefab? shell, bool isPlayer, Rigidbody2D? shooter, Vector2? aimAt = null)
    {
        var template = weapon.Name == WeaponTable.Shotgun ? shell : bullet;
        if (template is null)
            return;
        var muzzle = Muzzle(weapon, shooter);
        var from = Start(muzzle, shooter);
        var tilt = GameRandom.Range(TiltMin, TiltEnd) + (template == bullet && aimAt is { } aim ? AimAngle(muzzle, aim, facesLeft) : 0f);
        var shot = template.Spawn(new Vector3(muzzle, 0f), tilt);
        if (shot.GetComponent<Bullet_Shotgun>() is { } blast)
        {
            var scale = shot.Transform.LocalScale;
            shot.Transform.LocalScale = scale with { X = facesLeft ? 1f : -1f };
            blast.Damage = weapon.RollDamage();
            blast.isPlayer = isPlayer;
            blast.From = from;
            blast.Shooter = shooter;
            blast.Weapon = weapon.Transform;
        }
        else if (shot.GetComponent<BulletManager>() is { } round)
        {
            var direction = BulletManager.RightAxis(shot.Transform);
            round.Launch(BulletSpeed * (facesLeft ? -direction : direction), from, shooter);
            round.Damage = weapon.RollDamage();
            round.isPlayer = isPlayer;
            round.Weapon = weapon.Transform;
        }
        Prefab.Release(shot, ShotLifetime);
        if (weapon.Transform.ChildCount > 0)
            MuzzleFlash.Light(weapon.Transform.GetChild(0).GameObject);
        weapon.GetComponent<Engine.Rendering.AudioSource>()?.Play();
    }

    /// <summary>The rotation that sends a shot from the muzzle towards a point, the way the shooter faces.</summary>
    private static float AimAngle(Vector2 muzzle, Vector2 aim, bool facesLeft)
    {
        var line = aim - muzzle;
        if (facesLeft)
            line = -line;
        if (line.X <= 0f)
            return 0f;
        return Math.Clamp(MathF.Atan2(line.Y, line.X) * (180f / MathF.PI), -MostAim, MostAim);
    }
}
