using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Fighters;
using Zonefall.Game.Match;
using Zonefall.Game.Navigation;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Tutorial;

/// <summary>
/// The script of the tutorial match. Its objects by index: [0] the house the player is sent to, [1] the pointer shown
/// with that order, [2] the bot met on leaving the house, [3] the pointer at the house's way out, [4] the pointer at
/// the attack stick, [5] the pointer whose parent ring marks the heal button, [6] the barrier that keeps the player in the
/// first zone, [7] the next navigator point (on the map), [8] the bot with the shotgun, [9] the spot where he is met.
/// The navigator takes map points: the house's world point is turned into the dot of its zone at the same place.
/// </summary>
public sealed partial class TutorialManager
{
    public const string LandingMessage = "Congratulations on a successful landing. But there is no time to rest. There are enemies on the island.";
    public const string BatMessage = "An excellent melee weapon. It will help you to fight with the enemies.";
    public const string FightMessage = "Kill him before he kills you.";
    public const string PistolMessage = "Now you have a real weapon and ammunition. Let’s heal and move on.";
    public const string RedZoneMessage = "Our zone has just turned red. We must leave here until it turns black and starts fighting us.";
    public const string LookRoundMessage = "You need to find a weapon promptly. Let’s look round.";
    public const string HouseMessage = "There is a house nearby. I think you should go there.";
    public const string NextPointMessage = "I marked the next point on the map in your navigator. Let’s go!";
    public const string ShotgunMessage = "Watch out, he has a shotgun. It is powerful, but shoots at short range. Keep your distance.";

    /// <summary>The world point of the house the player is sent to after landing.</summary>
    public static readonly Vector2 HousePoint = new(-31.6f, -2.9f);

    public const float HouseNearness = 4f;
    public const float ShotgunNearness = 3f;
    public const float ShowcaseHealth = 90f;

    private GameManager? gManager;
    private PathManager? pManager;
    private MapManager? mManager;
    private PlayerController? player;

    private void FindMatch()
    {
        var scene = GameObject.Scene;
        gManager = scene.FindObjectOfType<GameManager>();
        pManager = scene.FindObjectOfType<PathManager>(includeInactive: true);
        mManager = scene.FindObjectOfType<MapManager>(includeInactive: true);
        player = GameObject.FindWithTag("Player")?.GetComponent<PlayerController>();
    }

    /// <summary>The two orders the player carries out by walking: reaching the house and meeting the shotgun.</summary>
    private void MatchFrame()
    {
        if (step == 2 && IsNear(Other(0), HouseNearness))
        {
            ShowMessage(HouseMessage, 0.25f);
            step = 3;
        }
        else if (step == 7 && Other(9) is { ActiveInHierarchy: true } spot && IsNear(spot, ShotgunNearness))
        {
            ShowMessage(ShotgunMessage, 0.25f);
            mManager?.ClearDotPath();
            Other(8)?.SetActive(true);
            step = 8;
        }
    }

    /// <summary>What the panel's button does at each step of the match; other steps only close the panel.</summary>
    private void MatchButton()
    {
        switch (step)
        {
            case 0:
                ShowMessage(LookRoundMessage, 0.1f);
                step = 1;
                break;
            case 1:
                pManager?.TargetVectorPos(OnMap(HousePoint));
                ShowMessage(HouseMessage, 0.25f);
                Other(1)?.SetActive(true);
                step = 2;
                break;
            case 5:
                Other(5)?.Transform.Parent?.GameObject.SetActive(true);
                // healing needs a wound to show
                if (player is not null && player.Health == PlayerController.FullHealth)
                    player.Health = ShowcaseHealth;
                break;
            case 6:
                ShowMessage(NextPointMessage, 0.25f);
                if (Other(7) is { } point)
                    pManager?.TargetVectorPos(point.Transform.Position2D);
                if (Other(6) is { } barrier)
                    GameObject.Destroy(barrier);
                step = 7;
                break;
            case 8:
                step = 9;
                break;
            case 9:
                gManager?.GameOver();
                GlobalData.Tutorial_step = 1;
                break;
        }
    }

    /// <summary>The map point of a world point of the current zone; the point itself where the map cannot tell.</summary>
    private Vector2 OnMap(Vector2 world)
    {
        if (gManager?.cManager?.borders is not [Transform left, Transform right])
            return world;
        var share = MapPoints.Share(world.X, left.Position.X, right.Position.X);
        return MapPoints.Dot(pManager, gManager.currentNameLevel, share)?.Position2D ?? world;
    }

    private bool IsNear(GameObject? target, float distance) =>
        target is not null && player is not null
        && Vector2.Distance(player.Transform.Position2D, target.Transform.Position2D) <= distance;
}
