using Zonefall.Engine.Platform;

namespace Zonefall.Game.Replays;

/// <summary>
/// Reads through to the player's store and remembers every value it finds, by key and type: reading the settings
/// through it names exactly the stored values they are made of. It writes nothing.
/// </summary>
internal sealed class SettingsCapture(IPreferenceStore store) : IPreferenceStore
{
    public List<(string Key, object Value)> Found { get; } = new();

    public int GetInt(string key, int fallback = 0) => Keep(key, store.GetInt(key, fallback));

    public float GetFloat(string key, float fallback = 0) => Keep(key, store.GetFloat(key, fallback));

    public string GetString(string key, string fallback = "") => Keep(key, store.GetString(key, fallback));

    public bool HasKey(string key) => store.HasKey(key);

    public IMatchHistory History => store.History;

    public void SetInt(string key, int value)
    {
    }

    public void SetFloat(string key, float value)
    {
    }

    public void SetString(string key, string value)
    {
    }

    public void DeleteAll()
    {
    }

    public void DeleteKey(string key)
    {
    }

    public void Dispose()
    {
    }

    // a key missing is remembered as missing: the copy leaves it out, so reading it there gives the same fallback
    private T Keep<T>(string key, T value) where T : notnull
    {
        if (store.HasKey(key))
            Found.Add((key, value));
        return value;
    }
}
