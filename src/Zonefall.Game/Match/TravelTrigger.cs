using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Physics;
using Zonefall.Game.Fighters;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Match;

/// <summary>
/// An exit of a level, told apart by its trigger's horizontal offset: −1 and +1 are the edges, travelled through
/// as soon as the player is past them; 0 is a door that offers the travel button while the player stands in it.
/// An exit tagged "Travel house trigger" is a house door offering the house button. Exits are named after the
/// level they lead to; house doors by their house's index.
/// </summary>
public sealed class TravelTrigger : Behaviour
{
    public const string HouseDoorTag = "Travel house trigger";
    public const string PlayerTag = "Player";

    public GameObject? player;
    public BoxCollider2D? _collider;
    public GameManager? gManager;
    public bool isButtonActive;
    public bool isButtonHouseActive;
    public bool isTriggerHouse;
    public bool isTrigger;

    private bool IsHouseDoor => GameObject.Tag == HouseDoorTag;

    private float OffsetX => _collider?.Offset.X ?? 0f;

    protected override void Awake()
    {
        player = GameObject.FindWithTag(PlayerTag);
        _collider = GetComponent<BoxCollider2D>();
        gManager = GameObject.Scene.FindObjectOfType<GameManager>();
    }

    /// <summary>A level coming into play drops a house button left over from a door the player no longer stands at.</summary>
    protected override void OnEnable()
    {
        if (!isTriggerHouse && gManager?.TravelButtonHouse is { ActiveSelf: true } button)
            button.SetActive(false);
    }

    protected override void Update() => Manage();

    /// <summary>The exit's per-frame step.</summary>
    public void Manage()
    {
        if (player is null || gManager is null)
            return;
        var offset = OffsetX;
        var playerX = player.Transform.Position.X;
        var exitX = Transform.Position.X;
        if (offset == -1f && playerX <= exitX)
            Travel(GameObject.Name);
        if (offset == 1f && playerX >= exitX)
            Travel(GameObject.Name);
        if (offset == 0f && isTrigger)
            gManager.TravelButton?.SetActive(isButtonActive);
        if (isTriggerHouse)
            gManager.TravelButtonHouse?.SetActive(isButtonHouseActive);
    }

    /// <summary>Asks the match controller to travel to a level.</summary>
    public void Travel(string nameCase) => gManager?.Travel(nameCase);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (gManager is null || !other.GameObject.CompareTag(PlayerTag))
            return;
        if (IsHouseDoor)
        {
            isButtonHouseActive = true;
            isTriggerHouse = true;
            gManager.targetHouse = HouseBehindDoor();
            return;
        }
        if (OffsetX != 0f || !DoorOpen(other.GameObject))
            return;
        isTrigger = true;
        isButtonActive = true;
        gManager.NameLevelTrigger = GameObject.Name;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (gManager is null || !other.GameObject.CompareTag(PlayerTag))
            return;
        if (IsHouseDoor)
        {
            isButtonHouseActive = false;
            isTriggerHouse = false;
            gManager.targetHouse = null;
            gManager.TravelButtonHouse?.SetActive(false);
            return;
        }
        if (OffsetX != 0f)
            return;
        isTrigger = false;
        isButtonActive = false;
        gManager.TravelButton?.SetActive(false);
    }

    /// <summary>Past the tutorial a door always opens; in it, only as the script says.</summary>
    private bool DoorOpen(GameObject visitor)
    {
        if (GlobalData.Tutorial_step > TutorialStage.NotStarted)
            return true;
        return gManager?.tManager?.OpensDoor(visitor.GetComponent<PlayerController>()) ?? false;
    }

    private GameObject? HouseBehindDoor()
    {
        var houses = gManager!.AllHouses;
        return int.TryParse(GameObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            && index >= 0 && index < houses.Count
            ? houses[index]
            : null;
    }
}
