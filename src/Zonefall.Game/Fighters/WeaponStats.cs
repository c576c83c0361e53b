using System.Numerics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What one weapon kind is made of in the scene data: its name (the lookup key between pickups and carried
/// weapons), animation family, damage range (upper bound excluded), timing, magazine, the reserve a pickup of it
/// carries, and where its muzzle sits in front of the hand.
/// </summary>
public sealed record WeaponStats(
    string Name,
    int WeaponType,
    int DamageMin,
    int DamageMax,
    float ShootDelay,
    int MaxAmmoCase,
    bool IsAvtomatic,
    int CritChance,
    float ReloadDelay,
    int PickupReserve,
    Vector2 Muzzle);
