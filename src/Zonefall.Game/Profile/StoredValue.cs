using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Platform;

namespace Zonefall.Game.Profile;

/// <summary>
/// Reads one stored value into its field, checked. A key that is not stored leaves the field as it is; a value of
/// another type or outside the field's range leaves it too, and is logged with its key once a run, so a bad row costs
/// its own field and nothing else, and the next write of the key mends it.
/// </summary>
public static class StoredValue
{
    public static void LoadInt(IPreferenceStore store, string key, ref int field, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!store.HasKey(key))
            return;
        // a key of another type reads as the fallback, so two different fallbacks tell whether it holds an int
        var value = store.GetInt(key, 0);
        if (value == 0 && store.GetInt(key, 1) == 1)
            Reject(key, "it is not stored as a whole number", Text(field));
        else if (value < min || value > max)
            Reject(key, Text(value) + " is outside " + Text(min) + " to " + Text(max), Text(field));
        else
            field = value;
    }

    public static void LoadFloat(IPreferenceStore store, string key, ref float field, float min, float max)
    {
        if (!store.HasKey(key))
            return;
        var value = store.GetFloat(key, 0f);
        if (value == 0f && store.GetFloat(key, 1f) == 1f)
            Reject(key, "it is not stored as a number", Text(field));
        else if (!(value >= min && value <= max))
            Reject(key, Text(value) + " is outside " + Text(min) + " to " + Text(max), Text(field));
        else
            field = value;
    }

    public static void LoadString(IPreferenceStore store, string key, ref string field)
    {
        if (!store.HasKey(key))
            return;
        var value = store.GetString(key, "");
        if (value.Length == 0 && store.GetString(key, "-") == "-")
            Reject(key, "it is not stored as a text", "\"" + field + "\"");
        else
            field = value;
    }

    /// <summary>Reads a stored name of one of the enum's values; a number, or a name it does not have, is rejected.</summary>
    public static void LoadName<T>(IPreferenceStore store, string key, ref T field) where T : struct, Enum
    {
        var name = field.ToString();
        LoadString(store, key, ref name);
        if (Enum.TryParse<T>(name, out var value) && Enum.IsDefined(value) && value.ToString() == name)
            field = value;
        else
            Reject(key, "\"" + name + "\" is not one of its choices", field.ToString());
    }

    /// <summary>Logs, once a run for each key, that a stored value is not used and what is used instead.</summary>
    public static void Reject(string key, string reason, string kept)
    {
        if (GameHost.HasCurrent && !GameHost.Current.Get(static () => new Rejected()).Add(key))
            return;
        Log.Warning("The stored " + key + " is not used (" + reason + "); it stays " + kept);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The keys already reported in this run.</summary>
    private sealed class Rejected : HashSet<string>
    {
        public Rejected()
            : base(StringComparer.Ordinal)
        {
        }
    }
}
