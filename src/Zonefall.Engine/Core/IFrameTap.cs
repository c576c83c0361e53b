namespace Zonefall.Engine;

/// <summary>Called at the start of every frame, before anything reads the host's input or the frame's time.</summary>
public interface IFrameTap
{
    /// <summary>Sees the frame's real duration and the host's input; returns the duration to step (it may replace the input).</summary>
    float Frame(GameHost host, float deltaSeconds);
}
