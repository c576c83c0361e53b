using Zonefall.Engine;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Match;

/// <summary>The weapons a bot shown by the tutorial match's script starts with.</summary>
public enum TutorialBotArms { None, Pistol, Shotgun }

/// <summary>
/// The tutorial match's script as the match, the fighter and the bots see it: they tell it what happened (a weapon
/// or a kit taken, a door passed, a level entered) and ask it what the current step wants; which step that moves on,
/// and what it shows, the script decides.
/// </summary>
public interface IMatchTutorial
{
    /// <summary>A message of the script is on the screen.</summary>
    bool ShowsMessage { get; }

    /// <summary>The weapons of a bot shown at the current step.</summary>
    TutorialBotArms ShownBotArms { get; }

    /// <summary>The navigator's right arrow shows whatever the route.</summary>
    bool PointsRight { get; }

    /// <summary>The match closes the tutorial's zones this frame.</summary>
    bool ClosesZones { get; }

    /// <summary>The house the exit marker stands over, or none.</summary>
    GameObject? MarkedHouse { get; }

    void RoundStarted();

    void FighterDown();

    void WeaponTaken();

    void HealPressed(GameObject? healButton);

    void Healed(GameObject? healButton);

    bool OpensDoor(PlayerController? player);

    void InHouse(PlayerController? player);

    void TravelStarted(GameManager match);

    void HouseEntered(GameManager match);

    void DoorPassed();

    void LevelEntered(GameManager match);
}
