using System.Text;

namespace Zonefall.Desktop.Rendering;

/// <summary>
/// Null-terminated UTF-8 copies of the strings drawn each frame, made once per distinct string so drawing text
/// creates no garbage. When too many distinct strings pile up (a counter that changes every frame) the cache
/// starts over.
/// </summary>
internal sealed class Utf8Cache
{
    private const int MaxEntries = 512;

    private readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (entries.TryGetValue(text, out var bytes))
            return bytes;
        if (entries.Count >= MaxEntries)
            entries.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        entries.Add(text, bytes);
        return bytes;
    }
}
