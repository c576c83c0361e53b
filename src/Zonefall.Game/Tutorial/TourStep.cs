namespace Zonefall.Game.Tutorial;

/// <summary>The steps of the menu tour after the tutorial match, in the order the player goes through them.</summary>
public static class TourStep
{
    public const int Welcome = 0;
    public const int Rank = 1;

    /// <summary>The player is sent to the rewards window; closing it moves the tour on.</summary>
    public const int Rewards = 2;

    public const int Missions = 3;

    /// <summary>The missions window is shown; closing it moves the tour on.</summary>
    public const int MissionsOpen = 4;

    public const int Store = 5;
    public const int EveryDay = 6;
    public const int Editor = 7;

    /// <summary>The profile editor is open; confirming it brings the last message.</summary>
    public const int Farewell = 8;

    public const int Done = 9;
}
