namespace Zonefall.Game.Scenes.Island;

/// <summary>How an exit is used: walked past at either end of a level, or entered with the travel button.</summary>
public enum ExitKind
{
    LeftEdge,
    RightEdge,
    Door,
}
