using Zonefall.Engine.Platform;

namespace Zonefall.Game.Profile;

/// <summary>
/// A fixed-length int array of the profile whose every element is stored under its own key: the prefix followed by
/// the index in decimal ("MissionValue13"). Setting an element writes that key at once.
/// </summary>
public sealed class StoredInts
{
    private readonly int[] values;
    private readonly string[] keys;

    public StoredInts(string prefix, params int[] initial)
    {
        Prefix = prefix;
        values = initial;
        keys = new string[initial.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string Prefix { get; }

    public int Length => values.Length;

    public int this[int index]
    {
        get => values[index];
        set
        {
            values[index] = value;
            Prefs.Store.SetInt(keys[index], value);
        }
    }

    public string KeyOf(int index) => keys[index];

    /// <summary>Copies every element whose key holds a value from min to max into memory, each index by itself.</summary>
    public void Load(IPreferenceStore store, int min, int max)
    {
        for (var i = 0; i < values.Length; i++)
            StoredValue.LoadInt(store, keys[i], ref values[i], min, max);
    }

    /// <summary>Sets an element in memory only, as loading does (a recorded match's profile is read back this way).</summary>
    public void Restore(int index, int value) => values[index] = value;

    public int[] ToArray() => (int[])values.Clone();
}
