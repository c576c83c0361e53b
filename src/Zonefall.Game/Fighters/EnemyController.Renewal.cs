namespace Zonefall.Game.Fighters;

/// <summary>
/// A pooled bot given back its state as built before it wakes again: every field play changes is set back to its
/// starting value; the builder's wiring (parts, templates, own weapons, holsters) is left as it is.
/// </summary>
public sealed partial class EnemyController : IRenewable
{
    public void Keep()
    {
    }

    public void Renew()
    {
        Health = 100f;
        Armor = 0f;
        typeWeapon = 0;
        Array.Clear(Weapons);
        CurrentWeapon = null;
        numberSkin = -1;
        randomWeapon = 0;
        isDeath = false;
        LastAttacker = null;
        isGround = true;
        PlayerObj = null;
        rBody = null;
        gManager = null;
        playerController = null;

        seekLineFor = 0f;
        MaxMoveSpeed = RunSpeed;
        isAttack = false;
        isWalkBack = false;
        isSit = false;
        OnlySit = true;
        typeMoved = 0;
        typeWeaponEnemy = 0;
        velocityMagnitude = 0f;
        waitAnimShoot = 0f;
        timeHit = 0f;
        randomShootDelay = 0f;
        logsAttacks = false;

        idleDirection = 1f;
        ignoredPickups.Clear();
        clock = 0f;
        leftEdge = float.NegativeInfinity;
        rightEdge = float.PositiveInfinity;
        wanted = 0f;
        drivenFor = null;
        heading = 1f;
        anchorX = 0f;
        blockedTime = 0f;
        turnedAt = float.NegativeInfinity;
        headingFor = null;
        nearestYet = 0f;
        pickupTime = 0f;
        detourTime = 0f;
        detourDirection = 0f;
        blockedTurns = 0;

        Skill = BotSkill.Normal;
        coverX = null;
        healKits = BotSkill.Kits;
        healTime = 0f;

        TargetEnemy = null;
        TargetWeapon = null;
        Target = null;
        isWeapon = false;
        WatsIsWeapon = Layers.WeaponMask;
    }
}
