using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Plays the player's fighter unattended (the executable's --autoplay). Every frame it chooses a rival and a pickup
/// by the bots' own rules and works the fighter's controls as a player would: it holds the movement and attack
/// joysticks and presses jump, crouch, pick-up, reload, heal and the weapon tiles. It closes in on its rival, keeps
/// a gun's distance, fights within its weapon's reach (crouching to a crouching rival), re-arms a single-shot gun
/// at random trigger decisions, heals when hurt and out of danger, fetches weapons and items worth having, hops
/// onto what lies above, and otherwise (and out of a closed zone) roams the level from exit to exit.
/// </summary>
public sealed partial class Autopilot : Behaviour
{
    public const float HealBelow = 60f;
    public const float SafeDistance = 15f;
    public const float SameFloor = 1.5f;
    public const float ClimbHeight = 1f;
    public const float ClimbReach = 2.5f;
    public const float StuckSpeed = 0.5f;
    public const float StuckJumpAfter = 0.4f;
    public const float StuckTurnAfter = 2f;
    public const float GiveUpPickupAfter = 10f;

    /// <summary>Armour below this is worth replacing with a vest lying around.</summary>
    public const float WornArmor = 50f;

    /// <summary>A jump is pressed once; the next press waits until the fighter is surely back on the ground.</summary>
    public const float JumpPause = 0.8f;

    /// <summary>Seconds of a hop spent rising straight up before pushing on over an obstacle.</summary>
    public const float HopRise = 0.3f;

    /// <summary>A shotgun's pellets reach 10.5: it fights closer than other guns.</summary>
    public const float ShotgunRange = 9f;
    public const float ShotgunBackOff = 4f;

    /// <summary>Roaming turns back this far beyond the level's edge exits.</summary>
    public const float EdgeMargin = 2.5f;

    public GameObject? TargetEnemy;

    /// <summary>The pickup to fetch: a weapon, or an item lying at one of the level's loot points.</summary>
    public GameObject? TargetPickup;
    public GameObject? Target;
    public bool isAttack;
    public float randomShootDelay;

    /// <summary>Where roaming heads: +1 right, −1 left.</summary>
    public float roamDirection = 1f;

    /// <summary>Room for more pickups given up on than a whole match has (a dozen at the most in long ones).</summary>
    private const int UnreachableAhead = 64;

    private readonly List<GameObject> unreachable = new(UnreachableAhead);
    private PlayerController? player;
    private PlayerInput? input;
    private GameManager? gManager;
    private bool holdingMove;
    private bool holdingAttack;
    private float stuckTime;
    private float fetchTime;
    private float jumpWait;
    private float hopRise;
    private float lastX;
    private bool sameFloor;

    protected override void Awake()
    {
        player = GetComponent<PlayerController>();
        input = GetComponent<PlayerInput>();
    }

    protected override void Start() => gManager = GameObject.Scene.FindObjectOfType<GameManager>();

    protected override void Update()
    {
        if (player is null || input is null || gManager is null)
            return;
        if (!player.Enabled || gManager.isPlayerDead || gManager.isTravel)
        {
            LetGoMove();
            LetGoAttack();
            return;
        }
        if (jumpWait > 0f)
            jumpWait -= Time.DeltaTime;
        ChooseTargets();
        if (Heal())
            return;
        TakeBetterWeapon();
        // a closed zone wears the fighter down: it leaves, whatever is about
        if (Target is null || gManager.isFatic)
            Roam();
        else if (Target == TargetPickup)
            Fetch(Target);
        else
            Fight(Target);
    }

    private void ChooseTargets()
    {
        var at = Transform.Position2D;
        TargetEnemy = TargetRules.NearestActive(gManager!.AllBots, at);
        // whoever takes a pickup switches it off at once
        if (TargetPickup is not null && (TargetPickup.IsDestroyed || !TargetPickup.ActiveInHierarchy))
            TargetPickup = null;
        if (TargetPickup is null)
        {
            fetchTime = 0f;
            TargetPickup = NearestWanted(at);
        }
        Target = TargetEnemy is not null && TargetPickup is not null
            ? TargetRules.Decide(at, TargetEnemy, TargetPickup, Target, player!.wManager)
            : TargetPickup ?? TargetEnemy;
    }

    /// <summary>Out of danger and hurt, with a kit: stands still and heals.</summary>
    private bool Heal()
    {
        var hurt = player!.Health < HealBelow && player.KitCount > 0;
        var danger = TargetEnemy is not null && Vector2.Distance(Transform.Position2D, TargetEnemy.Transform.Position2D) < SafeDistance;
        if (!hurt || danger)
            return false;
        LetGoMove();
        LetGoAttack();
        // a heal is cancelled by any movement, so it is only begun standing still
        if (!player.isHealth && player.rBody is { } body && body.Velocity.Length() < PlayerController.StillSpeed)
            Press(input!.HealButton);
        return true;
    }

