using System.Globalization;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>One line of the game's sound log: when an effect was started (seconds since 1970), its clip, volume and pan.</summary>
internal readonly record struct PlayedEffect(double Moment, string Clip, float Volume, float Pan)
{
    public static List<PlayedEffect> ReadLog(string path)
    {
        var played = new List<PlayedEffect>();
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ');
            played.Add(new PlayedEffect(double.Parse(parts[0], CultureInfo.InvariantCulture), parts[1],
                float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture)));
        }
        return played;
    }
}
