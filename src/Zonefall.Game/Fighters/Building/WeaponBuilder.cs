using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Builds weapon objects from the stats table: the ones fighters carry (under the hand, one per kind) and the
/// pickups lying in the world share one layout. The object's origin is the grip; its first child is the muzzle
/// flash, then the picture, then the muzzle point where shots appear.
/// </summary>
public static class WeaponBuilder
{
    public const int PictureOrder = SortingOrders.Fighter + 5;
    public const int FlashOrder = SortingOrders.Fighter + 7;

    /// <summary>A carried weapon, hidden until taken in hand, playing its states on the carrier's animator.</summary>
    public static WeaponManager Carried(Transform hand, WeaponStats stats, Animator anim, PlayerController? player)
    {
        var weapon = Build(stats, hand, PictureOrder);
        weapon.isEqipid = true;
        weapon.anim = anim;
        weapon.pController = player;
        weapon.isPlayerWeapon = player is not null;
        // a bot's weapon comes loaded; the player's holds only the rounds of the pickups he takes
        weapon.AmmoCaseCount = player is null ? stats.MaxAmmoCase : 0;
        weapon.GameObject.SetActive(false);
        return weapon;
    }

    /// <summary>A weapon object with its stats, flash, picture, muzzle and sound, drawn at a sorting order.</summary>
    public static WeaponManager Build(WeaponStats stats, Transform? parent, int order)
    {
        var weapon = new GameObject(stats.Name, parent).AddComponent<WeaponManager>();
        weapon.WeaponType = stats.WeaponType;
        weapon.Damage = new[] { stats.DamageMin, stats.DamageMax };
        weapon.ShootDelay = stats.ShootDelay;
        weapon.MaxAmmoCase = stats.MaxAmmoCase;
        weapon.isAvtomatic = stats.IsAvtomatic;
        weapon.CritChance = stats.CritChance;
        weapon.ReloadDelay = stats.ReloadDelay;

        var flash = new GameObject("Flash", weapon.Transform);
        flash.Transform.LocalPosition = new Vector3(stats.Muzzle + new Vector2(-0.22f, 0f), 0f);
        var burst = flash.AddComponent<SpriteRenderer>();
        burst.Sprite = WeaponArt.Flash;
        burst.Size = new Vector2(0.45f, 0.28f);
        burst.Color = Color.White.WithAlpha(0f);
        burst.SortingOrder = order + 2;

        Picture(weapon.Transform, stats.Name, order);

        var muzzle = new GameObject("Firepos", weapon.Transform);
        muzzle.Transform.LocalPosition = new Vector3(stats.Muzzle, 0f);
        weapon.Firepos = muzzle.Transform;

        var sound = weapon.GameObject.AddComponent<AudioSource>();
        sound.Clip = SoundOf(stats.Name);
        return weapon;
    }

    /// <summary>The picture of a kind, placed so the grip sits on the parent's origin.</summary>
    public static SpriteRenderer Picture(Transform parent, string kind, int order)
    {
        var picture = new GameObject("Picture", parent);
        picture.Transform.LocalPosition = new Vector3(-WeaponArt.Grip(kind), 0f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = WeaponArt.Of(kind);
        renderer.Size = WeaponArt.Size(kind);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The sound clip of a weapon's shot or swing.</summary>
    public static string SoundOf(string kind) => kind switch
    {
        WeaponTable.Pistol => SoundClips.Pistol,
        WeaponTable.Shotgun => SoundClips.Shotgun,
        WeaponTable.Ak47 => SoundClips.Ak47,
        WeaponTable.Sniper => SoundClips.Sniper,
        _ => SoundClips.BatSwing,
    };
}
