namespace Zonefall.Game.Match;

/// <summary>The navigator: arrows at the screen's edges towards the exit that leads along the route.</summary>
public sealed partial class GameManager
{
    public void GetArrowCurrentPath()
    {
    }
}
