using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a bot does with its targets: runs along x towards a pickup or a rival, keeps its guns' distance, counts as
/// attacking within its weapon's range (a gun only with a clear line to the rival; crouching at the start of an
/// attack half the time), faces its rival, pulls the trigger at random moments up to 1.5 s apart, and drives its
/// animator. Bots never jump.
/// </summary>
public sealed partial class EnemyController
{
    public const float RunSpeed = 4f;
    public const float AttackSpeed = 3f;
    public const float BackwardsSpeed = 2f;
    public const float WalkBackThreshold = 0.1f;
    public const float BatCooldown = 0.5f;
    public const float PunchCooldown = 0.45f;
    public const float ShotWait = 1.5f;
    public const float MeleeWindow = 0.4f;

    /// <summary>A gun bot with no line to a rival on another floor within this much of his x walks off to find one.</summary>
    public const float UnderneathSpread = 1.5f;

    /// <summary>A line is drawn to a point at least this far inside the rival's body.</summary>
    public const float BodyInset = 0.3f;

    /// <summary>Seconds a gun bot that has lost the line to its rival goes to him before it looks again.</summary>
    public const float SeekLine = 0.5f;

    /// <summary>Two fighters whose heights differ by less than this stand on one floor.</summary>
    public const float SameFloor = 1f;

    private float seekLineFor;

    public float MaxMoveSpeed = RunSpeed;

    /// <summary>The rival is within the range of the weapon in hand.</summary>
    public bool isAttack;

    /// <summary>Moving away from the side the bot faces.</summary>
    public bool isWalkBack;

    public bool isSit;

    /// <summary>The next attack may start crouched.</summary>
    public bool OnlySit = true;

    /// <summary>1: crouch when the next attack starts; drawn while not attacking.</summary>
    public int typeMoved;

    /// <summary>The rival's weapon kind, recorded each frame.</summary>
    public int typeWeaponEnemy;

    public float velocityMagnitude;
    public float waitAnimShoot;
    public float timeHit;
    public float randomShootDelay;


    // the run has its debugging aids on (the executable's --debug)
    private bool logsAttacks;

    /// <summary>The shot procedure, run by the animation of a strike or a shot at its striking moment.</summary>
    public void ShootEffect()
    {
        if (typeWeapon == WeaponTable.Melee)
        {
            Swing(CurrentWeapon is null, MeleeWindow);
            return;
        }
        if (CurrentWeapon is null)
            return;
        ShotProcedure.Fire(CurrentWeapon, FacesLeft, Bullet, BulletShotgun, isPlayer: false, rBody, LeadPoint());
        waitAnimShoot = ShotWait;
    }

    private void Ai_Manager()
    {
        if (waitAnimShoot > 0f)
            waitAnimShoot -= Time.DeltaTime;
        if (Target is null)
        {
            isAttack = false;
            SetVelocityX(idleDirection * MaxMoveSpeed);
            isWalkBack = false;
            return;
        }
        if (Target == TargetWeapon)
        {
            Approach();
            return;
        }
        if (Target != TargetEnemy)
            return;
        typeWeaponEnemy = KindOf(TargetEnemy);
        var range = Skill.AttackRange(typeWeapon, CurrentWeapon is not null, typeWeaponEnemy);
        if (range < 0f)
            return;
        var d = Vector2.Distance(Transform.Position2D, Target.Transform.Position2D);
        if (Engagement.IsGun(typeWeapon))
        {
            // a rival with the ground in the way is not shot at: the bot goes to him instead, and having lost the
            // line it goes on for a moment before looking again, rather than stepping back and forth at its edge
            if (seekLineFor > 0f)
                seekLineFor -= Time.DeltaTime;
            // behind cover the crate is in the line on purpose: the bot fights on from there
            var inSight = d < range && (coverX is not null || (seekLineFor <= 0f && ClearLineTo(Target)));
            if (isAttack && !inSight)
                seekLineFor = SeekLine;
            isAttack = inSight;
            // right under or over him there is nothing to be won: it walks off to find a line
            var dx = Target.Transform.Position.X - Transform.Position.X;
            if (!inSight && MathF.Abs(dx) < UnderneathSpread)
                Detour(dx < 0f ? 1f : -1f);
            if (d > Skill.GunRange || !inSight)
                Approach();
            // keeping a gun's distance is for a rival on the same floor: one below or above is shot from where he is seen
            if (inSight && MathF.Abs(Target.Transform.Position.Y - Transform.Position.Y) < SameFloor)
                BackOff(d);
            TakeCover(inSight);
            return;
        }
        // written every frame of such an engagement: a debugging aid only
        if (typeWeaponEnemy == WeaponTable.OneHanded && logsAttacks)
            Log.Info("Attack");
        Approach();
        isAttack = d < range;
    }

    /// <summary>Runs at full speed towards the target: takes a pickup once any lies in reach, closes on a rival until attacking.</summary>
    private void Approach()
    {
        if (Target is null)
            return;
        if (Target == TargetWeapon)
        {
            if (isWeapon)
            {
                EquipObj(Target);
                return;
            }
        }
        else if (isAttack)
        {
            return;
        }
        SetVelocityX(Target.Transform.Position.X < Transform.Position.X ? -MaxMoveSpeed : MaxMoveSpeed);
    }

