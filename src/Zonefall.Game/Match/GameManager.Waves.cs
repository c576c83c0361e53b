using Zonefall.Engine;

namespace Zonefall.Game.Match;

/// <summary>Zone closing in timed waves and the fatigue of standing in a closed zone.</summary>
public sealed partial class GameManager
{
    public void FaticManager()
    {
    }

    public void WaveManager()
    {
    }

    public void CloseZone(GameObject[] zones)
    {
    }

    public void TutorialCloseZone()
    {
    }
}
