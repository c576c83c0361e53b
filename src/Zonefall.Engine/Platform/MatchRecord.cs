namespace Zonefall.Engine.Platform;

/// <summary>
/// One finished match as the profile keeps it: when it ended, what kind of match it was, how it went and what it
/// paid. Texts are the game's own (weapon names, how the match ended); the store keeps them as they are.
/// </summary>
public sealed record MatchRecord
{
    /// <summary>When the match ended, in universal time to the second.</summary>
    public DateTime EndedAt { get; init; }

    /// <summary>The scripted first match rather than a normal one.</summary>
    public bool Tutorial { get; init; }

    /// <summary>The seed every random draw of the run came from.</summary>
    public int Seed { get; init; }

    /// <summary>The place the results gave: 1 for a win.</summary>
    public int Rank { get; init; }

    /// <summary>Fighters in the match when it began, the player among them.</summary>
    public int Fighters { get; init; }

    public int Kills { get; init; }

    /// <summary>Seconds of game time from the landing to the end.</summary>
    public float SecondsSurvived { get; init; }

    /// <summary>Different zones the player stood in, the landing zone included.</summary>
    public int ZonesVisited { get; init; }

    public int DamageDealt { get; init; }

    public int DamageTaken { get; init; }

    public int ShotsFired { get; init; }

    public int ShotsHit { get; init; }

    /// <summary>The weapon the player used most; empty when he never attacked.</summary>
    public string MostUsedWeapon { get; init; } = "";

    /// <summary>How the match ended: won, killed, closed zone or finished (the tutorial's script).</summary>
    public string Outcome { get; init; } = "";

    /// <summary>Who dealt the last blow, when the player was killed by a rival.</summary>
    public string KilledBy { get; init; } = "";

    /// <summary>What the last blow was dealt with, when the player was killed by a rival.</summary>
    public string KilledWith { get; init; } = "";

    /// <summary>The player's kills by weapon, as "name=count" pairs joined by commas.</summary>
    public string KillsByWeapon { get; init; } = "";

    public int Coins { get; init; }

    public float Experience { get; init; }
}
