using Zonefall.Engine;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Scenes.Island;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a bot is and carries: its name and flag, the skin drawn for it, the weapon and armour it starts with by the
/// match's clock, and how it takes up a pickup and moves weapons between hand and holster.
/// </summary>
public sealed partial class EnemyController
{
    public const int Bat = (int)WeaponKind.Bat;
    public const int Pistol = (int)WeaponKind.Pistol;
    public const int FirstTwoHanded = (int)WeaponKind.Shotgun;
    public const int TwoHandedEnd = (int)WeaponKind.Sniper + 1;
    public const float BatUntil = 30f;
    public const float PistolUntil = 100f;
    public const int WaveOfFullArmor = 5;
    public const float FullArmor = 100f;
    public const int ArmorChanceOutOfTen = 3;
    public const int ArmorMin = 10;
    public const int ArmorEnd = 50;
    public const int NameNumberEnd = RivalNames.NumbersEnd;
    public const int SkinRollEnd = 200;

    /// <summary>The skin of a roll of 0–199, or −1 for none: three in four bots wear none.</summary>
    public static int SkinFor(int roll) => roll switch
    {
        < 150 => -1,
        150 or 160 or 175 or >= 195 => 9,
        <= 159 => 0,
        <= 174 => 5,
        _ => 7,
    };

    /// <summary>Takes slot n in hand; the weapon put away shows on the holster from then on.</summary>
    public void ChangeWeapon(int n)
    {
        if (n != typeWeapon && Weapons[typeWeapon] is { } putAway)
            ShowHolstered(typeWeapon switch { WeaponTable.Melee => BagHandle, WeaponTable.OneHanded => BagPistol, _ => BagMashinegun }, putAway.Name);
        typeWeapon = n;
    }

    /// <summary>Takes up a world weapon reached: the own weapon of that kind goes into its slot and into the hand.</summary>
    public void EquipObj(GameObject obj)
    {
        // a pickup another fighter took earlier this frame is gone already
        if (obj.GetComponent<WeaponManager>() is not { } picked || gManager?.AllWeapons.Contains(obj) == false)
            return;
        ChangeWeapon(picked.WeaponType);
        var own = Own(obj.Name);
        if (own is not null)
        {
            Weapons[typeWeapon] = own;
            own.GameObject.SetActive(true);
        }
        if (CurrentWeapon is not null && CurrentWeapon != own)
            CurrentWeapon.GameObject.SetActive(false);
        CurrentWeapon = own;
        gManager?.AllWeapons.Remove(obj);
        obj.SetActive(false);
        GameObject.Destroy(obj);
        PlaySound(SoundClips.PickupWeapon);
        TargetWeapon = null;
        Target = null;
    }

    private void StartingWeapon()
    {
        if (GlobalData.Tutorial_step > TutorialStage.NotStarted)
        {
            StartWeapon();
            return;
        }
        var arms = gManager?.tManager?.ShownBotArms;
        if (arms == TutorialBotArms.Pistol)
            Arm(Pistol, WeaponTable.OneHanded);
        else if (arms == TutorialBotArms.Shotgun)
            Arm(FirstTwoHanded, WeaponTable.OneHanded);
    }

    /// <summary>The starting weapon by the match's clock: maybe a bat early on, a pistol later, then a two-handed gun and armour.</summary>
    private void StartWeapon()
    {
        var t = gManager?.SessionTime ?? 0f;
        if (t < BatUntil)
        {
            if (randomWeapon == 2)
                Arm(Bat, WeaponTable.Melee);
        }
        else if (t > BatUntil && t < PistolUntil)
        {
            Arm(Pistol, WeaponTable.OneHanded);
        }
        else if (t > PistolUntil)
        {
            Arm(GameRandom.Range(FirstTwoHanded, TwoHandedEnd), WeaponTable.TwoHanded);
            Armor = GameRandom.Range(0, 10) < ArmorChanceOutOfTen ? GameRandom.Range(ArmorMin, ArmorEnd) : 0f;
            if (gManager is { CountWave: > WaveOfFullArmor })
                Armor = FullArmor;
        }
    }

    /// <summary>Puts own weapon number <paramref name="entry"/> into a slot and the hand.</summary>
    private void Arm(int entry, int slot)
    {
        if (entry >= AllWeapons.Count)
            return;
        var weapon = AllWeapons[entry];
        Weapons[slot] = weapon;
        weapon.GameObject.SetActive(true);
        CurrentWeapon = weapon;
        ChangeWeapon(slot);
    }

    private void NameAndFlag()
    {
        var stem = allNames[GameRandom.Range(0, allNames.Length)];
        var number = GameRandom.Range(0, NameNumberEnd);
        if (PlayerName is not null)
            PlayerName.Text = RivalNames.Numbered(stem, number);
        if (FlagImage is not null && gManager is { AllFlags.Count: > 0 } manager)
            FlagImage.Sprite = manager.AllFlags[GameRandom.Range(0, manager.AllFlags.Count)];
    }

    private void SkinManager()
    {
        numberSkin = SkinFor(GameRandom.Range(0, SkinRollEnd));
        Look?.Wear(numberSkin);
    }

    private static void ShowHolstered(Transform? bag, string kind)
    {
        if (bag is not null)
            ShowCopies(bag, kind, true);
    }

    private WeaponManager? Own(string kind)
    {
        foreach (var weapon in AllWeapons)
            if (weapon.Name == kind)
                return weapon;
        return null;
    }
}
