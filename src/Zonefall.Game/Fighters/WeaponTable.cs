using System.Numerics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The weapon kinds of the match, tuned so each plays differently: a quick light pistol, a slow shotgun that hits
/// hard up close (five pellets of one roll, short reach), an automatic rifle, a slow sniper rifle that nearly kills
/// in one hit, and a bat that out-damages bare fists. Muzzles are in the weapon's own units: the barrel points to
/// −x, the way the fighter's art faces. The order is the order of the player's carried weapons.
/// </summary>
public static class WeaponTable
{
    public const string Bat = "Bat";
    public const string Pistol = "Pistol";
    public const string Shotgun = "Shotgun";
    public const string Ak47 = "Ak47";
    public const string Sniper = "Sniper";

    /// <summary>The ammunition boxes, one per firearm kind.</summary>
    public const string PistolAmmo = "pistol ammo";
    public const string ShotgunAmmo = "shotgun ammo";
    public const string Ak47Ammo = "AK47 ammo";
    public const string SniperAmmo = "sniper ammo";

    /// <summary>The animation families of the kinds: swung, held in one hand, held in two.</summary>
    public const int Melee = 0;
    public const int OneHanded = 1;
    public const int TwoHanded = 2;

    /// <summary>Bare fists: damage range of the fist hit volume.</summary>
    public const int FistDamageMin = 8;
    public const int FistDamageMax = 13;

    /// <summary>The bat: damage range of the melee-weapon hit volume.</summary>
    public const int BatDamageMin = 18;
    public const int BatDamageMax = 27;

    public static readonly IReadOnlyList<WeaponStats> All = new WeaponStats[]
    {
        new(Bat, Melee, BatDamageMin, BatDamageMax, 0.5f, 0, false, 0, 0f, 0, Vector2.Zero),
        new(Pistol, OneHanded, 9, 14, 0.3f, 12, false, 5, 1.2f, 24, new Vector2(-0.6f, 0.08f)),
        new(Shotgun, TwoHanded, 7, 11, 0.9f, 6, false, 5, 2f, 12, new Vector2(-1.2f, 0.07f)),
        new(Ak47, TwoHanded, 8, 12, 0.14f, 30, true, 10, 1.8f, 60, new Vector2(-1.25f, 0.1f)),
        new(Sniper, TwoHanded, 55, 76, 1.6f, 5, false, 25, 2.5f, 10, new Vector2(-1.6f, 0.04f)),
    };

    /// <summary>The place of a kind in <see cref="All"/> by name, or −1 for none.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>The stats of a kind by name.</summary>
    public static WeaponStats Of(string name)
    {
        foreach (var stats in All)
            if (stats.Name == name)
                return stats;
        throw new ArgumentException($"There is no weapon kind '{name}'.", nameof(name));
    }
}
