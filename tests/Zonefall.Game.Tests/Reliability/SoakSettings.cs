using System.Globalization;

namespace Zonefall.Game.Tests.Reliability;

/// <summary>
/// How long the soak and monkey tests run. CI runs them short; ZONEFALL_SOAK_MINUTES=N runs each for about N
/// minutes of game time instead (see the Test section of README.md).
/// </summary>
internal static class SoakSettings
{
    public const string Variable = "ZONEFALL_SOAK_MINUTES";

    /// <summary>The game time a test runs for in CI, in minutes.</summary>
    private const float ShortMinutes = 3f;

    /// <summary>Minutes of game time each soak or monkey run lasts.</summary>
    public static float Minutes =>
        float.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0f
            ? minutes
            : ShortMinutes;
}
