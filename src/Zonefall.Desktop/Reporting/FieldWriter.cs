using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Zonefall.Game.Profile;

namespace Zonefall.Desktop.Reporting;

/// <summary>
/// Writes an object's public fields into a report under their own names: plain values as they are, profile arrays
/// as arrays, lists of strings as their entries, other lists and arrays as their counts. References to single
/// scene objects are left out.
/// </summary>
internal static class FieldWriter
{
    public static void Write(Utf8JsonWriter json, object source)
    {
        foreach (var field in source.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = field.GetValue(source);
            switch (value)
            {
                case int number:
                    json.WriteNumber(field.Name, number);
                    break;
                case float real:
                    json.WriteNumber(field.Name, float.IsFinite(real) ? Math.Round((double)real, 4) : 0d);
                    break;
                case bool flag:
                    json.WriteBoolean(field.Name, flag);
                    break;
                case string text:
                    json.WriteString(field.Name, text);
                    break;
                case Vector2 point:
                    json.WriteStartArray(field.Name);
                    json.WriteNumberValue(Math.Round((double)point.X, 4));
                    json.WriteNumberValue(Math.Round((double)point.Y, 4));
                    json.WriteEndArray();
                    break;
                case StoredInts stored:
                    json.WriteStartArray(field.Name);
                    foreach (var element in stored.ToArray())
                        json.WriteNumberValue(element);
                    json.WriteEndArray();
                    break;
                case IEnumerable<string> names:
                    json.WriteStartArray(field.Name);
                    foreach (var name in names)
                        json.WriteStringValue(name);
                    json.WriteEndArray();
                    break;
                case ICollection collection:
                    json.WriteNumber(field.Name, collection.Count);
                    break;
            }
        }
    }
}
