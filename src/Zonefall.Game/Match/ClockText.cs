using System.Globalization;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Match;

/// <summary>
/// Shows minutes and seconds as "m:ss" in a text. Each value is written as a whole number (the seconds rounded
/// to the nearest, with at least two digits); a string is built only when what is shown changes.
/// </summary>
public sealed class ClockText
{
    private const int CachedMinutes = 10;
    private const int CachedSeconds = 100;

    // every clock face is built before the first is shown, so a running countdown allocates nothing
    private static readonly string[] Faces = BuildFaces();

    private int shownMinutes = int.MinValue;
    private int shownSeconds = int.MinValue;
    private Text? target;

    public void Show(Text? text, float minutes, float seconds)
    {
        if (text is null)
            return;
        var wholeMinutes = Whole(minutes);
        var wholeSeconds = Whole(seconds);
        if (wholeMinutes == shownMinutes && wholeSeconds == shownSeconds && text == target)
            return;
        shownMinutes = wholeMinutes;
        shownSeconds = wholeSeconds;
        target = text;
        text.Value = Format(wholeMinutes, wholeSeconds);
    }

    /// <summary>"m:ss" for whole minutes and seconds.</summary>
    public static string Format(int minutes, int seconds)
    {
        if (minutes >= CachedMinutes || seconds >= CachedSeconds)
            return Build(minutes, seconds);
        return Faces[minutes * CachedSeconds + seconds];
    }

    private static string[] BuildFaces()
    {
        var faces = new string[CachedMinutes * CachedSeconds];
        for (var i = 0; i < faces.Length; i++)
            faces[i] = Build(i / CachedSeconds, i % CachedSeconds);
        return faces;
    }

    private static string Build(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The whole number a clock value shows. A countdown stops a hair below zero, which must not read as "-0".
    /// </summary>
    public static int Whole(float value) => Math.Max(0, (int)MathF.Round(value, MidpointRounding.AwayFromZero));
}
