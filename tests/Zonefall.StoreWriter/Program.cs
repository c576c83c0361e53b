// Test helper: writes to a profile from a separate process, so tests can kill a writer or run two at once.
// Usage: Zonefall.StoreWriter PATH PREFIX COUNT
// For i = 0 .. COUNT-1 sets the int PREFIX+i to i, the string PREFIX+"Page" to i repeated over a few database pages
// and the string PREFIX+"Last" to i, then prints i once all three calls have returned.
using System.Globalization;
using Zonefall.Engine.Platform;

const int pageRepeats = 40000;

using IPreferenceStore store = SqlitePreferenceStore.Open(args[0]);
string prefix = args[1];
int count = int.Parse(args[2], CultureInfo.InvariantCulture);
for (int i = 0; i < count; i++)
{
    string text = i.ToString(CultureInfo.InvariantCulture);
    store.SetInt(prefix + text, i);
    store.SetString(prefix + "Page", string.Concat(Enumerable.Repeat(text + ";", pageRepeats)));
    store.SetString(prefix + "Last", text);
    Console.Out.WriteLine(text);
}
