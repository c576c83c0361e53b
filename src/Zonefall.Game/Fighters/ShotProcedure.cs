using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The gun part of a fighter's shot procedure, shared by the player and the bots: a bullet (or, from the shotgun,
/// a shell of pellets) leaves the weapon's muzzle at a slight random tilt with one roll of the weapon's damage,
/// lives half a second, and the weapon flashes and sounds.
/// </summary>
public static class ShotProcedure
{
    public const float BulletSpeed = 30f;
    public const float ShotLifetime = 0.5f;
    public const int TiltMin = -2;
    public const int TiltEnd = 1;

    public static void Fire(WeaponManager weapon, bool facesLeft, Prefab? bullet, Prefab? shell, bool isPlayer)
    {
        var template = weapon.Name == "Shotgun" ? shell : bullet;
        if (template is null)
            return;
        var muzzle = weapon.Firepos?.Position ?? weapon.Transform.Position;
        var shot = template.Spawn(muzzle with { Z = 0f }, GameRandom.Range(TiltMin, TiltEnd));
        if (shot.GetComponent<Bullet_Shotgun>() is { } blast)
        {
            var scale = shot.Transform.LocalScale;
            shot.Transform.LocalScale = scale with { X = facesLeft ? 1f : -1f };
            blast.Damage = weapon.RollDamage();
            blast.isPlayer = isPlayer;
            blast.Weapon = weapon.Transform;
        }
        else if (shot.GetComponent<BulletManager>() is { } round)
        {
            var direction = BulletManager.RightAxis(shot.Transform);
            round.Velocity = BulletSpeed * (facesLeft ? -direction : direction);
            round.Damage = weapon.RollDamage();
            round.isPlayer = isPlayer;
            round.Weapon = weapon.Transform;
        }
        Prefab.Release(shot, ShotLifetime);
        if (weapon.Transform.ChildCount > 0)
            MuzzleFlash.Light(weapon.Transform.GetChild(0).GameObject);
        weapon.GetComponent<Engine.Rendering.AudioSource>()?.Play();
    }
}
