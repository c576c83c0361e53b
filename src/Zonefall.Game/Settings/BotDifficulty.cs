namespace Zonefall.Game.Settings;

/// <summary>How hard the bots fight, as the player sets it; Normal is the bots as they have always been.</summary>
public enum BotDifficulty
{
    Easy,
    Normal,
    Hard,
}
