using Zonefall.Engine;
using Zonefall.Engine.Animation;

namespace Zonefall.Game.Fighters;

/// <summary>
/// Poses a fighter's stick figure for its animator: the clips' samplers call <see cref="Sample"/>, which blends
/// idle, run, backwards walk, crouch and air from the animator's parameters, puts the arms where the weapon family
/// and the "Wait" aim ask, and lays the state's own move over that. The stride's phase and the blend weights live
/// here, so a shot or a flinch does not restart the legs.
/// </summary>
public sealed class FighterPose : Behaviour, IRenewable
{
    /// <summary>Metres run per full stride cycle.</summary>
    public const float StrideLength = 2.4f;

    /// <summary>How fast the blend weights follow their targets, per second.</summary>
    public const float BlendRate = 12f;

    public StickFigure? Figure;
    public Animator? anim;

    private float phase;
    private float clock;
    private float air;
    private float sit;
    private float aim;

    /// <summary>The pose component of the animator's object, if it has one.</summary>
    public static FighterPose? Of(Animator animator) => animator.GetComponent<FighterPose>();

    public void Keep()
    {
    }

    public void Renew()
    {
        phase = 0f;
        clock = 0f;
        air = 0f;
        sit = 0f;
        aim = 0f;
    }

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (anim is null)
            return;
        var dt = Time.DeltaTime;
        clock += dt;
        var speed = anim.GetFloat(FighterClips.SpeedMove);
        var back = anim.GetBool(FighterClips.IsBack) ? -1f : 1f;
        phase += back * dt * speed / StrideLength * MathF.Tau;
        if (phase > MathF.Tau || phase < -MathF.Tau)
            phase %= MathF.Tau;
        var rate = GameMath.Clamp01(dt * BlendRate);
        air = GameMath.Lerp(air, anim.GetBool(FighterClips.IsGround) ? 0f : 1f, rate);
        sit = GameMath.Lerp(sit, anim.GetBool(FighterClips.IsSit) ? 1f : 0f, rate);
        aim = GameMath.Lerp(aim, anim.GetBool(FighterClips.Wait) ? 1f : 0f, rate);
    }

    /// <summary>Poses the figure for a motion that has run for t seconds.</summary>
    public void Sample(FighterMotion motion, float t)
    {
        if (Figure is null || anim is null)
            return;
        var pose = Locomotion();
        var type = anim.GetInteger(FighterClips.WeaponTypeParameter);
        var shooting = motion is FighterMotion.PistolShot or FighterMotion.RifleShot;
        HoldWeapon(ref pose, type, shooting ? 1f : aim);
        switch (motion)
        {
            case FighterMotion.Punch:
                FighterPoses.Punch(ref pose, t);
                break;
            case FighterMotion.BatSwing:
                FighterPoses.BatSwing(ref pose, t);
                break;
            case FighterMotion.PistolShot:
                FighterPoses.Recoil(ref pose, t, 14f);
                break;
            case FighterMotion.RifleShot:
                FighterPoses.Recoil(ref pose, t, 9f);
                break;
            case FighterMotion.Reload:
                FighterPoses.Reload(ref pose, t);
                break;
            case FighterMotion.Flinch:
                FighterPoses.Flinch(ref pose, t);
                break;
        }
        Figure.Apply(pose);
    }

    private StickPose Locomotion()
    {
        var speed = anim!.GetFloat(FighterClips.SpeedMove);
        var run = GameMath.Clamp01(speed / 4.5f);
        var back = anim.GetBool(FighterClips.IsBack);
        var ground = StickPose.Lerp(FighterPoses.Idle(clock), FighterPoses.Run(phase, back), back ? GameMath.Clamp01(speed / 2f) : run);
        ground = StickPose.Lerp(ground, FighterPoses.Crouch(clock), sit);
        return StickPose.Lerp(ground, FighterPoses.Airborne(clock), air);
    }

    private static void HoldWeapon(ref StickPose pose, int type, float aiming)
    {
        var lean = pose.Torso;
        if (type == 1)
            FighterPoses.PistolArms(ref pose, aiming);
        else if (type == 2)
            FighterPoses.RifleArms(ref pose, aiming);
        else
            return;
        // an aimed gun stays level however the body leans
        pose.FrontUpperArm -= lean * aiming;
        pose.BackUpperArm -= lean * aiming;
    }
}
