namespace Zonefall.Game.Art;

/// <summary>
/// Names of the game's sound clips, for <c>AudioSource.Clip</c>. The desktop synthesises one effect per name at
/// start-up; a name it does not know plays nothing.
/// </summary>
public static class SoundClips
{
    // weapons, one per kind
    public const string BatSwing = "bat-swing";
    public const string Pistol = "pistol";
    public const string Shotgun = "shotgun";
    public const string Ak47 = "ak47";
    public const string Sniper = "sniper";

    // hits
    public const string PunchHit = "punch-hit";
    public const string BatHit = "bat-hit";
    public const string BulletHitFighter = "bullet-hit-fighter";
    public const string BulletHitSurface = "bullet-hit-surface";

    // pickups and the fighter's own actions
    public const string PickupWeapon = "pickup-weapon";
    public const string PickupAmmo = "pickup-ammo";
    public const string PickupArmour = "pickup-armour";
    public const string PickupKit = "pickup-kit";
    public const string Reload = "reload";
    public const string Heal = "heal";
    public const string Jump = "jump";
    public const string Land = "land";
    public const string Death = "death";

    // the closing zones; heard everywhere
    public const string ZoneWarning = "zone-warning";
    public const string ZoneClosing = "zone-closing";

    // menus and rewards; heard everywhere
    public const string UiClick = "ui-click";
    public const string ChestOpen = "chest-open";
    public const string RewardCoins = "reward-coins";
    public const string RewardDiamonds = "reward-diamonds";
}
