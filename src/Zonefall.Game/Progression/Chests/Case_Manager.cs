using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.UI;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Missions;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Progression.Chests;

/// <summary>
/// The chests window: one row per chest kind held, with its count, and the flight of the chest taken out to the
/// opening panel. A chest is spent when it is taken out.
/// </summary>
public sealed class Case_Manager : Behaviour
{
    public const float RowHeight = 130f;

    /// <summary>The chest button of each kind's row; the row is the button's parent.</summary>
    public GameObject?[] AllChest = new GameObject?[5];
    public Image? ChestObj;
    public GameObject? OpenedChestPanel;
    public Text?[] CountsChestText = new Text?[5];
    public PlaceOfChestManager? PlaceManager;
    public RectTransform? _content;
    public GameObject? TextNoChest;
    public Text? Coin;
    public Text? Gems;

    /// <summary>The mission window, whose chest marker follows the chests held.</summary>
    public MissionManager? missionManager;

    private readonly ShownText coinsShown = new();
    private readonly ShownText gemsShown = new();

    /// <summary>Shows a row for every kind held, sizes the list to them and shows the empty label when none is.</summary>
    public void CountManager()
    {
        for (var i = 0; i < AllChest.Length; i++)
        {
            if (AllChest[i]?.Transform.Parent?.GameObject is not { } row)
                continue;
            var count = GlobalData.ChestCount[i];
            row.SetActive(count > 0);
            if (count > 0 && CountsChestText[i] is { } text)
                text.Value = count.ToString(CultureInfo.InvariantCulture);
        }
        ContentScaleManager();
        InitCountChest();
    }

    /// <summary>
    /// The chest button of a kind: spends one chest of it and flies it to the opening panel. Nothing happens
    /// without a chest of that kind, or while another chest is being opened (it would be spent unopened).
    /// </summary>
    public void SelectedChest(int number)
    {
        if (number < 0 || number >= AllChest.Length || GlobalData.ChestCount[number] < 1 || PlaceManager is null || ChestObj is null)
            return;
        if (PlaceManager.isOpenedChestMode)
            return;
        PlaceManager.numberChest = number;
        ChestFlight.Launch(ChestObj, PlaceManager.ChestSprite[number], AllChest[number]!.Transform.Position);
        GlobalData.ChestCount[number] -= 1;
        PlaceManager.isOpenedChestMode = true;
        CountManager();
        missionManager?.CheckNewReward();
    }

    /// <summary>Shows the empty label exactly when no chest is held and none is being opened.</summary>
    public void InitCountChest()
    {
        var none = true;
        for (var i = 0; i < GlobalData.ChestCount.Length; i++)
            none &= GlobalData.ChestCount[i] < 1;
        TextNoChest?.SetActive(none && PlaceManager is not { isOpenedChestMode: true });
    }

    /// <summary>The list is as tall as its shown rows.</summary>
    public void ContentScaleManager()
    {
        if (_content is null)
            return;
        var shown = 0;
        for (var i = 0; i < _content.Transform.ChildCount; i++)
            if (_content.Transform.GetChild(i).GameObject.ActiveSelf)
                shown++;
        _content.SizeDelta = _content.SizeDelta with { Y = RowHeight * shown };
    }

    protected override void OnEnable() => CountManager();

    protected override void Update()
    {
        if (ChestObj is { GameObject.ActiveSelf: true } chest && ChestFlight.Step(chest.Transform, Time.DeltaTime))
        {
            OpenedChestPanel?.SetActive(true);
            chest.GameObject.SetActive(false);
        }
        coinsShown.Count(Coin, GlobalData.Coin);
        gemsShown.Count(Gems, GlobalData.Diamond);
    }
}
