using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The arsenal of the player's fighter: two weapon slots and the weapon in hand, pickups found by probes and taken
/// by walking over them or by the pick-up button, duplicate guns merged into ammunition, swaps that throw the old
/// weapon away, ammunition, armour and kits with their pop-up, the bag gauge, the weapon tiles, reloading and
/// firing.
/// </summary>
public sealed partial class PlayerController
{
    public const float WeaponProbeRadius = 0.5f;

    /// <summary>The pick-up button also reaches this far around the fighter's chest: a pickup on a table or crate beside him.</summary>
    public const float ArmReach = 1.5f;
    public static readonly Vector2 ArmReachCentre = new(0f, -0.2f);
    public const float ItemProbeRadius = 0.2f;
    public const float MeleeCooldown = 0.5f;
    public const float PlayerMeleeWindow = 0.02f;
    public const float ShotWait = 1.5f;
    public const float ThrowForce = 200f;
    public const float PopUpSeconds = 5f;

    /// <summary>The pop-up starts this far above the fighter's middle, over his name.</summary>
    public static readonly Vector2 PopUpLift = new(0f, 3.1f);
    public const int PistolAmmoRounds = 30;
    public const int OtherAmmoRounds = 15;
    public const int MaxKits = 6;
    public const int FullBag = 100;
    public static readonly Color HolsteredTile = new(0.55f, 0.57f, 0.62f);

    /// <summary>The carried weapon objects: bat, pistol, shotgun, assault rifle, sniper rifle.</summary>
    public WeaponManager[] WeaponsCase = Array.Empty<WeaponManager>();

    /// <summary>The two weapon slots; an empty slot holds nothing.</summary>
    public WeaponManager?[] WeaponsEqipid = new WeaponManager?[2];

    /// <summary>The three weapons the bag gauge counts.</summary>
    public WeaponManager?[] Weapons = new WeaponManager?[3];

    /// <summary>Holster nodes; their children are copies named like the weapon kinds, shown while holstered.</summary>
    public Transform[] Bags = Array.Empty<Transform>();

    /// <summary>The weapon in hand, if any.</summary>
    public GameObject? CurrentWeapon;

    public WeaponManager? wManager;
    public int targetWeaponNumber;
    public GameObject? targetWeapon;
    public GameObject? targetAmmo;
    public bool isWeapon;
    public int WatsIsWeapon = Layers.WeaponMask;
    public int WatsIsAmmo = Layers.ItemMask;
    public GameObject? DragButton;
    public GameObject? ReloadButton;
    public GameObject? ReloadPanel;

    /// <summary>Weapon tiles: empty hands, then bat, pistol, shotgun, assault rifle, sniper rifle.</summary>
    public GameObject[] WeaponsCasesUI = Array.Empty<GameObject>();

    public GameObject?[] UICasesWeapon = new GameObject?[2];

    /// <summary>Pop-up pictures: pistol, shotgun, assault-rifle and sniper ammunition, armour, kit.</summary>
    public Sprite[] ammoSprite = Array.Empty<Sprite>();

    public Prefab? UIEqipAmmoObj;
    public int InvectoryLengh;
    public float InventoryLenghMax = 200f;
    public Image? BagImage;
    public Sprite[] BagSprites = Array.Empty<Sprite>();
    public Text? ArmorText;
    public int KitCount;
    public float Armor;
    public float timeHit;

    private readonly ShownText armorShown = new();
    private readonly ShownText[] casesShown = { new(), new() };

    /// <summary>A weapon within arm's reach, from the feet up to a table top beside the fighter; found each physics step.</summary>
    public GameObject? reachWeapon;

    /// <summary>The pick-up button: takes the weapon under the probe (or else within arm's reach), then the item under the feet.</summary>
    public void EquipObjButton()
    {
        if ((targetWeapon ?? reachWeapon) is { } weapon)
            NewEquipWeapon(weapon);
        if (targetAmmo is not null)
            EquipAmmo(targetAmmo);
    }

