using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Scenes.Loot;

/// <summary>
/// The loot templates in their three bands: 0–5 the four ammunition kinds, kits and armour; 6–7 the bat and the
/// pistol; 8 and up the shotgun, the assault rifle and the sniper rifle.
/// </summary>
public static class LootTable
{
    public static Prefab[] Build() => new[]
    {
        ItemPrefabs.PistolAmmo, ItemPrefabs.ShotgunAmmo, ItemPrefabs.Ak47Ammo, ItemPrefabs.SniperAmmo,
        ItemPrefabs.Kit, ItemPrefabs.Armor,
        WeaponPrefabs.Bat, WeaponPrefabs.Pistol,
        WeaponPrefabs.Shotgun, WeaponPrefabs.Ak47, WeaponPrefabs.Sniper,
    };
}
