namespace Zonefall.Engine.Platform;

/// <summary>
/// The player's persistent key-value profile. A key holds one value of one type (int, float or string): setting it
/// with another type replaces the value, and reading it as another type gives the fallback.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="fallback"/> without one.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="fallback"/> without one.</summary>
    float GetFloat(string key, float fallback = 0);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="fallback"/> without one.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores an int under the key, saved before the call returns.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under the key, saved before the call returns.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under the key, saved before the call returns.</summary>
    void SetString(string key, string value);

    /// <summary>Whether the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Removes one key; a missing key is left as it is.</summary>
    void DeleteKey(string key);

    /// <summary>The profile's finished matches, kept beside its values and grouped with them.</summary>
    IMatchHistory History { get; }

    /// <summary>
    /// Groups the changes made until the result is disposed, so that they are saved together or not at all: a
    /// process killed in between leaves none of them. Groups may nest; the outermost one saves. A store without a
    /// file has nothing to group.
    /// </summary>
    IDisposable Transaction() => NoTransaction.Instance;

    /// <summary>
    /// Why the latest change could not be saved, in words that follow "Progress cannot be saved: " ("the disk is
    /// full"); null while changes are being saved.
    /// </summary>
    string? SaveProblem => null;

    /// <summary>Whether some change of this run never reached the file, and holds only until the game closes.</summary>
    bool HasUnsavedChanges => false;
}
