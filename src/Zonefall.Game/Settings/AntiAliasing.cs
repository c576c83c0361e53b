namespace Zonefall.Game.Settings;

/// <summary>How many samples each pixel of the window's picture is drawn with; the value is the count.</summary>
public enum AntiAliasing
{
    /// <summary>One sample a pixel: hard edges, the least work.</summary>
    Off = 0,

    Two = 2,

    Four = 4,
}
