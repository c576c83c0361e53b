namespace Zonefall.Engine.Platform;

/// <summary>The device's clock and calendar.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