    /// <summary>
    /// Nothing of the ground lies between where a shot of the gun in hand starts (inside the bot, at the muzzle's
    /// height) and the rival's body, at that height as far as his body reaches but no lower than his middle: shots
    /// fly nearly level, so a rival showing no more than his legs over a ledge is not to be hit.
    /// </summary>
    private bool ClearLineTo(GameObject rival)
    {
        var from = CurrentWeapon is null ? Transform.Position2D : ShotProcedure.Start(ShotProcedure.Muzzle(CurrentWeapon, rBody), rBody);
        var to = rival.Transform.Position2D;
        if (rival.GetComponent<CapsuleCollider2D>() is { } body)
        {
            var bounds = body.Bounds;
            var lowest = MathF.Max(bounds.Min.Y + BodyInset, to.Y);
            to.Y = Math.Clamp(from.Y, lowest, MathF.Max(bounds.Max.Y - BodyInset, lowest));
        }
        var line = to - from;
        return line.LengthSquared() <= 0f || Physics2D.Raycast(from, line, line.Length(), Layers.GroundMask) is null;
    }

    private void BackOff(float distance)
    {
        if (Target is not null && distance < Skill.GunBackOff)
            SetVelocityX(Target.Transform.Position.X < Transform.Position.X ? MaxMoveSpeed : -MaxMoveSpeed);
    }

    private void MuzzleFlashManager()
    {
        if (typeWeapon != WeaponTable.Melee && CurrentWeapon is not null)
            MuzzleFlash.Fade(CurrentWeapon.GameObject);
    }

    private void AttackManager()
    {
        if (isAttack)
        {
            if (OnlySit)
            {
                if (typeMoved == 1 || DucksUnderFire())
                {
                    if (rBody is not null)
                        rBody.Velocity = Vector2.Zero;
                    isSit = true;
                }
                OnlySit = false;
            }
            if (TargetEnemy is not null)
                Face(left: Transform.Position.X >= TargetEnemy.Transform.Position.X);
        }
        else
        {
            OnlySit = true;
            typeMoved = GameRandom.Range(0, 2);
            if (CurrentWeapon is { AmmoCaseCount: <= 0 } empty)
                empty.ReloadWeapon();
        }
        Shoot(isAttack);
    }

    /// <summary>The firing step: a trigger decision comes at random moments; between them nothing is pulled or released.</summary>
    private void Shoot(bool start)
    {
        if (randomShootDelay <= 0f)
        {
            if (CurrentWeapon is not null && typeWeapon != WeaponTable.Melee)
            {
                if (start)
                    CurrentWeapon.Shoot();
                else
                    CurrentWeapon.StopShoot();
            }
            else if (CurrentWeapon is not null)
            {
                if (start && timeHit <= 0f)
                {
                    anim?.Play(FighterClips.HitWeapon);
                    timeHit = BatCooldown;
                }
            }
            else if (start && timeHit <= 0f && TargetEnemy is not null
                && Vector2.Distance(Transform.Position2D, TargetEnemy.Transform.Position2D) < Engagement.PunchReach)
            {
                anim?.Play(FighterClips.Hit);
                timeHit = PunchCooldown;
                waitAnimShoot = PunchWait;
            }
            randomShootDelay = GameRandom.Range(0f, Skill.MaxShootDelay);
        }
        else
        {
            randomShootDelay -= Time.DeltaTime;
        }
        if (timeHit > 0f)
            timeHit -= Time.DeltaTime;
        FireAtOwnRate(start);
    }

    private void AnimatorManager()
    {
        if (anim is null)
            return;
        anim.SetBool(FighterClips.IsBack, isWalkBack);
        anim.SetFloat(FighterClips.SpeedMove, velocityMagnitude);
        anim.SetInteger(FighterClips.WeaponTypeParameter, typeWeapon);
        anim.SetBool(FighterClips.Wait, waitAnimShoot > 0f);
        anim.SetBool(FighterClips.IsSit, isSit);
    }

    private void MovementManager()
    {
        MaxMoveSpeed = isWalkBack ? BackwardsSpeed : isAttack ? AttackSpeed : RunSpeed;
        var velocityX = rBody?.Velocity.X ?? 0f;
        velocityMagnitude = MathF.Abs(velocityX);
        if (isSit && velocityMagnitude > CrouchBreakSpeed)
            isSit = false;
        if (CurrentWeapon is null)
        {
            if (velocityX > WalkBackThreshold)
                Face(left: false);
            else if (velocityX < -WalkBackThreshold)
                Face(left: true);
            isWalkBack = false;
        }
        else if (Target is not null)
        {
            var targetX = Target.Transform.Position.X;
            var x = Transform.Position.X;
            if (targetX < x)
            {
                Face(left: true);
                isWalkBack = velocityX > WalkBackThreshold;
            }
            else if (targetX > x)
            {
                Face(left: false);
                isWalkBack = velocityX < -WalkBackThreshold;
            }
        }
    }

    /// <summary>The rival's weapon kind: the player's kind in hand, or a bot's slot in use.</summary>
    private int KindOf(GameObject rival)
    {
        if (rival == PlayerObj)
            return playerController?.numberTypeWeapon ?? WeaponTable.Melee;
        return rival.GetComponent<EnemyController>()?.typeWeapon ?? WeaponTable.Melee;
    }
}
