namespace Zonefall.Game.Fighters;

/// <summary>
/// Joint angles of a stick figure in degrees, each relative to its parent bone; 0 lets a limb hang straight down
/// and the torso stand straight up. Positive angles swing a limb forwards, towards where the figure faces.
/// </summary>
public struct StickPose
{
    public float Torso;
    public float Head;
    public float FrontThigh;
    public float FrontShin;
    public float BackThigh;
    public float BackShin;
    public float FrontUpperArm;
    public float FrontForearm;
    public float BackUpperArm;
    public float BackForearm;

    /// <summary>How far the hips sit below their standing height (crouching, landing).</summary>
    public float HipDrop;

    public static StickPose Standing => new()
    {
        FrontThigh = 6f,
        BackThigh = -6f,
        FrontShin = -4f,
        BackShin = -4f,
        FrontUpperArm = 12f,
        FrontForearm = 18f,
        BackUpperArm = -10f,
        BackForearm = 12f,
    };

    public static StickPose Lerp(in StickPose a, in StickPose b, float t) => new()
    {
        Torso = a.Torso + (b.Torso - a.Torso) * t,
        Head = a.Head + (b.Head - a.Head) * t,
        FrontThigh = a.FrontThigh + (b.FrontThigh - a.FrontThigh) * t,
        FrontShin = a.FrontShin + (b.FrontShin - a.FrontShin) * t,
        BackThigh = a.BackThigh + (b.BackThigh - a.BackThigh) * t,
        BackShin = a.BackShin + (b.BackShin - a.BackShin) * t,
        FrontUpperArm = a.FrontUpperArm + (b.FrontUpperArm - a.FrontUpperArm) * t,
        FrontForearm = a.FrontForearm + (b.FrontForearm - a.FrontForearm) * t,
        BackUpperArm = a.BackUpperArm + (b.BackUpperArm - a.BackUpperArm) * t,
        BackForearm = a.BackForearm + (b.BackForearm - a.BackForearm) * t,
        HipDrop = a.HipDrop + (b.HipDrop - a.HipDrop) * t,
    };
}
