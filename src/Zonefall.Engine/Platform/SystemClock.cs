namespace Zonefall.Engine.Platform;

/// <summary>The operating system's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