    /// <summary>The reload button.</summary>
    public void ReloadWeapon()
    {
        if (wManager is not null && numberTypeWeapon != WeaponTable.Melee)
            wManager.ReloadWeapon();
    }

    /// <summary>A weapon tile: takes the weapon of slot n in hand, or bare hands for an empty slot.</summary>
    public void ChangeWeapon(int n)
    {
        if (n == targetWeaponNumber)
            return;
        foreach (var slot in WeaponsEqipid)
            slot?.EndReload();
        CurrentWeapon?.SetActive(false);
        if (WeaponsEqipid[n] is not { } weapon)
        {
            numberTypeWeapon = WeaponTable.Melee;
            CurrentWeapon = null;
            wManager = null;
        }
        else
        {
            CurrentWeapon = weapon.GameObject;
            wManager = weapon;
            weapon.GameObject.SetActive(true);
            numberTypeWeapon = weapon.WeaponType;
        }
        targetWeaponNumber = n;
        ShowHolstered();
    }

    /// <summary>Takes a world weapon: merges a duplicate gun into ammunition, or fills a slot, or swaps.</summary>
    public void NewEquipWeapon(GameObject obj)
    {
        var picked = obj.GetComponent<WeaponManager>();
        if (obj.Layer == Layers.Weapons && picked is not null)
        {
            for (var slot = 0; slot < WeaponsEqipid.Length; slot++)
            {
                if (WeaponsEqipid[slot] is not { } carried || carried.Name != obj.Name)
                    continue;
                if (carried.WeaponType == WeaponTable.Melee)
                    return;
                var half = GameMath.RoundToInt(picked.AmmoCount / 2f);
                carried.AmmoCount += half;
                SpawnUIAmmo(AmmoPicture(obj.Name), NumberTexts.Gain(half));
                PlaySound(SoundClips.PickupAmmo);
                Take(obj);
                return;
            }
            EquipNewKind(obj, picked);
            PlaySound(SoundClips.PickupWeapon);
        }
        if (wManager is { isReload: true })
            wManager.EndReload();
        ReloadPanel?.SetActive(false);
        Take(obj);
        gManager?.tManager?.WeaponTaken();
    }

    /// <summary>Takes a loose item by its name, unless the bag is full (ammunition) or six kits are carried.</summary>
    public void EquipAmmo(GameObject obj)
    {
        switch (obj.Name)
        {
            case WeaponTable.PistolAmmo:
            case WeaponTable.ShotgunAmmo:
            case WeaponTable.Ak47Ammo:
            case WeaponTable.SniperAmmo:
                if (InvectoryLengh == FullBag)
                    return;
                var (kind, rounds, picture) = obj.Name switch
                {
                    WeaponTable.PistolAmmo => ((int)WeaponKind.Pistol, PistolAmmoRounds, 0),
                    WeaponTable.ShotgunAmmo => ((int)WeaponKind.Shotgun, OtherAmmoRounds, 1),
                    WeaponTable.Ak47Ammo => ((int)WeaponKind.Ak47, OtherAmmoRounds, 2),
                    _ => ((int)WeaponKind.Sniper, OtherAmmoRounds, 3),
                };
                if (kind < WeaponsCase.Length)
                    WeaponsCase[kind].AmmoCount += rounds;
                SpawnUIAmmo(Picture(picture), NumberTexts.Gain(rounds));
                PlaySound(SoundClips.PickupAmmo);
                break;
            case "Armor":
                Armor = 100f;
                MissionTable.Set(MissionTable.ArmourSeeker, 1);
                SpawnUIAmmo(Picture(4), "");
                PlaySound(SoundClips.PickupArmour);
                break;
            case "Kit":
                if (KitCount > MaxKits - 1)
                    return;
                KitCount++;
                SpawnUIAmmo(Picture(5), "");
                PlaySound(SoundClips.PickupKit);
                break;
        }
        Take(obj);
    }

