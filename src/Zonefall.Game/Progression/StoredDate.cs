using Zonefall.Engine.Platform;

namespace Zonefall.Game.Progression;

/// <summary>
/// A calendar day kept as three ints under their own keys. The presence of the first key stands for all three; a
/// stored day that is not a real date (a damaged store) reads as absent, so the feature starts afresh instead of
/// failing.
/// </summary>
public static class StoredDate
{
    public static void Write(IPreferenceStore store, string yearKey, string monthKey, string dayKey, DateTime day)
    {
        store.SetInt(yearKey, day.Year);
        store.SetInt(monthKey, day.Month);
        store.SetInt(dayKey, day.Day);
    }

    public static bool TryRead(IPreferenceStore store, string yearKey, string monthKey, string dayKey, out DateTime day)
    {
        day = default;
        return store.HasKey(yearKey) && TryMake(store.GetInt(yearKey), store.GetInt(monthKey), store.GetInt(dayKey), out day);
    }

    /// <summary>The date of a year, month and day, if they make one.</summary>
    public static bool TryMake(int year, int month, int day, out DateTime date)
    {
        date = default;
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;
        date = new DateTime(year, month, day);
        return true;
    }

    /// <summary>Whole days from a date to now: the day part of the span, truncated toward zero (−23 h is 0, +47 h is 1).</summary>
    public static int DaysSince(DateTime from, DateTime now) => (now - from).Days;
}
