using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Match;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Plays the player's fighter unattended (the executable's --autoplay). Every frame it chooses a rival and a pickup
/// by the bots' own rules and works the fighter's controls as a player would: it holds the movement and attack
/// joysticks and presses jump, pick-up, reload, heal and the weapon tiles. It closes in on its rival, keeps a gun's
/// distance, fights within its weapon's reach (crouching to a crouching rival), re-arms a single-shot gun at random trigger decisions, heals when
/// hurt and out of danger, fetches pickups worth having, climbs to what lies above, and otherwise roams the level.
/// </summary>
public sealed class Autopilot : Behaviour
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

    /// <summary>Roaming turns back this far beyond the level's edge exits.</summary>
    public const float EdgeMargin = 2.5f;

    public GameObject? TargetEnemy;
    public GameObject? TargetWeapon;
    public GameObject? Target;
    public bool isAttack;
    public float randomShootDelay;

    /// <summary>Where roaming heads: +1 right, −1 left.</summary>
    public float roamDirection = 1f;

    private readonly List<GameObject> unreachable = new();
    private PlayerController? player;
    private PlayerInput? input;
    private GameManager? gManager;
    private bool holdingMove;
    private bool holdingAttack;
    private float stuckTime;
    private float fetchTime;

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
        ChooseTargets();
        if (Heal())
            return;
        TakeBetterWeapon();
        if (Target is null)
            Roam();
        else if (Target == TargetWeapon)
            Fetch(Target);
        else
            Fight(Target);
    }

    private void ChooseTargets()
    {
        var at = Transform.Position2D;
        TargetEnemy = TargetRules.NearestActive(gManager!.AllBots, at);
        if (TargetWeapon is not null && (!gManager.AllWeapons.Contains(TargetWeapon) || !TargetWeapon.ActiveInHierarchy))
            TargetWeapon = null;
        if (TargetWeapon is null)
        {
            fetchTime = 0f;
            TargetWeapon = NearestWanted(at);
        }
        Target = TargetEnemy is not null && TargetWeapon is not null
            ? TargetRules.Decide(at, TargetEnemy, TargetWeapon, Target, player!.wManager)
            : TargetWeapon ?? TargetEnemy;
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

    /// <summary>Takes the other slot in hand when it holds a stronger kind, or when the gun in hand has no rounds left.</summary>
    private void TakeBetterWeapon()
    {
        var other = 1 - player!.targetWeaponNumber;
        if (player.WeaponsEqipid[other] is not { } stored || !Usable(stored))
            return;
        var inHand = player.wManager;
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
            TargetWeapon = null;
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
        var kind = bot?.typeWeapon ?? 0;
        var range = Engagement.AttackRange(player!.numberTypeWeapon, player.wManager is not null, kind);
        var sameFloor = MathF.Abs(offset.Y) < SameFloor;
        isAttack = sameFloor && distance < range;
        if (!sameFloor)
            Head(rival.Transform.Position2D);
        else if (Engagement.IsGun(player.numberTypeWeapon))
        {
            if (distance > Engagement.GunRange)
                Move(MathF.Sign(offset.X));
            else if (distance < Engagement.GunBackOff)
                Move(-MathF.Sign(offset.X));
            else
                LetGoMove();
        }
        else if (!isAttack)
            Move(MathF.Sign(offset.X));
        else
            LetGoMove();
        // shots fly at the height of the gun: a crouching rival is shot crouching, a standing one standing
        if (isAttack && Engagement.IsGun(player.numberTypeWeapon) && bot is not null && bot.isSit != player.isSit
            && player.maqX < PlayerController.CrouchBreakSpeed)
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

    private void Roam()
    {
        LetGoAttack();
        isAttack = false;
        var x = Transform.Position.X;
        if (gManager!.cManager is { } follower && follower.borders[0] is { } left && follower.borders[1] is { } right)
        {
            if (x > right.Position.X + EdgeMargin)
                roamDirection = -1f;
            else if (x < left.Position.X - EdgeMargin)
                roamDirection = 1f;
        }
        Move(roamDirection);
        if (stuckTime > StuckTurnAfter)
        {
            roamDirection = -roamDirection;
            stuckTime = 0f;
        }
    }

    /// <summary>Walks towards a point, jumping when it lies above and near.</summary>
    private void Head(Vector2 point)
    {
        var offset = point - Transform.Position2D;
        Move(offset.X >= 0f ? 1f : -1f);
        if (offset.Y > ClimbHeight && MathF.Abs(offset.X) < ClimbReach)
            Press(input!.JumpButton);
    }

    /// <summary>Holds the movement stick one way; held but not moving for a while, it jumps over what is in the way.</summary>
    private void Move(float direction)
    {
        input!.MoveStick?.Hold(direction);
        holdingMove = true;
        var speed = MathF.Abs(player!.rBody?.Velocity.X ?? 0f);
        stuckTime = speed < StuckSpeed && player.isGround ? stuckTime + Time.DeltaTime : 0f;
        if (stuckTime > StuckJumpAfter)
            Press(input.JumpButton);
    }

    private void LetGoMove()
    {
        stuckTime = 0f;
        if (!holdingMove)
            return;
        input!.MoveStick?.Release();
        holdingMove = false;
    }

    private void LetGoAttack()
    {
        if (!holdingAttack)
            return;
        input!.AttackStick?.Release();
        holdingAttack = false;
    }

    /// <summary>The nearest pickup in the active level worth having: a kind the fighter can take, a stronger one, or rounds for a carried gun.</summary>
    private GameObject? NearestWanted(Vector2 from)
    {
        GameObject? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var pickup in gManager!.AllWeapons)
        {
            if (pickup.IsDestroyed || !pickup.ActiveInHierarchy || unreachable.Contains(pickup)
                || pickup.GetComponent<WeaponManager>() is not { } offered || !Wanted(offered))
                continue;
            var distance = Vector2.Distance(from, pickup.Transform.Position2D);
            if (distance < nearestDistance)
            {
                nearest = pickup;
                nearestDistance = distance;
            }
        }
        return nearest;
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
                return carried.WeaponType != 0;
            strongest = Math.Max(strongest, carried.WeaponType);
        }
        return free || offered.WeaponType > strongest;
    }

    /// <summary>A melee weapon, or a gun with rounds in the magazine or the reserve.</summary>
    private static bool Usable(WeaponManager weapon) => weapon.WeaponType == 0 || weapon.AmmoCaseCount > 0 || weapon.AmmoCount > 0;

    private static void Press(Button? button)
    {
        if (button is not null && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