    /// <summary>A pop-up above the fighter showing what was taken; it goes after five seconds.</summary>
    public void SpawnUIAmmo(Sprite? sprite, string text)
    {
        if (UIEqipAmmoObj is null || FlagMainUI?.Transform.Parent?.Parent is not { } panel)
            return;
        var popUp = UIEqipAmmoObj.Spawn(Vector3.Zero, parent: panel);
        if (mainCam is not null && panel.GameObject.GetComponent<RectTransform>() is { } area
            && area.ScreenPointToLocalPoint(mainCam.WorldToScreenPoint(Transform.Position2D + PopUpLift), out var local))
        {
            popUp.Transform.LocalPosition = new Vector3(local, 0f);
        }
        if (popUp.Transform.ChildCount > 1)
        {
            if (popUp.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image)
                image.Sprite = sprite;
            if (popUp.Transform.GetChild(1).GameObject.GetComponent<Text>() is { } label)
                label.Value = text;
        }
        Prefab.Release(popUp, PopUpSeconds);
    }

    /// <summary>The shot procedure, run by the animation of a strike or a shot at its striking moment.</summary>
    public void ShootEffect()
    {
        gManager?.Stats.Attacked(CurrentWeapon?.Name);
        if (CurrentWeapon is null || CurrentWeapon.Name == WeaponTable.Bat)
        {
            Swing(CurrentWeapon is null, PlayerMeleeWindow);
            CurrentWeapon?.GetComponent<AudioSource>()?.Play();
            return;
        }
        if (wManager is null)
            return;
        ShotProcedure.Fire(wManager, FacesLeft, Bullet, BulletShotgun, isPlayer: true, rBody);
        waitAnimShoot = ShotWait;
        CameraShake.Play(mainCam);
    }

    /// <summary>The firing step: fire held asks the weapon in hand to shoot, or swings the bat or a fist.</summary>
    private void Shoot(bool start)
    {
        if (!isGround)
            return;
        if (wManager is not null && numberTypeWeapon != WeaponTable.Melee)
        {
            if (start)
                wManager.Shoot();
            else
                wManager.StopShoot();
        }
        else if (wManager is not null)
        {
            if (start && timeHit <= 0f)
            {
                anim?.Play(FighterClips.HitWeapon);
                timeHit = MeleeCooldown;
            }
        }
        else if (start && timeHit <= 0f)
        {
            anim?.Play(FighterClips.Hit);
            waitAnimShoot = PunchWait;
            timeHit = MeleeCooldown;
        }
        if (timeHit > 0f)
            timeHit -= Time.DeltaTime;
    }

    private void DetectWeaponManager()
    {
        var point = TriggerWeapon?.Position2D ?? Transform.Position2D;
        var found = Physics2D.OverlapCircle(point, WeaponProbeRadius, WatsIsWeapon);
        isWeapon = found is not null;
        targetWeapon = found?.GameObject;
        reachWeapon = targetWeapon
            ?? Physics2D.OverlapCircle(Transform.Position2D + ArmReachCentre, ArmReach, WatsIsWeapon)?.GameObject;
    }

    private void DetectWeapon()
    {
        var point = TriggerGround?.Position2D ?? Transform.Position2D;
        targetAmmo = Physics2D.OverlapCircle(point, ItemProbeRadius, WatsIsAmmo)?.GameObject;
        if (targetAmmo is not null)
            EquipAmmo(targetAmmo);
    }

    private void DragButtonManager()
    {
        if (DragButton is null)
            return;
        if (reachWeapon is null)
        {
            DragButton.SetActive(targetAmmo is not null);
            return;
        }
        var meleeUnder = reachWeapon.GetComponent<WeaponManager>() is { WeaponType: WeaponTable.Melee };
        DragButton.SetActive(!(meleeUnder && wManager is { WeaponType: WeaponTable.Melee }));
    }

    private void MuzzleFlashManager()
    {
        TurnNameTag();
        if (CurrentWeapon is not null)
            MuzzleFlash.Fade(CurrentWeapon);
    }

