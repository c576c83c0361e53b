using Zonefall.Engine.Platform;

namespace Zonefall.Game.Replays;

/// <summary>
/// The profile a match played back reads and writes: a copy in memory of the values it was recorded with. Nothing
/// written here reaches the player's own profile.
/// </summary>
public sealed class ReplayStore(MatchBests bests, MatchRecord? lastMatch) : IPreferenceStore
{
    private readonly MemoryPreferenceStore values = new();

    public IMatchHistory History { get; } = new ReplayHistory(bests, lastMatch);

    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => values.GetString(key, fallback);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteAll() => values.DeleteAll();

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void Dispose()
    {
    }
}
