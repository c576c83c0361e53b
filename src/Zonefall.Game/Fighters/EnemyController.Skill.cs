using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a bot's difficulty adds to its fighting: a gun pulled again as soon as it may fire, shots aimed where a
/// moving rival will be, a kit used when low on health with no rival near, a duck at every attack on a rival
/// with a gun, and against such a rival a crouch behind low cover near the bot on his side. At Normal none of it is done.
/// </summary>
public sealed partial class EnemyController
{
    /// <summary>The bot's numbers and habits, from the difficulty set when it starts.</summary>
    public BotSkill Skill = BotSkill.Normal;

    /// <summary>A low solid no further than this from a hard bot, on its rival's side, is cover.</summary>
    public const float CoverReach = 4f;

    /// <summary>How far the bot's middle stays from its cover's face, and how near that it counts as there.</summary>
    public const float CoverGap = 0.6f;
    public const float CoverTolerance = 0.1f;

    /// <summary>Heights above the feet of the casts that find cover: a solid at the knee, nothing at a standing head.</summary>
    public const float CoverKnee = 0.5f;
    public const float CoverHead = 2.4f;

    /// <summary>Where the bot crouches behind cover from its rival; none while it has none.</summary>
    private float? coverX;

    /// <summary>Kits left for a bot whose skill heals.</summary>
    public int healKits = BotSkill.Kits;

    /// <summary>Seconds of a heal so far; it takes as long as the player's.</summary>
    public float healTime;

    /// <summary>While attacking, a single-shot gun is released and pulled each frame, so it fires at its own rate.</summary>
    private void FireAtOwnRate(bool start)
    {
        if (!start || !Skill.FiresAtOwnRate || CurrentWeapon is null || !Engagement.IsGun(typeWeapon))
            return;
        CurrentWeapon.StopShoot();
        CurrentWeapon.Shoot();
    }

    /// <summary>Ducks at the start of every attack on a rival holding a gun.</summary>
    private bool DucksUnderFire() => Skill.DucksUnderFire && Engagement.IsGun(typeWeaponEnemy);

    /// <summary>Attacking a rival with a gun, a bot that takes cover goes to stand behind low cover on his side and crouches there.</summary>
    private void TakeCover(bool attacking)
    {
        coverX = Skill.TakesCover && attacking && Engagement.IsGun(typeWeaponEnemy) && TargetEnemy is not null
            ? CoverFrom(TargetEnemy)
            : null;
        if (coverX is not { } x)
            return;
        var dx = x - Transform.Position.X;
        if (MathF.Abs(dx) > CoverTolerance)
        {
            SetVelocityX(MathF.Sign(dx) * MaxMoveSpeed);
            return;
        }
        SetVelocityX(0f);
        isSit = true;
    }

    /// <summary>
    /// The x just behind the nearest solid of the ground within reach towards the rival that stops at the knee but
    /// leaves the line at a standing head's height clear all the way to him; none if there is no such solid.
    /// </summary>
    private float? CoverFrom(GameObject rival)
    {
        var dx = rival.Transform.Position.X - Transform.Position.X;
        if (MathF.Abs(dx) <= CoverGap)
            return null;
        var side = new Vector2(MathF.Sign(dx), 0f);
        var feet = Transform.Position2D - new Vector2(0f, StandHeight);
        if (Physics2D.Raycast(feet + new Vector2(0f, CoverKnee), side, MathF.Min(CoverReach, MathF.Abs(dx)), Layers.GroundMask) is not { } low)
            return null;
        if (Physics2D.Raycast(feet + new Vector2(0f, CoverHead), side, MathF.Abs(dx), Layers.GroundMask) is not null)
            return null;
        return low.Point.X - side.X * CoverGap;
    }

    /// <summary>Where the rival will be when a shot reaches him, for a bot that leads its shots; none otherwise.</summary>
    private Vector2? LeadPoint()
    {
        if (!Skill.LeadsTarget || TargetEnemy is null)
            return null;
        var at = TargetEnemy.Transform.Position2D;
        var velocity = TargetEnemy.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
        return at + velocity * (Vector2.Distance(Transform.Position2D, at) / ShotProcedure.BulletSpeed);
    }

    /// <summary>Low on health with no rival near and not fighting, a bot with a kit heals to full over the player's heal time.</summary>
    private void HealManager()
    {
        if (Skill.HealBelow <= 0f || isDeath)
            return;
        if (Health >= Skill.HealBelow || healKits <= 0 || isAttack || RivalNear())
        {
            healTime = 0f;
            return;
        }
        healTime += Time.DeltaTime;
        if (healTime < PlayerController.HealSeconds)
            return;
        Health = PlayerController.FullHealth;
        healKits--;
        healTime = 0f;
        PlaySound(SoundClips.Heal);
    }

    private bool RivalNear()
    {
        if (TargetEnemy is null || (TargetEnemy == PlayerObj && playerController is { Enabled: false }))
            return false;
        return Vector2.Distance(Transform.Position2D, TargetEnemy.Transform.Position2D) < BotSkill.SafeDistance;
    }
}
