namespace Zonefall.Game.Profile;

/// <summary>Adding to a stored count: one at the end of its range stays there instead of wrapping round to the other end.</summary>
public static class StoredCount
{
    public static int Plus(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
