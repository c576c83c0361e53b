using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The physics layers of the match and which of them collide. Surfaces a fighter stands on are
/// <see cref="Ground"/> (tagged "Floor" where dropped loot may rest); fighters' capsules are <see cref="Fighters"/>;
/// weapon pickups lie on <see cref="Weapons"/> and loose items (ammunition, kits, armour) on <see cref="Items"/>;
/// melee hit volumes are <see cref="HitVolumes"/>; ragdoll limbs are <see cref="Ragdoll"/>; bullets fly on
/// <see cref="Bullets"/> and find fighters by ray casts, not by contacts. Everything else (exits, doors) stays on
/// the default layer 0, which meets every layer.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ground = 6;
    public const int Fighters = 7;
    public const int Weapons = 8;
    public const int Items = 9;
    public const int HitVolumes = 10;
    public const int Ragdoll = 11;
    public const int Bullets = 12;

    public const int GroundMask = 1 << Ground;
    public const int FighterMask = 1 << Fighters;
    public const int WeaponMask = 1 << Weapons;
    public const int ItemMask = 1 << Items;

    private static readonly int[] Ours = { Ground, Fighters, Weapons, Items, HitVolumes, Ragdoll, Bullets };

    /// <summary>
    /// Sets the collision matrix among the match's layers: fighters, pickups and ragdolls rest on the ground and
    /// pass through one another; hit volumes meet only fighters; bullets meet nothing (they cast rays).
    /// </summary>
    public static void Apply(PhysicsWorld world)
    {
        foreach (var a in Ours)
            foreach (var b in Ours)
                world.SetLayerCollision(a, b, Collide(a, b));
        world.SetLayerCollision(HitVolumes, Default, false);
        world.SetLayerCollision(Bullets, Default, false);
    }

    private static bool Collide(int a, int b)
    {
        if (a == Bullets || b == Bullets)
            return false;
        if (a == HitVolumes || b == HitVolumes)
            return a == Fighters || b == Fighters;
        if (a == Ground || b == Ground)
            return true;
        return false;
    }
}
