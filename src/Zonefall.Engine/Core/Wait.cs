namespace Zonefall.Engine;

/// <summary>A pause of a timed sequence, in scaled game time: it does not advance while the time scale is 0.</summary>
public sealed class Wait
{
    public Wait(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }

    /// <summary>Frame times summed in single precision fall a hair short of round waits such as 10 × 0.1 s.</summary>
    public const float Tolerance = 1e-5f;
}
