namespace Zonefall.Game.Tutorial;

/// <summary>The steps of the tutorial match's script, in the order the player goes through them.</summary>
public static class MatchStep
{
    /// <summary>The landing message is up.</summary>
    public const int Landing = 0;

    /// <summary>The player is told to look round.</summary>
    public const int LookRound = 1;

    /// <summary>The player is sent to the house.</summary>
    public const int ToHouse = 2;

    /// <summary>At the house: its door opens to a player with a weapon and a kit.</summary>
    public const int House = 3;

    /// <summary>Out of the house, the first bot to fight.</summary>
    public const int Fight = 4;

    /// <summary>The pistol is taken; the player is shown how to heal.</summary>
    public const int Heal = 5;

    /// <summary>Healed; the zone turns red.</summary>
    public const int RedZone = 6;

    /// <summary>On the way to the next point while the zones close.</summary>
    public const int NextPoint = 7;

    /// <summary>The bot with the shotgun is met.</summary>
    public const int Shotgun = 8;

    /// <summary>The last message: the match ends with its button.</summary>
    public const int Finale = 9;
}
