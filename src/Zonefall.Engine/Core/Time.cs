namespace Zonefall.Engine;

/// <summary>Frame time for game code, from the host running on this thread.</summary>
public static class Time
{
    /// <summary>Scaled time of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => GameHost.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => GameHost.Current.Time.UnscaledDeltaTime;

    public static float FixedDeltaTime => FrameTime.FixedStep;

    /// <summary>Scaled game time since start.</summary>
    public static float Elapsed => GameHost.Current.Time.Elapsed;

    public static int FrameCount => GameHost.Current.Time.FrameCount;

    public static float TimeScale
    {
        get => GameHost.Current.Time.TimeScale;
        set => GameHost.Current.Time.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => GameHost.Current.Time.TargetFrameRate;
        set => GameHost.Current.Time.TargetFrameRate = value;
    }
}
