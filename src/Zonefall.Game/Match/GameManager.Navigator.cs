using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Match;

/// <summary>The navigator: arrows at the screen's edges towards the exit that leads along the route.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// While a route is set: the left or right arrow when the route's exit from this level is off screen on that
    /// side, else the marker over it.
    /// </summary>
    public void GetArrowCurrentPath()
    {
        var left = ArrowsPath[0];
        var right = ArrowsPath[1];
        var marker = ArrowsPath[2];
        if (tManager is { PointsRight: true })
        {
            right?.SetActive(true);
            return;
        }
        if (mManager?.ImageTarget is { } target && target.GameObject.ActiveSelf && RouteExit() is Transform exit)
        {
            var x = exit.Position.X;
            var camera = Camera.Main;
            var half = camera is null ? 0f : camera.Aspect * camera.OrthographicSize;
            var cameraX = camera?.Transform.Position.X ?? 0f;
            if (x < cameraX - half)
            {
                left?.SetActive(true);
                right?.SetActive(false);
            }
            else if (x > cameraX + half)
            {
                right?.SetActive(true);
                left?.SetActive(false);
            }
            else
            {
                left?.SetActive(false);
                right?.SetActive(false);
                if (marker is not null)
                    PlaceExitMarker(marker, x);
                return;
            }
        }
        else
        {
            // no route, or none of its cells is reached from this level: nothing to point at
            if (left is { ActiveSelf: true })
                left.SetActive(false);
            if (right is { ActiveSelf: true })
                right.SetActive(false);
        }
        if (marker is { ActiveSelf: true })
            marker.SetActive(false);
    }

    /// <summary>The current level's exit towards the last cell of the route that one of its exits leads to.</summary>
    private Transform? RouteExit()
    {
        if (pManager is null || currentLevels is null)
            return null;
        Transform? exit = null;
        foreach (var cell in pManager.CurBox)
        {
            if (cell.Name == currentNameLevel)
                continue;
            if (currentLevels.Transform.Find(cell.Name) is Transform found)
                exit = found;
        }
        return exit;
    }

    private void PlaceExitMarker(GameObject marker, float x)
    {
        if (!marker.ActiveSelf)
            marker.SetActive(true);
        if (GlobalData.Tutorial_step == TutorialStage.NotStarted)
        {
            if (tManager?.MarkedHouse is { } house)
                marker.Transform.Position = house.Transform.Position;
            return;
        }
        var position = marker.Transform.Position;
        marker.Transform.Position = new Vector3(x, position.Y, position.Z);
    }
}
