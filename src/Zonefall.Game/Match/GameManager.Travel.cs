using System.Collections;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Game.Profile;
using Zonefall.Game.Tutorial;

namespace Zonefall.Game.Match;

/// <summary>
/// Travel between zone levels and into and out of houses: a fade, the switch of levels, the player placed at the
/// exit that leads back, the camera and the map following, and fresh bots in a zone walked into.
/// </summary>
public sealed partial class GameManager
{
    public const string HouseLevelName = "house";

    /// <summary>The scene of the tutorial match.</summary>
    public const string TutorialSceneName = "Tutorial";
    public const float TravelFade = 0.5f;
    public const float TravelPause = 0.1f;

    /// <summary>Entering a house moves the player this far to the left, into the room.</summary>
    public const float HouseEntryShift = 5f;

    public const int MinTravelBots = 1;
    public const int TravelBotsCeiling = 4;

    /// <summary>Travels to the zone level of that name; dropped while a travel is under way.</summary>
    public void Travel(string nameCase)
    {
        if (isTravel)
            return;
        if (FindLevel(nameCase) is GameObject destination)
            BeginTravel(destination);
        tManager?.TravelStarted(this);
    }

    /// <summary>The travel button: through the door exit the player stands in.</summary>
    public void TravelButtonDown()
    {
        Travel(NameLevelTrigger);
        tManager?.DoorPassed();
    }

    /// <summary>The house button: into the house whose door the player stands at.</summary>
    public void TravelHouseButtonDown()
    {
        if (isTravel || targetHouse is null || player is null)
            return;
        savePos = player.Transform.Position2D;
        BeginTravel(targetHouse);
        tManager?.HouseEntered(this);
    }

    private static readonly Wait TravelFadeWait = new(TravelFade);
    private static readonly Wait TravelPauseWait = new(TravelPause);

    private GameObject? travelFrom;
    private GameObject? travelTo;

    /// <summary>The fade closes at once; <see cref="Travels"/> carries the travel on from there.</summary>
    private void BeginTravel(GameObject to)
    {
        isTravel = true;
        travelFrom = currentLevels;
        travelTo = to;
        BlackPanel?.Play("Close");
    }

    /// <summary>Runs the whole match, carrying out each travel begun.</summary>
    private IEnumerator Travels()
    {
        while (true)
        {
            while (travelTo is null)
                yield return null;
            var to = travelTo;
            var from = travelFrom;
            travelTo = null;
            travelFrom = null;
            yield return TravelFadeWait;
            yield return TravelPauseWait;
            Arrive(from, to);
        }
    }

    private void Arrive(GameObject? from, GameObject to)
    {

        if (cManager is not null)
        {
            cManager.borders[0] = null;
            cManager.borders[1] = null;
        }
        BlackPanel?.Play("Open");
        from?.SetActive(false);
        to.SetActive(true);
        TravelButtonHouse?.SetActive(false);

        var intoHouse = to.Name == HouseLevelName;
        if (!intoHouse)
        {
            PlaceAtArrival(from, to);
            if (cManager is not null)
                cManager.Enabled = true;
        }
        else
        {
            if (cManager is not null)
                cManager.Enabled = false;
            if (player is not null)
            {
                var body = player.Transform.Parent ?? player.Transform;
                var position = body.Position;
                body.Position = new Vector3(position.X - HouseEntryShift, position.Y, 0f);
            }
        }

        currentLevels = to;
        LevelIsCurrent = to;
        currentNameLevel = to.Name;
        Stats.Visited(to.Name);
        isTravel = false;
        TravelButton?.SetActive(false);
        isHouse = intoHouse;
        if (!isHouse)
            NewBorders();
        mManager?.RePosMap(currentNameLevel);
        AfterTravel(from, to);
    }

    /// <summary>At the first child of the destination's exit named after the origin; else where the house was entered.</summary>
    private void PlaceAtArrival(GameObject? from, GameObject to)
    {
        if (player is null)
            return;
        var back = from is null ? null : to.Transform.Find(from.Name);
        player.Transform.Position = back is not null && back.ChildCount > 0
            ? back.GetChild(0).Position
            : new Vector3(savePos, 0f);
    }

    private void AfterTravel(GameObject? from, GameObject to)
    {
        if (GlobalData.Tutorial_step == TutorialStage.NotStarted)
        {
            tManager?.LevelEntered(this);
            return;
        }
        // bots wait in a zone only for a player who walks in from another zone
        if (GlobalData.Tutorial_step >= TutorialStage.Done && !isHouse && from?.Name != HouseLevelName)
            SpawnBot(to, GameRandom.Range(MinTravelBots, TravelBotsCeiling));
    }

    private GameObject? FindLevel(string levelName)
    {
        foreach (var level in AllLevels)
            if (level.Name == levelName)
                return level;
        return null;
    }
}
