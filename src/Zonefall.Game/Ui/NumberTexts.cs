using System.Globalization;

namespace Zonefall.Game.Ui;

/// <summary>
/// The texts of the small numbers the match's HUD shows, made once: whole numbers from 0 to 999, and tenths from
/// 0.0 to 99.9 as the "0.0" format writes them, gains from "+0" to "+999", and magazine pairs ("12/30") of a full
/// magazine or less over the reserves a bag holds. Each tenth's text is found by where the value lies among the
/// smallest values that format writes as each tenth, found once with the format itself, so a text given here is
/// always the one the format would have written.
/// </summary>
public static class NumberTexts
{
    public const int WholesEnd = 1000;
    public const int TenthsEnd = 1000;
    public const string TenthsFormat = "0.0";

    /// <summary>Pairs are made for magazines up to the largest weapon's and reserves below this.</summary>
    public const int PairFirstsEnd = 31;
    public const int PairSecondsEnd = 300;

    private static readonly string[] Wholes = new string[WholesEnd];
    private static readonly string[] Gains = new string[WholesEnd];

    static NumberTexts()
    {
        for (var i = 0; i < WholesEnd; i++)
        {
            Wholes[i] = i.ToString(CultureInfo.InvariantCulture);
            Gains[i] = "+" + Wholes[i];
        }
    }

    /// <summary>Makes the tenths now (a few milliseconds), where a scene is built, rather than when first shown.</summary>
    public static void PrepareTenths() => _ = TenthTexts.Starts.Length;

    /// <summary>Makes the magazine pairs now, where a scene is built, rather than at the first shot.</summary>
    public static void PreparePairs() => _ = PairTexts.Texts.Length;

    /// <summary>Two counts as "first/second", made once for the magazines and reserves covered, built for any other.</summary>
    public static string Pair(int first, int second) =>
        first is >= 0 and < PairFirstsEnd && second is >= 0 and < PairSecondsEnd
            ? PairTexts.Texts[first * PairSecondsEnd + second]
            : first.ToString(CultureInfo.InvariantCulture) + "/" + second.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of a whole number, made once for 0 to 999, built for any other.</summary>
    public static string Whole(int value) =>
        value is >= 0 and < WholesEnd ? Wholes[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A gain as a pop-up shows it ("+30"), made once for 0 to 999, built for any other.</summary>
    public static string Gain(int value) =>
        value is >= 0 and < WholesEnd ? Gains[value] : "+" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>What ToString with the format (or none) writes for the value, made once for the numbers covered.</summary>
    public static string Of(float value, string? format)
    {
        var positive = !float.IsNegative(value);
        if (positive && value < WholesEnd && value == MathF.Floor(value) && (format is null || format == "0"))
            return Wholes[(int)value];
        if (positive && format == TenthsFormat && value < TenthTexts.Starts[TenthsEnd])
        {
            var index = Array.BinarySearch(TenthTexts.Starts, value);
            return TenthTexts.Texts[index >= 0 ? index : ~index - 1];
        }
        return format is null ? value.ToString(CultureInfo.InvariantCulture) : value.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>The smallest float the format writes as tenth number <paramref name="tenth"/> or more.</summary>
    private static float SmallestWrittenAs(int tenth)
    {
        var low = (tenth - 1) / 10f;
        var high = tenth / 10f + 0.01f;
        while (MathF.BitIncrement(low) < high)
        {
            var middle = BitConverter.Int32BitsToSingle((int)(((long)BitConverter.SingleToInt32Bits(low) + BitConverter.SingleToInt32Bits(high)) / 2));
            if (TenthOf(middle) < tenth)
                low = middle;
            else
                high = middle;
        }
        return high;
    }

    private static int TenthOf(float value) =>
        (int)Math.Round(double.Parse(value.ToString(TenthsFormat, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) * 10.0);

    private static class TenthTexts
    {
        public static readonly string[] Texts = new string[TenthsEnd];

        // the smallest value written as each tenth
        public static readonly float[] Starts = new float[TenthsEnd + 1];

        static TenthTexts()
        {
            for (var i = 0; i < TenthsEnd; i++)
                Texts[i] = (i / 10.0).ToString(TenthsFormat, CultureInfo.InvariantCulture);
            for (var i = 1; i <= TenthsEnd; i++)
                Starts[i] = SmallestWrittenAs(i);
        }
    }

    private static class PairTexts
    {
        public static readonly string[] Texts = new string[PairFirstsEnd * PairSecondsEnd];

        static PairTexts()
        {
            for (var first = 0; first < PairFirstsEnd; first++)
                for (var second = 0; second < PairSecondsEnd; second++)
                    Texts[first * PairSecondsEnd + second] = Wholes[first] + "/" + Wholes[second];
        }
    }
}
