using Zonefall.Engine;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// What the tutorial match's script does when the fighter, the bots and the match tell it what happened: the callers
/// only say that a weapon or a kit was taken, a door passed or a level entered; which step that moves on is decided here.
/// </summary>
public sealed partial class TutorialManager : IMatchTutorial
{
    public const string BasicsMessage = "Congratulations, you've learned the basics. Let's move on.";
    public const float FightMessageDelay = 1f;

    private static bool InMatchScript => GlobalData.Tutorial_step == TutorialStage.NotStarted;

    public bool ShowsMessage => TutorialObj is { ActiveSelf: true };

    /// <summary>The weapons of a bot shown at the current step.</summary>
    public TutorialBotArms ShownBotArms => step switch
    {
        MatchStep.Fight => TutorialBotArms.Pistol,
        MatchStep.Shotgun => TutorialBotArms.Shotgun,
        _ => TutorialBotArms.None,
    };

    /// <summary>On the way to the next point the navigator's right arrow shows whatever the route.</summary>
    public bool PointsRight => step == MatchStep.NextPoint;

    /// <summary>Whether the match closes the tutorial's zones this frame.</summary>
    public bool ClosesZones => InMatchScript && step == MatchStep.NextPoint;

    /// <summary>The house the exit marker stands over while the player is sent there, or none.</summary>
    public GameObject? MarkedHouse => step is MatchStep.ToHouse or MatchStep.House ? Other(0) : null;

    /// <summary>The match has started: the landing message.</summary>
    public void RoundStarted() => ShowMessage(LandingMessage, 1f);

    /// <summary>A fighter's death was announced; after the shotgun's fight that ends the lesson.</summary>
    public void FighterDown()
    {
        if (step == MatchStep.Finale)
            ShowMessage(BasicsMessage, 0.01f);
    }

    /// <summary>The player took a weapon: the bat in the house, the pistol from the first bot.</summary>
    public void WeaponTaken()
    {
        if (!InMatchScript)
            return;
        if (step == MatchStep.Fight)
        {
            ShowMessage(PistolMessage, 0.1f);
            step = MatchStep.Heal;
        }
        else if (step == MatchStep.House)
        {
            ShowMessage(BatMessage, 0.1f);
            Other(4)?.SetActive(true);
        }
    }

    /// <summary>The heal button was pressed: its hint ring goes.</summary>
    public void HealPressed(GameObject? healButton)
    {
        if (InMatchScript && step == MatchStep.Heal && healButton is not null && healButton.Transform.ChildCount > 0)
            healButton.Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>A heal was completed: the zone turns red.</summary>
    public void Healed(GameObject? healButton)
    {
        if (!InMatchScript || step != MatchStep.Heal)
            return;
        healButton?.SetActive(false);
        ShowMessage(RedZoneMessage, 0.2f);
        step = MatchStep.RedZone;
    }

    /// <summary>Whether the house door lets the player through: at the house, with a weapon and a kit.</summary>
    public bool OpensDoor(PlayerController? player) =>
        step == MatchStep.House && player?.CurrentWeapon is not null && player.KitCount > 0;

    /// <summary>The player stands in the house with a weapon and a kit shown: the pointer at its way out.</summary>
    public void InHouse(PlayerController? player)
    {
        if (!InMatchScript || step != MatchStep.House)
            return;
        if (player?.CurrentWeapon is not null && player.ButtonHealth is { ActiveSelf: true })
            Other(3)?.SetActive(true);
    }

    /// <summary>A travel between zones started.</summary>
    public void TravelStarted(GameManager match)
    {
        if (InMatchScript && step == MatchStep.NextPoint)
            match.mManager?.ClearDotPath();
    }

    /// <summary>The player went into the house.</summary>
    public void HouseEntered(GameManager match)
    {
        if (InMatchScript && step == MatchStep.House)
            match.mManager?.ClearDotPath();
    }

    /// <summary>The player went out through the house's door: the fight.</summary>
    public void DoorPassed()
    {
        if (!InMatchScript || step != MatchStep.House)
            return;
        ShowMessage(FightMessage, FightMessageDelay);
        step = MatchStep.Fight;
    }

    /// <summary>A level was entered: the first bot waits outside the house; the next point is set on the way.</summary>
    public void LevelEntered(GameManager match)
    {
        if (step == MatchStep.Fight)
            Other(2)?.SetActive(true);
        else if (step == MatchStep.NextPoint && Other(7) is { } point)
            match.pManager?.TargetVectorPos(point.Transform.Position2D);
    }
}
