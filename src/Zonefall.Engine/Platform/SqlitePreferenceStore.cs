namespace Zonefall.Engine.Platform;

/// <summary>Stand-in until the platform services land: keeps the profile in memory.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly MemoryPreferenceStore values = new();

    private SqlitePreferenceStore()
    {
    }

    public static SqlitePreferenceStore Open(string path) => new();

    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => values.GetString(key, fallback);

    public void SetInt(string key, int value) => values.SetInt(key, value);

    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    public void SetString(string key, string value) => values.SetString(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    public void Dispose()
    {
    }
}
