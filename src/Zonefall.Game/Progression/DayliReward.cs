using Zonefall.Engine;

namespace Zonefall.Game.Progression;

/// <summary>The seven-day reward calendar and the timed video reward of the menu.</summary>
public sealed class DayliReward : Behaviour
{
    /// <summary>The calendar's first day: day of month, month, year ("Day", "Month", "Year").</summary>
    public int[] savedDate = new int[3];

    /// <summary>Calendar days collected ("OpenedDays0" … "OpenedDays6").</summary>
    public int[] OpenedDays = new int[7];

    /// <summary>Opens the calendar window when today's reward is due.</summary>
    public void ShowReward()
    {
    }
}
