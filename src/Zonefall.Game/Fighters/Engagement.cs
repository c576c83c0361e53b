namespace Zonefall.Game.Fighters;

/// <summary>
/// The distances a computer-driven fighter fights at, by its own weapon kind and its rival's: a gun attacks from
/// 15 and keeps between 10 and 15 (closing in from beyond, backing off inside); a bat swings from 0.8, or from 8
/// at a pistol holder; bare fists from 0.7. Kinds are 0 melee (or bare hands), 1 pistol, 2 two-handed.
/// </summary>
public static class Engagement
{
    public const float GunRange = 15f;
    public const float GunBackOff = 10f;
    public const float BatRange = 0.8f;
    public const float BatRangeAtPistol = 8f;
    public const float FistRange = 0.7f;

    /// <summary>Seconds between two trigger decisions are drawn from 0 to this.</summary>
    public const float MaxShootDelay = 1.5f;

    /// <summary>A fist swings only at a rival nearer than this.</summary>
    public const float PunchReach = 4f;

    /// <summary>Whether a kind is one of the three (0, 1, 2).</summary>
    public static bool IsKind(int kind) => kind is >= WeaponTable.Melee and <= WeaponTable.TwoHanded;

    /// <summary>A gun: a weapon kind that fires rounds.</summary>
    public static bool IsGun(int kind) => kind is WeaponTable.OneHanded or WeaponTable.TwoHanded;

    /// <summary>
    /// The distance below which a fighter counts as attacking its rival, or −1 for a pairing of kinds outside
    /// 0–2, which leaves the fighter idle.
    /// </summary>
    public static float AttackRange(int own, bool armed, int rival)
    {
        if (!IsKind(own) || !IsKind(rival))
            return -1f;
        if (IsGun(own))
            return GunRange;
        if (!armed)
            return FistRange;
        return rival == WeaponTable.OneHanded ? BatRangeAtPistol : BatRange;
    }
}
