using System.Numerics;
using Zonefall.Engine;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Which pickups the autopilot fetches: weapons it can take or that beat what it carries, rounds for a carried gun,
/// and the kits, vests and ammunition lying at the current zone's loot points that it can use.
/// </summary>
public sealed partial class Autopilot
{
    /// <summary>
    /// The nearest pickup in the active level worth having: a weapon the fighter can take, a stronger one, or rounds
    /// for a carried gun; or an item lying at one of the level's loot points that the fighter can use.
    /// </summary>
    private GameObject? NearestWanted(Vector2 from)
    {
        GameObject? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var pickup in gManager!.AllWeapons)
            if (pickup.GetComponent<WeaponManager>() is { } offered && Wanted(offered))
                Consider(pickup, from, ref nearest, ref nearestDistance);
        // a zone level's first child is its spawn group, whose last child holds the loot points; a house has none
        if (!gManager.isHouse && gManager.currentLevels?.Transform is { ChildCount: > 0 } level && level.GetChild(0) is { ChildCount: > 0 } spawns)
        {
            var loot = spawns.GetChild(spawns.ChildCount - 1);
            for (var i = 0; i < loot.ChildCount; i++)
            {
                var point = loot.GetChild(i);
                for (var j = 0; j < point.ChildCount; j++)
                {
                    var item = point.GetChild(j).GameObject;
                    if (item.Layer == Layers.Items && WantedItem(item.Name))
                        Consider(item, from, ref nearest, ref nearestDistance);
                }
            }
        }
        return nearest;
    }

    private void Consider(GameObject pickup, Vector2 from, ref GameObject? nearest, ref float nearestDistance)
    {
        if (pickup.IsDestroyed || !pickup.ActiveInHierarchy || unreachable.Contains(pickup))
            return;
        var distance = Vector2.Distance(from, pickup.Transform.Position2D);
        if (distance < nearestDistance)
        {
            nearest = pickup;
            nearestDistance = distance;
        }
    }

    private bool WantedItem(string name) => name switch
    {
        "Kit" => player!.KitCount < PlayerController.MaxKits,
        "Armor" => player!.Armor < WornArmor,
        WeaponTable.PistolAmmo => AmmoFor(WeaponTable.Pistol),
        WeaponTable.ShotgunAmmo => AmmoFor(WeaponTable.Shotgun),
        WeaponTable.Ak47Ammo => AmmoFor(WeaponTable.Ak47),
        WeaponTable.SniperAmmo => AmmoFor(WeaponTable.Sniper),
        _ => false,
    };

    /// <summary>Rounds are worth fetching for a gun carried in a slot while the bag has room.</summary>
    private bool AmmoFor(string kind)
    {
        if (player!.InvectoryLengh >= PlayerController.FullBag)
            return false;
        foreach (var carried in player.WeaponsEqipid)
            if (carried?.Name == kind)
                return true;
        return false;
    }

    private bool Wanted(WeaponManager offered)
    {
        var slots = player!.WeaponsEqipid;
        var free = false;
        var strongest = -1;
        foreach (var carried in slots)
        {
            if (carried is null)
            {
                free = true;
                continue;
            }
            // a second bat is never taken; a carried gun's kind is worth its rounds
            if (carried.Name == offered.Name)
                return carried.WeaponType != WeaponTable.Melee;
            strongest = Math.Max(strongest, carried.WeaponType);
        }
        return free || offered.WeaponType > strongest;
    }
}