    private void InventoryManager()
    {
        var sum = 0;
        for (var i = 0; i < 3 && i < Weapons.Length; i++)
        {
            if (Weapons[i] is not { } weapon)
                continue;
            sum += 10;
            if (i > 0)
                sum += weapon.AmmoCount;
        }
        InvectoryLengh = GameMath.RoundToInt(sum * 100f / InventoryLenghMax);
        if (BagImage is not null && BagSprites.Length > 2)
            BagImage.Sprite = InvectoryLengh <= 24 ? BagSprites[0] : InvectoryLengh > 84 ? BagSprites[2] : BagSprites[1];
        armorShown.Number(ArmorText, Armor);
    }

    private void UICasesManager()
    {
        for (var slot = 0; slot < 2; slot++)
        {
            if (UICasesWeapon[slot] is not { } tile)
                continue;
            if (WeaponsEqipid[slot] is { WeaponType: not WeaponTable.Melee } weapon && tile.Transform.ChildCount > 1)
                casesShown[slot].Pair(tile.Transform.GetChild(1).GameObject.GetComponent<Text>(), weapon.AmmoCaseCount, weapon.AmmoCount);
            if (tile.GetComponent<Image>() is { } image)
                image.Color = slot == targetWeaponNumber ? Color.White : HolsteredTile;
        }
    }

    private void AutomaticlyEqipidWeapon()
    {
        for (var slot = 0; slot < 2; slot++)
        {
            if (targetWeapon is null)
                return;
            if (WeaponsEqipid[slot] is { } carried)
            {
                if (carried.Name != targetWeapon.Name)
                    continue;
                if (targetWeapon.GetComponent<WeaponManager>() is { WeaponType: WeaponTable.Melee })
                    return;
                NewEquipWeapon(targetWeapon);
                return;
            }
            NewEquipWeapon(targetWeapon);
            return;
        }
    }

    private void ReloadButtonManager()
    {
        ReloadButton?.SetActive(wManager is { WeaponType: not WeaponTable.Melee, AmmoCount: not 0 } weapon && weapon.AmmoCaseCount < weapon.MaxAmmoCase);
    }

    private void EquipNewKind(GameObject obj, WeaponManager picked)
    {
        var weapon = Carried(obj.Name);
        if (weapon is null)
            return;
        if (WeaponsEqipid[0] is null)
        {
            numberTypeWeapon = picked.WeaponType;
            weapon.GameObject.SetActive(true);
            Load(weapon, picked);
            WeaponsEqipid[0] = weapon;
            Hold(weapon);
            targetWeaponNumber = 0;
        }
        else if (WeaponsEqipid[1] is null)
        {
            Load(weapon, picked);
            WeaponsEqipid[1] = weapon;
        }
        else
        {
            numberTypeWeapon = picked.WeaponType;
            if (WeaponsEqipid[targetWeaponNumber] is { } given)
                Throw(given);
            CurrentWeapon?.SetActive(false);
            weapon.GameObject.SetActive(true);
            Load(weapon, picked);
            WeaponsEqipid[targetWeaponNumber] = weapon;
            Hold(weapon);
        }
        ShowTiles();
        // every carried gun comes up loaded, from its own reserve
        foreach (var slot in WeaponsEqipid)
            slot?.TopUp();
        ShowHolstered();
    }

    /// <summary>
    /// A carried weapon taken up from a pickup gets the rounds the pickup holds: its magazine (what will not fit
    /// goes to the reserve) and its reserve. Out of a slot a carried weapon's magazine is always empty.
    /// </summary>
    private static void Load(WeaponManager weapon, WeaponManager picked)
    {
        var magazine = weapon.AmmoCaseCount + Math.Max(picked.AmmoCaseCount, 0);
        weapon.AmmoCaseCount = Math.Min(magazine, weapon.MaxAmmoCase);
        weapon.AmmoCount += Math.Max(picked.AmmoCount, 0) + magazine - weapon.AmmoCaseCount;
    }

