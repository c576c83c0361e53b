namespace Zonefall.Game.Profile;

/// <summary>How far the player has come through the tutorial, as the profile stores it under "Tutorial_step".</summary>
public static class TutorialStage
{
    public const int NotStarted = 0;
    public const int MatchPlayed = 1;
    public const int Done = 2;
    public const int Skipped = 3;
}
