/*
 * Severity that Log passes to the sink with each message, rising from Info (0) to Error (2).
 */
namespace Zonefall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
