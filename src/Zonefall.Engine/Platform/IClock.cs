namespace Zonefall.Engine.Platform;

public interface IClock
{
    DateTime Now { get; }
}
