namespace Zonefall.Engine;

/// <summary>A host's clock: frame and fixed-step times, the global time scale and the target frame rate.</summary>
public sealed class FrameTime
{
    /// <summary>Length of one physics step in scaled game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the game simulates; longer gaps (a debugger, a stalled disk) are cut to this.</summary>
    public const float MaximumFrame = 1f / 3f;

    /// <summary>Scaled time of the current frame (the fixed step while fixed steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    /// <summary>Scaled time of the current frame, whatever step is running.</summary>
    public float FrameDelta { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled game time since the host started.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Real time since the host started, as the frames reported it.</summary>
    public float UnscaledElapsed { get; internal set; }

    public int FrameCount { get; internal set; }

    /// <summary>Multiplies the passing of game time; 0 stops it (pause), 1 is normal.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The frame rate the window loop aims for; the game asks for 60.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal bool InFixedStep { get; set; }
}
