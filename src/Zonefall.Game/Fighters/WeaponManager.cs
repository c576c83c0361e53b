using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Game.Art;
using Zonefall.Game.Match;

namespace Zonefall.Game.Fighters;

/// <summary>
/// One weapon: a pickup lying in the world, or one of the weapon objects a fighter carries (one per kind, shown
/// while in hand). It holds the magazine and the reserve, times shots and reloads, and plays the carrier's shot,
/// reload and hold states. Kinds are told apart by object name.
/// </summary>
public sealed class WeaponManager : Behaviour, IRenewable
{
    public const string AvtomatShoot = "avtomat Shoot";
    public const string AvtomatShootRun = "avtomat Shoot run";
    public const string PistolShoot = "pistol Shoot";
    public const string PistolShootRun = "pistol Shoot run";
    public const string ReloadState = "Reload";
    public const string AvtomatHold = "avtomat";
    public const string PistolHold = "pistol";

    /// <summary>0 melee, 1 one-handed, 2 two-handed.</summary>
    public int WeaponType;

    /// <summary>Damage range: a hit deals Damage[0] up to Damage[1] − 1.</summary>
    public int[] Damage = new int[2];

    public float ShootDelay;
    public int MaxAmmoCase;
    public int AmmoCaseCount;
    public bool isAvtomatic;

    /// <summary>Carried with the weapon; no rule reads it.</summary>
    public int CritChance;

    public float ReloadDelay;

    /// <summary>The muzzle, where shots appear.</summary>
    public Transform? Firepos;

    /// <summary>The player carrying this weapon (the player's carried weapons only).</summary>
    public PlayerController? pController;

    /// <summary>The carrier runs: the running shot states are played.</summary>
    public bool Velocity;

    /// <summary>A carried weapon object rather than a pickup.</summary>
    public bool isEqipid;

    /// <summary>The carrier's animator, which plays this weapon's states.</summary>
    public Animator? anim;

    /// <summary>Reserve rounds outside the magazine.</summary>
    public int AmmoCount;

    /// <summary>Single-shot latch: fired, and fire not yet released.</summary>
    public bool isShoot;

    public bool isReload;

    /// <summary>The player's weapon: shows the reload progress over the player's head.</summary>
    public bool isPlayerWeapon;

    public GameObject? panelReload;
    public float _isTimeShoot;
    public float _isReloadTime;

    private int builtAmmoCase;
    private int builtAmmo;

    public void Keep()
    {
        builtAmmoCase = AmmoCaseCount;
        builtAmmo = AmmoCount;
    }

    /// <summary>Loaded and at rest as built: the stats and the wiring do not change in play.</summary>
    public void Renew()
    {
        AmmoCaseCount = builtAmmoCase;
        AmmoCount = builtAmmo;
        Velocity = false;
        isShoot = false;
        isReload = false;
        panelReload = null;
        _isTimeShoot = 0f;
        _isReloadTime = 0f;
    }

    protected override void Awake()
    {
        if (isEqipid)
            return;
        GameObject.Scene.FindObjectOfType<GameManager>()?.AllWeapons.Add(GameObject);
    }

    protected override void Update()
    {
        UpdateManager();
        ReloadUpdate();
        if (AmmoCount < 0)
            AmmoCount = 0;
    }

    /// <summary>Fires if it may: called every frame fire is held by the player, at each trigger decision by a bot.</summary>
    public void Shoot()
    {
        if (isReload || WeaponType == WeaponTable.Melee)
            return;
        if (AmmoCaseCount <= 0)
        {
            ReloadWeapon();
            return;
        }
        if (isShoot || _isTimeShoot > 0f)
            return;
        string state;
        if (WeaponType == WeaponTable.TwoHanded)
            state = Velocity ? AvtomatShootRun : AvtomatShoot;
        else if (WeaponType == WeaponTable.OneHanded)
            state = Velocity ? PistolShootRun : PistolShoot;
        else
            return;
        anim?.Play(state);
        _isTimeShoot = ShootDelay;
        // an automatic weapon fires on while held; a single-shot one waits for fire to be released
        if (!isAvtomatic)
            isShoot = true;
        AmmoCaseCount--;
    }

    /// <summary>Fire released: a single-shot weapon may fire again.</summary>
    public void StopShoot() => isShoot = false;

    public void ReloadWeapon()
    {
        if (_isTimeShoot <= 0f && AmmoCaseCount != MaxAmmoCase && AmmoCount > 0)
            StartReload(ReloadDelay);
    }

    /// <summary>Ends a reload, finished or not, and returns the carrier to the weapon's hold state.</summary>
    public void EndReload()
    {
        if (panelReload is not null)
        {
            panelReload.SetActive(false);
            panelReload = null;
        }
        isReload = false;
        _isReloadTime = 0f;
        if (WeaponType == WeaponTable.TwoHanded)
            anim?.Play(AvtomatHold);
        else if (WeaponType == WeaponTable.OneHanded)
            anim?.Play(PistolHold);
    }

    public void InitAmmoCaseCount() => AmmoCaseCount = MaxAmmoCase;

    /// <summary>Moves rounds from the reserve into the magazine until it is full or the reserve is spent.</summary>
    public void TopUp()
    {
        var moved = Math.Clamp(MaxAmmoCase - AmmoCaseCount, 0, Math.Max(AmmoCount, 0));
        AmmoCaseCount += moved;
        AmmoCount -= moved;
    }

    /// <summary>One integer from the damage range, the upper bound excluded.</summary>
    public int RollDamage() => GameRandom.Range(Damage[0], Damage[1]);

    private void UpdateManager()
    {
        if (_isTimeShoot > 0f)
            _isTimeShoot -= Time.DeltaTime;
        if (_isReloadTime > 0f)
            _isReloadTime -= Time.DeltaTime;
    }

    private void StartReload(float seconds)
    {
        if (isReload)
            return;
        anim?.Play(ReloadState);
        pController?.PlaySound(SoundClips.Reload);
        isReload = true;
        _isReloadTime = seconds;
    }

    private void ReloadUpdate()
    {
        if (!isReload)
            return;
        if (AmmoCaseCount != MaxAmmoCase)
        {
            if (isPlayerWeapon)
                ShowReloadProgress();
            if (_isReloadTime > 0f)
                return;
            TopUp();
        }
        EndReload();
        isReload = false;
    }

    private void ShowReloadProgress()
    {
        var canvas = pController?.Transform.Find("Canvas");
        if (canvas is null || canvas.ChildCount == 0 || canvas.GetChild(0).ChildCount < 2)
            return;
        var panel = canvas.GetChild(0).GetChild(1);
        panel.GameObject.SetActive(true);
        panelReload = panel.GameObject;
        if (panel.ChildCount > 0 && panel.GetChild(0).GameObject.GetComponent<WorldBar>() is { } fill)
            fill.FillAmount = ReloadDelay > 0f ? _isReloadTime / ReloadDelay : 0f;
    }
}
