using System.Globalization;

namespace Zonefall.Desktop.Audio;

/// <summary>
/// Every effect the mixer started, with the moment it was asked for on the system clock, the volume it went out at
/// and its pan; written out as text at exit, so a recording of the sound output can be checked against it.
/// </summary>
internal sealed class PlayLog
{
    private readonly List<Entry> entries = new(1024);

    public void Add(string clip, float volume, float pan) => entries.Add(new Entry(DateTime.UtcNow.Ticks, clip, volume, pan));

    /// <summary>One line per effect: seconds since 1970 (UTC), the clip, the volume (0–1) and the pan (−1 left … 1 right).</summary>
    public void Write(string path)
    {
        using var writer = new StreamWriter(path);
        foreach (var entry in entries)
        {
            var seconds = (entry.Ticks - DateTime.UnixEpoch.Ticks) / (double)TimeSpan.TicksPerSecond;
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seconds:F6} {entry.Clip} {entry.Volume:F4} {entry.Pan:F3}"));
        }
    }

    private readonly record struct Entry(long Ticks, string Clip, float Volume, float Pan);
}
