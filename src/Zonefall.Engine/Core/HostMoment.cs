namespace Zonefall.Engine;

/// <summary>A host's clock and random source at one moment: what a recorded match needs to start again the same.</summary>
public readonly record struct HostMoment(
    (uint, uint, uint, uint) Random, int FrameCount, float Elapsed, float UnscaledElapsed, float TimeScale, float FixedStepBacklog);
