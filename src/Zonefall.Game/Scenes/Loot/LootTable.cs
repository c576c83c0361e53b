using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Scenes.Loot;

/// <summary>
/// The loot templates in their three bands: 0–5 the four ammunition kinds, kits and armour; 6–7 the bat and the
/// pistol; 8 and up the shotgun, the assault rifle and the sniper rifle.
/// </summary>
public static class LootTable
{
    /// <summary>
    /// Pickups of each kind built ahead with the scene, for the loot laid at the start and the weapons bots drop.
    /// The loot of the island's 156 points and houses is drawn by bands (two in five an item of six, one in two a bat
    /// or a pistol, the rest a gun of three), so these hold well over what a match lays of each kind, and a bot drops
    /// at most one of each weapon kind. Past them a pickup is built when it is needed.
    /// </summary>
    /// <returns>How many weapon pickups were built ahead.</returns>
    public static int Reserve(int mostBots)
    {
        foreach (var item in ItemPrefabs.All)
            item.Reserve(ItemsAhead);
        return Ahead(WeaponPrefabs.Bat, MeleeAndPistolsAhead + mostBots)
               + Ahead(WeaponPrefabs.Pistol, MeleeAndPistolsAhead + mostBots)
               + Ahead(WeaponPrefabs.Shotgun, GunsAhead + mostBots)
               + Ahead(WeaponPrefabs.Ak47, GunsAhead + mostBots)
               + Ahead(WeaponPrefabs.Sniper, GunsAhead + mostBots);
    }

    private static int Ahead(Prefab weapon, int count)
    {
        weapon.Reserve(count);
        return count;
    }

    private const int ItemsAhead = 24;
    private const int MeleeAndPistolsAhead = 64;
    private const int GunsAhead = 16;

    public static Prefab[] Build() => new[]
    {
        ItemPrefabs.PistolAmmo, ItemPrefabs.ShotgunAmmo, ItemPrefabs.Ak47Ammo, ItemPrefabs.SniperAmmo,
        ItemPrefabs.Kit, ItemPrefabs.Armor,
        WeaponPrefabs.Bat, WeaponPrefabs.Pistol,
        WeaponPrefabs.Shotgun, WeaponPrefabs.Ak47, WeaponPrefabs.Sniper,
    };
}
