/*
 * Gathers the effects declared in the five sound classes into one list, so a caller can go through
 * them without knowing those classes.
 */
using Zonefall.Desktop.Audio.Synthesis;

namespace Zonefall.Desktop.Audio.Effects;

/// <summary>Every effect the game plays, one per clip name.</summary>
internal static class SoundBank
{
    /// <summary>
    /// An effect added to one of those classes stays out of this list until it is named here too.
    /// </summary>
    public static readonly IReadOnlyList<SoundEffect> All =
    [
        WeaponSounds.BatSwing, WeaponSounds.Pistol, WeaponSounds.Shotgun, WeaponSounds.Ak47, WeaponSounds.Sniper,
        HitSounds.PunchHit, HitSounds.BatHit, HitSounds.BulletHitFighter, HitSounds.BulletHitSurface,
        FighterSounds.PickupWeapon, FighterSounds.PickupAmmo, FighterSounds.PickupArmour, FighterSounds.PickupKit,
        FighterSounds.Reload, FighterSounds.Heal, FighterSounds.Jump, FighterSounds.Land, FighterSounds.Death,
        ZoneSounds.ZoneWarning, ZoneSounds.ZoneClosing,
        MenuSounds.UiClick, MenuSounds.ChestOpen, MenuSounds.RewardCoins, MenuSounds.RewardDiamonds,
    ];
}
