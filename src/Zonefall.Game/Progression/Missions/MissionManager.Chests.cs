using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Profile;
using Zonefall.Game.Progression.Chests;

namespace Zonefall.Game.Progression.Missions;

/// <summary>The mission window's gift chests: three daily ones at 30, 60 and 100 stars, two weekly ones at 400 and 700.</summary>
public sealed partial class MissionManager
{
    public const int FirstDailyStars = 30;
    public const int SecondDailyStars = 60;
    public const int LastDailyStars = 100;
    public const int FirstWeeklyStars = 400;
    public const int LastWeeklyStars = 700;

    /// <summary>Starts the flight of gift chest <paramref name="number"/> from a world position.</summary>
    public void GetChest(int number, Vector3 position)
    {
        if (PlaceManager is null || ChestObj is null)
            return;
        PlaceManager.numberChest = number;
        ChestFlight.Launch(ChestObj, PlaceManager.ChestSprite[number], position);
    }

    /// <summary>
    /// Offers the next gift chest whose threshold the stars have reached, once per claim or debug press; a later
    /// chest of a row only after the one before it was opened, and the last of each row only at its exact count.
    /// A weekly chest offered in the same check replaces a daily one, which comes again at the next check. The
    /// check waits while a chest is already flying or being opened.
    /// </summary>
    public void ChestOpenedMissionManager()
    {
        if (!isActiveChest || IsChestBusy)
            return;
        var opened = GlobalData.isOpenedChest;
        var daily = GlobalData.CountDayliStars;
        var weekly = GlobalData.CountWeekStars;
        if (opened[0] == 0)
        {
            if (daily >= FirstDailyStars)
                Offer(0);
        }
        else if (opened[1] == 0)
        {
            if (daily >= SecondDailyStars)
                Offer(1);
        }
        else if (opened[2] == 0 && daily == LastDailyStars)
        {
            Offer(2);
        }
        if (opened[3] == 0)
        {
            if (weekly >= FirstWeeklyStars)
                Offer(3);
        }
        else if (opened[4] == 0 && weekly == LastWeeklyStars)
        {
            Offer(4);
        }
        isActiveChest = false;
    }

    /// <summary>Gives the icon of every opened gift chest its open picture.</summary>
    public void IconChestManager()
    {
        for (var k = 0; k < IconChest.Length; k++)
            if (GlobalData.isOpenedChest[k] == 1 && IconChest[k] is { } icon && icon.Sprite != ChestSprite[k])
                icon.Sprite = ChestSprite[k];
    }

    /// <summary>Flies the offered chest to the middle of the screen, where the chest panel opens.</summary>
    public void CaseObjManager()
    {
        if (ChestObj is not { GameObject.ActiveSelf: true } chest || !ChestFlight.Step(chest.Transform, Time.DeltaTime))
            return;
        ChestOpenPanel?.SetActive(true);
        chest.GameObject.SetActive(false);
    }

    private bool IsChestBusy => ChestObj is { GameObject.ActiveSelf: true } || ChestOpenPanel is { ActiveSelf: true };

    private void Offer(int chest)
    {
        if (IconChest[chest] is { } icon)
            GetChest(chest, icon.Transform.Position);
    }
}
