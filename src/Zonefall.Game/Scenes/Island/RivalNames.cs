using System.Globalization;

namespace Zonefall.Game.Scenes.Island;

/// <summary>The fifty rival names shown for simulated deaths; bots draw their names from the same list.</summary>
public static class RivalNames
{
    /// <summary>A bot's name is a stem and a number below this, written with three digits ("Mendi042").</summary>
    public const int NumbersEnd = 999;

    public static IReadOnlyList<string> allNames { get; } =
    [
        "Mendi", "Skeni", "Hanan", "Arnda", "Beoni", "Iarin", "Zamoi", "Manni", "Winny", "Yreva",
        "Uilov", "Ainge", "Nelis", "Ekoti", "Ofela", "Usite", "Eyorr", "Gesem", "Zilen", "Gahar",
        "Qakar", "Kache", "Dannd", "Obrin", "Xinen", "Onema", "Lbara", "Holav", "Benan", "Izahe",
        "Holek", "Erril", "Benta", "Quroa", "Pelvo", "Xiema", "Reval", "Rarel", "Cithe", "Kalel",
        "Jando", "Waris", "Geyko", "Iaven", "Yikaa", "Celol", "Dissi", "Frwea", "Laito", "Felyu",
    ];

    /// <summary>Makes every numbered name now (about 50,000 short texts, once a run), where a scene is built.</summary>
    public static void PrepareNumbered() => _ = NumberedNames.Texts.Length;

    /// <summary>A stem and its number as a bot's name: made once for the stems above, built for any other.</summary>
    public static string Numbered(string stem, int number) =>
        number is >= 0 and < NumbersEnd && NumberedNames.FirstOf.TryGetValue(stem, out var first)
            ? NumberedNames.Texts[first + number]
            : Write(stem, number);

    private static string Write(string stem, int number) => stem + number.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>Built on first use: every stem with every number, a stem's names side by side.</summary>
    private static class NumberedNames
    {
        public static readonly Dictionary<string, int> FirstOf = new(StringComparer.Ordinal);
        public static readonly string[] Texts = new string[allNames.Count * NumbersEnd];

        static NumberedNames()
        {
            for (var s = 0; s < allNames.Count; s++)
            {
                FirstOf[allNames[s]] = s * NumbersEnd;
                for (var n = 0; n < NumbersEnd; n++)
                    Texts[s * NumbersEnd + n] = Write(allNames[s], n);
            }
        }
    }
}
