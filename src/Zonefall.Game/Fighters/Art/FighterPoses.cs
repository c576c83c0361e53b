namespace Zonefall.Game.Fighters;

/// <summary>
/// The stick figure's poses, in degrees of forward swing (see <see cref="StickPose"/>): a limb at 90 points
/// straight ahead. Gait poses take a phase in radians; timed poses take seconds into their move.
/// </summary>
public static class FighterPoses
{
    public const float CrouchDrop = 0.55f;

    public static StickPose Idle(float seconds)
    {
        var breath = MathF.Sin(seconds * 2.2f);
        var pose = StickPose.Standing;
        pose.Torso = 1.5f * breath;
        pose.Head = -1f * breath;
        pose.FrontUpperArm += 2f * breath;
        pose.BackUpperArm -= 2f * breath;
        return pose;
    }

    /// <summary>A running stride; backwards walking runs the same cycle the other way with shorter steps.</summary>
    public static StickPose Run(float phase, bool backwards)
    {
        var stride = backwards ? 24f : 38f;
        var lean = backwards ? -4f : 10f;
        var front = MathF.Sin(phase);
        var back = -front;
        return new StickPose
        {
            Torso = lean,
            Head = -lean * 0.5f,
            FrontThigh = stride * front,
            BackThigh = stride * back,
            FrontShin = -(12f + 45f * MathF.Max(0f, -MathF.Cos(phase))),
            BackShin = -(12f + 45f * MathF.Max(0f, MathF.Cos(phase))),
            FrontUpperArm = -stride * 0.9f * front,
            BackUpperArm = -stride * 0.9f * back,
            FrontForearm = 40f,
            BackForearm = 40f,
            HipDrop = 0.04f * MathF.Abs(MathF.Cos(phase)),
        };
    }

    public static StickPose Crouch(float seconds)
    {
        var breath = MathF.Sin(seconds * 2.2f);
        return new StickPose
        {
            Torso = 18f + breath,
            Head = -12f,
            FrontThigh = 72f,
            FrontShin = -112f,
            BackThigh = 58f,
            BackShin = -118f,
            FrontUpperArm = 30f,
            FrontForearm = 40f,
            BackUpperArm = 10f,
            BackForearm = 45f,
            HipDrop = CrouchDrop,
        };
    }

    /// <summary>In the air: knees drawn up, arms out for balance.</summary>
    public static StickPose Airborne(float seconds)
    {
        var flap = MathF.Sin(seconds * 9f) * 6f;
        return new StickPose
        {
            Torso = 6f,
            Head = -4f,
            FrontThigh = 48f,
            FrontShin = -70f,
            BackThigh = 5f,
            BackShin = -45f,
            FrontUpperArm = 70f + flap,
            FrontForearm = 20f,
            BackUpperArm = -45f - flap,
            BackForearm = 30f,
        };
    }

    /// <summary>Arms holding a one-handed gun: aimed straight ahead, or low and ready.</summary>
    public static void PistolArms(ref StickPose pose, float aim)
    {
        Arms(ref pose, aim, ready: (35f, 30f, -8f, 25f), aimed: (90f, 0f, 18f, 35f));
    }

    /// <summary>Arms holding a two-handed gun: shouldered and aimed, or held across the body.</summary>
    public static void RifleArms(ref StickPose pose, float aim)
    {
        Arms(ref pose, aim, ready: (28f, 50f, 12f, 75f), aimed: (74f, 16f, 52f, 48f));
    }

    /// <summary>A straight punch: wind up, strike at 0.14 s, recover.</summary>
    public static void Punch(ref StickPose pose, float t)
    {
        var (upper, fore) = t < 0.1f ? Blend(t / 0.1f, (20f, 80f), (0f, 110f))
            : t < 0.16f ? Blend((t - 0.1f) / 0.06f, (0f, 110f), (95f, 0f))
            : t < 0.24f ? (95f, 0f)
            : Blend((t - 0.24f) / 0.11f, (95f, 0f), (20f, 40f));
        pose.FrontUpperArm = upper;
        pose.FrontForearm = fore;
        pose.BackUpperArm = 40f;
        pose.BackForearm = 90f;
        pose.Torso += t < 0.24f ? 8f : 4f;
    }

    /// <summary>A bat swung from over the shoulder down in front: strike at 0.2 s.</summary>
    public static void BatSwing(ref StickPose pose, float t)
    {
        var (upper, fore) = t < 0.14f ? Blend(t / 0.14f, (30f, 40f), (165f, 30f))
            : t < 0.22f ? Blend((t - 0.14f) / 0.08f, (165f, 30f), (70f, 5f))
            : t < 0.3f ? (70f, 5f)
            : Blend((t - 0.3f) / 0.15f, (70f, 5f), (30f, 40f));
        pose.FrontUpperArm = upper;
        pose.FrontForearm = fore;
        pose.BackUpperArm = upper - 10f;
        pose.BackForearm = fore + 10f;
        pose.Torso += t < 0.14f ? -6f : 10f;
    }

    /// <summary>The kick of a shot: the gun arm jumps up and settles.</summary>
    public static void Recoil(ref StickPose pose, float t, float strength)
    {
        var kick = MathF.Max(0f, 1f - t / 0.12f) * strength;
        pose.FrontUpperArm += kick;
        pose.FrontForearm += kick * 0.6f;
        pose.BackUpperArm += kick * 0.5f;
        pose.Torso -= kick * 0.3f;
        pose.Head -= kick * 0.2f;
    }

    /// <summary>Gun lowered while the back hand works the magazine.</summary>
    public static void Reload(ref StickPose pose, float t)
    {
        var work = MathF.Sin(t * 8f);
        pose.FrontUpperArm = 30f;
        pose.FrontForearm = 55f;
        pose.BackUpperArm = 35f + 12f * work;
        pose.BackForearm = 85f - 10f * work;
        pose.Head = -14f;
        pose.Torso += 4f;
    }

    /// <summary>A hit taken: thrown back, then upright again.</summary>
    public static void Flinch(ref StickPose pose, float t)
    {
        var hurt = MathF.Max(0f, 1f - t / 0.25f);
        pose.Torso -= 16f * hurt;
        pose.Head -= 18f * hurt;
        pose.FrontUpperArm -= 20f * hurt;
        pose.BackUpperArm -= 25f * hurt;
    }

    private static void Arms(ref StickPose pose, float aim, (float, float, float, float) ready, (float, float, float, float) aimed)
    {
        pose.FrontUpperArm = Mix(ready.Item1, aimed.Item1, aim);
        pose.FrontForearm = Mix(ready.Item2, aimed.Item2, aim);
        pose.BackUpperArm = Mix(ready.Item3, aimed.Item3, aim);
        pose.BackForearm = Mix(ready.Item4, aimed.Item4, aim);
    }

    private static (float, float) Blend(float t, (float, float) from, (float, float) to) =>
        (Mix(from.Item1, to.Item1, t), Mix(from.Item2, to.Item2, t));

    private static float Mix(float a, float b, float t)
    {
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return a + (b - a) * t;
    }
}
