namespace Zonefall.Engine.Platform;

/// <summary>A profile that lasts as long as the process: for tests, and when no profile file can be used.</summary>
/// <param name="unsavedBecause">
/// Why a profile that should be on the disk lives in memory instead, in the words of <see cref="SaveProblem"/>;
/// null for a profile meant to live in memory.
/// </param>
public sealed class MemoryPreferenceStore(string? unsavedBecause = null) : IPreferenceStore
{
    // Each value is a boxed int or float, or a string; its runtime type is the key's type.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out object? value) && value is int stored ? stored : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out object? value) && value is float stored ? stored : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out object? value) && value is string stored ? stored : fallback;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public IMatchHistory History { get; } = new MemoryMatchHistory();

    public string? SaveProblem => unsavedBecause;

    public bool HasUnsavedChanges => unsavedBecause != null;

    public void DeleteAll() => values.Clear();

    public void DeleteKey(string key) => values.Remove(key);

    public void Dispose()
    {
    }
}
