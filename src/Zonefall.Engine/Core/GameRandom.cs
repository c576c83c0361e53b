namespace Zonefall.Engine;

/// <summary>Random draws for game code, from the source of the host running on this thread.</summary>
public static class GameRandom
{
    /// <summary>An integer from min to max − 1.</summary>
    public static int Range(int min, int max) => GameHost.Current.Random.Range(min, max);

    /// <summary>A real number from min to max, both included.</summary>
    public static float Range(float min, float max) => GameHost.Current.Random.Range(min, max);

    /// <summary>A real number from 0 to 1, both included.</summary>
    public static float Value => GameHost.Current.Random.Value;
}
