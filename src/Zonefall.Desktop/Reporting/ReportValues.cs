using System.Numerics;
using System.Text.Json;
using Zonefall.Game.Profile;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// Writes one named value of a report in its kind's form: reals rounded to four places (a value that is not finite
/// as 0), points as two rounded numbers, profile arrays and lists of names as their entries, other collections as
/// their counts. A missing text, list or array is left out.
/// </summary>
internal static class ReportValues
{
    public static void Number(Utf8JsonWriter json, string name, int value) => json.WriteNumber(name, value);

    public static void Real(Utf8JsonWriter json, string name, float value) =>
        json.WriteNumber(name, float.IsFinite(value) ? Math.Round((double)value, 4) : 0d);

    public static void Flag(Utf8JsonWriter json, string name, bool value) => json.WriteBoolean(name, value);

    public static void Text(Utf8JsonWriter json, string name, string? value)
    {
        if (value is not null)
            json.WriteString(name, value);
    }

    public static void Point(Utf8JsonWriter json, string name, Vector2 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round((double)value.X, 4));
        json.WriteNumberValue(Math.Round((double)value.Y, 4));
        json.WriteEndArray();
    }

    public static void Stored(Utf8JsonWriter json, string name, StoredInts value)
    {
        json.WriteStartArray(name);
        foreach (var element in value.ToArray())
            json.WriteNumberValue(element);
        json.WriteEndArray();
    }

    public static void Names(Utf8JsonWriter json, string name, IEnumerable<string>? value)
    {
        if (value is null)
            return;
        json.WriteStartArray(name);
        foreach (var entry in value)
            json.WriteStringValue(entry);
        json.WriteEndArray();
    }

    public static void Count(Utf8JsonWriter json, string name, System.Collections.ICollection? value)
    {
        if (value is not null)
            json.WriteNumber(name, value.Count);
    }
}
