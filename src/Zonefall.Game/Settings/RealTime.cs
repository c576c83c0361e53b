using System.Collections;
using Zonefall.Engine;

namespace Zonefall.Game.Settings;

/// <summary>Waits of the settings windows, which open over a paused match where game time stands still.</summary>
public static class RealTime
{
    /// <summary>A wait of real seconds, for a sequence to yield.</summary>
    public static IEnumerator Wait(float seconds)
    {
        for (var left = seconds; left > 1e-4f; left -= Time.UnscaledDeltaTime)
            yield return null;
    }
}
