using Zonefall.Engine;

namespace Zonefall.Game.Replays;

/// <summary>
/// One recorded match: how the game stood when its scene loaded (the random source and the clock, the window's size,
/// the input held, the profile it reads, whether the autopilot played) and, frame by frame, each frame's duration,
/// the window's size when it changed and the input as the game received it, each as its change from the frame before.
/// </summary>
public sealed class MatchTape
{
    public required string GameVersion { get; init; }

    public required ReplaySummary Summary { get; init; }

    /// <summary>The run's seed, which the history's row of the match names.</summary>
    public required int Seed { get; init; }

    public required bool Autoplay { get; init; }

    public required HostMoment Start { get; init; }

    public required int ScreenWidth { get; init; }

    public required int ScreenHeight { get; init; }

    /// <summary>The input held when the scene loaded, written as its change from no input at all.</summary>
    public required byte[] StartInput { get; init; }

    public required ProfileSnapshot Profile { get; init; }

    /// <summary>The last frame recorded is the one that left the scene; playing stops before it.</summary>
    public required bool EndsBySceneChange { get; init; }

    public required int FrameCount { get; init; }

    /// <summary>The frames, one after another.</summary>
    public required byte[] Frames { get; init; }

    /// <summary>The frames a playback steps: all of them but one that left the scene.</summary>
    public int PlayedFrames => EndsBySceneChange ? Math.Max(0, FrameCount - 1) : FrameCount;

    public string Scene => Summary.Scene;
}