    /// <summary>
    /// The weapon given away in a swap flies forward and up as a pickup carrying the rounds of its magazine; the
    /// reserve stays with the player, for the next weapon of that kind.
    /// </summary>
    private void Throw(WeaponManager given)
    {
        var template = Template(given.Name);
        if (template is null)
            return;
        // the pickup belongs to the level it lands in, so it stays behind when the player travels on
        var thrown = template.Spawn(Transform.Position, parent: gManager?.LevelIsCurrent?.Transform);
        thrown.Name = given.Name;
        if (thrown.GetComponent<WeaponManager>() is { } pickup)
        {
            pickup.AmmoCaseCount = given.AmmoCaseCount;
            pickup.AmmoCount = 0;
        }
        given.AmmoCaseCount = 0;
        var up = MathF.Cos(Transform.Rotation * (MathF.PI / 180f));
        thrown.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(Transform.LocalScale.X * -ThrowForce, up * ThrowForce), ForceMode2D.Force);
    }

    private void ShowTiles()
    {
        foreach (var tile in WeaponsCasesUI)
            tile.SetActive(false);
        var emptyShown = false;
        for (var slot = 0; slot < 2; slot++)
        {
            if (WeaponsEqipid[slot] is { } weapon)
            {
                if (CaseIndex(weapon.Name) is var index && index < WeaponsCasesUI.Length)
                {
                    var tile = WeaponsCasesUI[index];
                    tile.SetActive(true);
                    UICasesWeapon[slot] = tile;
                }
                if (UICasesWeapon[targetWeaponNumber] is { } inHand)
                {
                    if (targetWeaponNumber == 0)
                        inHand.Transform.SetAsFirstSibling();
                    else
                        inHand.Transform.SetAsLastSibling();
                }
            }
            else if (!emptyShown && WeaponsCasesUI.Length > 0)
            {
                var empty = WeaponsCasesUI[0];
                empty.SetActive(true);
                emptyShown = true;
                UICasesWeapon[slot] = empty;
                empty.Transform.SetAsLastSibling();
            }
        }
    }

    private void ShowHolstered()
    {
        foreach (var bag in Bags)
            foreach (var slot in WeaponsEqipid)
                if (slot is not null)
                    // a holster shows its copy of a weapon exactly while the weapon itself is put away
                    ShowCopies(bag, slot.Name, !slot.GameObject.ActiveSelf);
    }

    private void Hold(WeaponManager weapon)
    {
        CurrentWeapon = weapon.GameObject;
        wManager = weapon;
    }

    /// <summary>
    /// A taken pickup leaves the world at once: it is switched off before it is destroyed at the end of the frame,
    /// so a second probe in the same frame cannot take it again.
    /// </summary>
    private void Take(GameObject obj)
    {
        gManager?.AllWeapons.Remove(obj);
        obj.SetActive(false);
        GameObject.Destroy(obj);
        if (targetWeapon == obj)
            targetWeapon = null;
        if (reachWeapon == obj)
            reachWeapon = null;
        if (targetAmmo == obj)
            targetAmmo = null;
    }

    private WeaponManager? Carried(string name)
    {
        foreach (var weapon in WeaponsCase)
            if (weapon.Name == name)
                return weapon;
        return null;
    }

    private Sprite? Picture(int index) => index < ammoSprite.Length ? ammoSprite[index] : null;

    /// <summary>The pop-up picture of a gun's ammunition: pistol, shotgun, assault rifle, anything else the sniper's.</summary>
    private Sprite? AmmoPicture(string kind) => Picture(kind switch
    {
        WeaponTable.Pistol => 0,
        WeaponTable.Shotgun => 1,
        WeaponTable.Ak47 => 2,
        _ => 3,
    });

    /// <summary>The tile index of a kind: 0 is empty hands, then bat, pistol, shotgun, assault rifle, sniper rifle.</summary>
    private static int CaseIndex(string kind) => WeaponTable.IndexOf(kind) + 1;
}
