using Zonefall.Engine.Animation;

namespace Zonefall.Game.Fighters;

/// <summary>
/// The fighter's animation states, shared by the player and the bots: the walking states ("Move", and "pistol"
/// and "avtomat" that a finished reload returns to), the strikes and shots that call the fighter's ShootEffect at
/// their striking or firing moment, the reload and the flinch of a hit. Every clip poses through the fighter's
/// <see cref="FighterPose"/>, which reads the parameters named here.
/// </summary>
public static class FighterClips
{
    public const string SpeedMove = "speed move";
    public const string IsBack = "isBack";
    public const string IsFire = "isFire";
    public const string WeaponTypeParameter = "weapon type";
    public const string Wait = "Wait";
    public const string IsSit = "isSit";
    public const string IsGround = "isGround";

    public const string Move = "Move";
    public const string Hit = "Hit";
    public const string HitWeapon = "Hit weapon";
    public const string Damage = "Damage";
    public const string ShootEffect = "ShootEffect";

    /// <summary>Seconds into a shot state at which the shot leaves the muzzle.</summary>
    public const float ShotMoment = 0.01f;

    /// <summary>Seconds into "Hit" at which the fist lands.</summary>
    public const float PunchMoment = 0.14f;

    /// <summary>Seconds into "Hit weapon" at which the bat lands.</summary>
    public const float SwingMoment = 0.2f;

    private static readonly AnimationClip Walk = Looping("walk", 1f, FighterMotion.Locomotion);

    /// <summary>The controller every fighter's animator plays; one instance serves them all.</summary>
    public static readonly AnimatorController Controller = new AnimatorController("Fighter")
        .State(Move, Walk)
        .State("pistol", Walk)
        .State("avtomat", Walk)
        .State(Hit, Once("punch", 0.35f, FighterMotion.Punch).WithEvent(PunchMoment, ShootEffect), Move)
        .State(HitWeapon, Once("bat swing", 0.45f, FighterMotion.BatSwing).WithEvent(SwingMoment, ShootEffect), Move)
        .State("pistol Shoot", Once("pistol shot", 0.22f, FighterMotion.PistolShot).WithEvent(ShotMoment, ShootEffect), Move)
        .State("pistol Shoot run", Once("pistol shot running", 0.22f, FighterMotion.PistolShot).WithEvent(ShotMoment, ShootEffect), Move)
        .State("avtomat Shoot", Once("rifle shot", 0.12f, FighterMotion.RifleShot).WithEvent(ShotMoment, ShootEffect), Move)
        .State("avtomat Shoot run", Once("rifle shot running", 0.12f, FighterMotion.RifleShot).WithEvent(ShotMoment, ShootEffect), Move)
        .State("Reload", Looping("reload", 0.8f, FighterMotion.Reload))
        .State(Damage, Once("flinch", 0.25f, FighterMotion.Flinch), Move);

    private static AnimationClip Looping(string name, float seconds, FighterMotion motion) =>
        new(name, seconds, loop: true, Sampler(motion));

    private static AnimationClip Once(string name, float seconds, FighterMotion motion) =>
        new(name, seconds, loop: false, Sampler(motion));

    private static Action<Animator, float> Sampler(FighterMotion motion) => (animator, t) => FighterPose.Of(animator)?.Sample(motion, t);
}
