using Zonefall.Engine.Platform;

namespace Zonefall.Game.Tests.Progression;

/// <summary>A clock that stands still until it is set or advanced, so day changes can be played out in tests.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime now)
    {
        Now = now;
    }

    /// <summary>The time the clock shows; set it to jump to any moment.</summary>
    public DateTime Now { get; set; }

    /// <summary>Moves the clock on by <paramref name="span"/> (back when it is negative).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
