using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Art;

namespace Zonefall.Game.Fighters;

/// <summary>
/// What a bot's difficulty adds to its fighting: a gun pulled again as soon as it may fire, shots aimed where a
/// moving rival will be, a kit used when low on health with no rival near, and a duck at every attack on a rival
/// with a gun. At Normal none of it is done.
/// </summary>
public sealed partial class EnemyController
{
    /// <summary>The bot's numbers and habits, from the difficulty set when it starts.</summary>
    public BotSkill Skill = BotSkill.Normal;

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