    /// <summary>
    /// Takes the other slot in hand when it holds a stronger kind, or when the gun in hand has no rounds left (an
    /// empty slot then gives bare hands).
    /// </summary>
    private void TakeBetterWeapon()
    {
        var other = 1 - player!.targetWeaponNumber;
        var inHand = player.wManager;
        // a gun without rounds is no use: even bare hands are better
        if (player.WeaponsEqipid[other] is not { } stored)
        {
            if (inHand is not null && !Usable(inHand))
                Press(input!.ChangeButtons[other]);
            return;
        }
        if (!Usable(stored))
            return;
        if (inHand is null || stored.WeaponType > inHand.WeaponType || !Usable(inHand))
            Press(input!.ChangeButtons[other]);
    }

    private void Fetch(GameObject pickup)
    {
        LetGoAttack();
        isAttack = false;
        fetchTime += Time.DeltaTime;
        if (fetchTime > GiveUpPickupAfter)
        {
            unreachable.Add(pickup);
            TargetPickup = null;
            return;
        }
        // the weapon probe finds it: walking over takes a new kind, the pick-up button swaps for one
        if (player!.targetWeapon == pickup)
        {
            LetGoMove();
            Press(input!.PickUpButton);
            return;
        }
        Head(pickup.Transform.Position2D);
    }

    private void Fight(GameObject rival)
    {
        var offset = rival.Transform.Position2D - Transform.Position2D;
        var distance = offset.Length();
        var bot = rival.GetComponent<EnemyController>();
        var kind = bot?.typeWeapon ?? WeaponTable.Melee;
        var range = Engagement.AttackRange(player!.numberTypeWeapon, player.wManager is not null, kind);
        // a bot counts a pistol holder as in reach of its bat from 8; the player's bat has to get close to hit
        if (range == Engagement.BatRangeAtPistol)
            range = Engagement.BatRange;
        var backOff = Engagement.GunBackOff;
        if (player.CurrentWeapon?.Name == WeaponTable.Shotgun)
            (range, backOff) = (ShotgunRange, ShotgunBackOff);
        // heights are only compared standing: a hop towards a rival above must not count as reaching his floor
        if (player.isGround)
            sameFloor = MathF.Abs(offset.Y) < SameFloor;
        isAttack = sameFloor && distance < range;
        if (!sameFloor)
            Head(rival.Transform.Position2D);
        else if (Engagement.IsGun(player.numberTypeWeapon))
        {
            if (distance > range)
                Move(MathF.Sign(offset.X));
            else if (distance < backOff)
                Retreat(-MathF.Sign(offset.X));
            else
                LetGoMove();
        }
        else if (!isAttack)
            Move(MathF.Sign(offset.X));
        else
            LetGoMove();
        // shots fly at the height of the gun: a crouching rival is shot crouching, a standing one standing
        if (isAttack && Engagement.IsGun(player.numberTypeWeapon) && bot is not null && bot.isSit != player.isSit
            && player.maqX < Fighter.CrouchBreakSpeed)
            Press(input!.CrouchButton);
        Trigger(MathF.Sign(offset.X));
    }

    /// <summary>
    /// Holds the attack stick towards the rival while attacking. A single-shot gun fires once per hold, so at each
    /// trigger decision (0 to 1.5 s apart) a latched trigger is let go for a frame.
    /// </summary>
    private void Trigger(float towards)
    {
        randomShootDelay -= Time.DeltaTime;
        var decision = randomShootDelay <= 0f;
        if (decision)
            randomShootDelay = GameRandom.Range(0f, Engagement.MaxShootDelay);
        if (!isAttack)
        {
            LetGoAttack();
            if (player!.wManager is { AmmoCaseCount: <= 0 })
                Press(input!.ReloadButton);
            return;
        }
        if (decision && player!.wManager is { isShoot: true })
        {
            LetGoAttack();
            return;
        }
        input!.AttackStick?.Hold(towards);
        holdingAttack = true;
    }

    private void LetGoAttack()
    {
        if (!holdingAttack)
            return;
        input!.AttackStick?.Release();
        holdingAttack = false;
    }

    /// <summary>A melee weapon, or a gun with rounds in the magazine or the reserve.</summary>
    private static bool Usable(WeaponManager weapon) => weapon.WeaponType == WeaponTable.Melee || weapon.AmmoCaseCount > 0 || weapon.AmmoCount > 0;

    private static void Press(Button? button)
    {
        if (button is not null && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
