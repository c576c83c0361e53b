/*
 * Passes each call on to an in-memory store and notes the key of every typed read, so a test can
 * compare the order in which a profile is loaded.
 */
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Tests.Profile;

/// <summary>An in-memory store that remembers which keys were read, in order.</summary>
internal sealed class RecordingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();

    public IMatchHistory History => inner.History;

    /// <summary>
    /// Repeated reads are kept as repeated entries, and the list grows until a test clears it.
    /// HasKey is not noted.
    /// </summary>
    public List<string> Reads { get; } = new();

    public int GetInt(string key, int fallback = 0) => Read(key, inner.GetInt(key, fallback));

    public float GetFloat(string key, float fallback = 0) => Read(key, inner.GetFloat(key, fallback));

    public string GetString(string key, string fallback = "") => Read(key, inner.GetString(key, fallback));

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Dispose() => inner.Dispose();

    /// <summary>
    /// The inner store's value is fetched before this runs, as an argument, so the key is added
    /// only after a read that succeeded.
    /// </summary>
    private T Read<T>(string key, T value)
    {
        Reads.Add(key);
        return value;
    }
}
