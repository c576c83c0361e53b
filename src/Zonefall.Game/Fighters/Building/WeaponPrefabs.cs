using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Scenes.Game;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The weapon pickups, one template per kind, named like the kind: "Bat", "Pistol", "Shotgun", "Ak47", "Sniper".
/// Each carries the reserve of the stats table and lands where it falls.
/// </summary>
public static class WeaponPrefabs
{
    public static readonly Prefab Bat = Pickup(WeaponTable.Bat);
    public static readonly Prefab Pistol = Pickup(WeaponTable.Pistol);
    public static readonly Prefab Shotgun = Pickup(WeaponTable.Shotgun);
    public static readonly Prefab Ak47 = Pickup(WeaponTable.Ak47);
    public static readonly Prefab Sniper = Pickup(WeaponTable.Sniper);

    /// <summary>Every weapon pickup, in the order of the stats table.</summary>
    public static readonly IReadOnlyList<Prefab> All = new[] { Bat, Pistol, Shotgun, Ak47, Sniper };

    private static Prefab Pickup(string kind) => new(kind, () => PickupBody.Pooled(Build(kind)), AsBuilt.Renew);

    private static GameObject Build(string kind)
    {
        var stats = WeaponTable.Of(kind);
        var weapon = WeaponBuilder.Build(stats, null, SortingOrders.Loot);
        weapon.AmmoCaseCount = stats.MaxAmmoCase;
        weapon.AmmoCount = stats.PickupReserve;
        // the picture sits off the grip; the shapes cover the picture
        PickupBody.Add(weapon.GameObject, Zonefall.Game.Fighters.Layers.Weapons, -WeaponArt.Grip(kind), WeaponArt.Size(kind));
        return weapon.GameObject;
    }
}
