using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Physics;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Whom a bot fights and what it fetches: a rival (the player or another bot), a pickup chosen once and kept until
/// it is gone, and which of the two the bot acts on this frame. A dead player is never acted on.
/// </summary>
public sealed partial class EnemyController
{
    public const float WeaponProbeRadius = 0.5f;

    /// <summary>The rival: the player's object or another bot's.</summary>
    public GameObject? TargetEnemy;

    /// <summary>The pickup to fetch; once chosen it stays until it is taken or gone, or the bot gets no nearer to it.</summary>
    public GameObject? TargetWeapon;

    /// <summary>What the bot acts on: the rival, the pickup, or nothing.</summary>
    public GameObject? Target;

    /// <summary>Some pickup lies within reach of the probe (not necessarily the chosen one).</summary>
    public bool isWeapon;

    public int WatsIsWeapon = Layers.WeaponMask;

    private void DetectWeaponManager()
    {
        var point = TriggerWeapon?.Position2D ?? Transform.Position2D;
        isWeapon = Physics2D.OverlapCircle(point, WeaponProbeRadius, WatsIsWeapon) is not null;
    }

    private void TargetEnemyManager()
    {
        if (gManager is not null)
            TargetEnemy = TargetRules.RivalOf(GameObject, gManager.AllBots, PlayerObj);
    }

    private void TargetWeaponManager()
    {
        if (gManager is null || gManager.AllWeapons.Count == 0)
        {
            Target = TargetEnemy;
            return;
        }
        TargetWeapon ??= TargetRules.NearestActive(gManager.AllWeapons, Transform.Position2D, this);
        if (TargetWeapon is not null && Vector2.Distance(Transform.Position2D, TargetWeapon.Transform.Position2D) > Skill.PickupReach)
            TargetWeapon = null;
    }

    private void TargetManager()
    {
        if (TargetEnemy is not null && TargetWeapon is not null)
            Target = TargetRules.Decide(Transform.Position2D, TargetEnemy, TargetWeapon, Target, CurrentWeapon);
        else if (Engagement.IsKind(typeWeapon))
            Target = TargetWeapon ?? TargetEnemy;
        if (Target is not null && Target == PlayerObj && playerController is { Enabled: false })
            Target = null;
    }

    private void RemoveTarget()
    {
        if (gManager is null)
            return;
        if (TargetEnemy is not null && TargetEnemy != PlayerObj && !gManager.AllBots.Contains(TargetEnemy))
        {
            if (Target == TargetEnemy)
                Target = null;
            TargetEnemy = null;
            isAttack = false;
        }
        if (TargetWeapon is not null && !gManager.AllWeapons.Contains(TargetWeapon))
        {
            if (Target == TargetWeapon)
                Target = null;
            TargetWeapon = null;
        }
    }
}
